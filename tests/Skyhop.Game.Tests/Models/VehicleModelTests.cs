/*
 * Builds airplanes, cars and the helicopter from their catalogue records and inspects the
 * resulting object trees. The theories run once per catalogue id and check named anchors,
 * colliders and meshes; the single-model tests look closely at face direction, hinges, gear and
 * door animation. Parts are found through the names in PartNames, which tie the builders to the
 * components that look them up. Tests of motion set an Animator going and then run the host for
 * enough frames to finish the clip, so their frame counts depend on the clip lengths.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Models;

public class VehicleModelTests : GameFixture
{
    /// <summary>
    /// The ids come from the catalogue itself, so a new record is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<Config.AircraftEnum> Airplanes => new(AirplaneCatalogue.All.Select(a => a.Id));

    public static TheoryData<Config.CarEnum> Cars => new(CarCatalogue.All.Select(c => c.Id));

    /// <summary>
    /// These anchors are required whatever the airplane's shape. Parts that depend on the engine or
    /// tail layout, such as propellers and the second rudder, are checked separately in the test.
    /// </summary>
    private static readonly string[] AirplaneAnchors =
    [
        PartNames.MainModel, PartNames.COM, PartNames.ShadowOrigin, PartNames.CameraPosition(0), PartNames.CameraPosition(1), PartNames.CameraPosition(2),
        PartNames.ModeleRollL, PartNames.ModeleRollR, PartNames.ModelePitchL, PartNames.ModelePitchR, PartNames.ModeleRudder,
        PartNames.WheelColliderFront, PartNames.WheelColliderLeft, PartNames.WheelColliderRight, PartNames.TrailerEffect, PartNames.TrailerAutonome,
        PartNames.WaterEffect, PartNames.WaterSprayL, PartNames.WaterSprayR, PartNames.WatterSplash, PartNames.FlareLeft, PartNames.FlareRight,
        PartNames.FlareCollision, PartNames.FlareLanding, PartNames.LightLanding, PartNames.SmokeContainer, PartNames.ParticleSmoke(0),
        PartNames.ExplodeAll, PartNames.BigExplosionEffect, PartNames.LittleExplosionEffect, PartNames.Interaction, PartNames.InteractionStart,
        PartNames.InteractionSmallTrigger, PartNames.FinalSitPos, PartNames.FinalOutPos, PartNames.Gear,
    ];

    [Theory]
    [MemberData(nameof(Airplanes))]
    public void Every_airplane_builds_with_the_anchors_its_components_look_up(Config.AircraftEnum id)
    {
        var record = AirplaneCatalogue.ById(id);
        var model = AirplaneBuilder.Build(record);

        Assert.Equal(record.Key, model.Root.Name);
        foreach (var name in AirplaneAnchors)
            Assert.True(model.Root.Transform.FindDeep(name) != null, $"{record.Key} lacks {name}");
        // The search through the tree and the model's own index must give the same transform, or
        // code using one would move a different part from code using the other.
        Assert.Equal(model.Root.Transform.FindDeep(PartNames.WheelColliderFront), model.Part(PartNames.WheelColliderFront));

        bool jet = AirplaneGeometry.IsJet(record.Shape);
        // A propeller airplane needs both models of propeller 0, and a jet must not have the pair.
        Assert.Equal(!jet, model.Has(PartNames.ModeleHelice(0)) && model.Has(PartNames.ModeleHeliceFast(0)));
        if (record.Shape.Engines is EngineLayout.TwinWingProps or EngineLayout.TwinPusherProps)
            Assert.True(model.Has(PartNames.ModeleHelice(1)) && model.Has(PartNames.ModeleHeliceFast(1)), record.Key);
        if (record.Shape.Engines is EngineLayout.SingleInternalJet or EngineLayout.TwinInternalJets) Assert.True(model.Has(PartNames.TextureFireEngine));
        if (record.Shape.Tail == TailLayout.TwinFins) Assert.True(model.Has(PartNames.ModeleRudder2));

        Assert.Equal(record.CameraViews.Count, model.CameraPositions.Count);
        Assert.All(new[] { PartNames.WheelColliderFront, PartNames.WheelColliderLeft, PartNames.WheelColliderRight },
            w => Assert.NotNull(model.Part(w).GameObject.GetComponent<WheelCollider>()));
        var body = model.Root.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.Equal(record.Tuning.Mass, body.Mass);
        // The COM anchor and the body's centre of mass must be moved together; a change to only
        // one fails here.
        Assert.Equal(model.Part(PartNames.COM).LocalPosition, body.CenterOfMass);

        var interaction = model.Part(PartNames.Interaction).GameObject;
        // Both the tag and the trigger flag are checked: a solid collider here would be an
        // obstacle instead of a zone to step into.
        Assert.Equal(PartNames.InteractionTag, interaction.Tag);
        Assert.True(interaction.GetComponent<Collider>()!.IsTrigger);
        Assert.True(model.Part(PartNames.InteractionStart).GameObject.GetComponent<Collider>()!.IsTrigger);
        Assert.NotEmpty(model.MainObjects);
        Assert.NotEmpty(model.DetachDetails);
    }

    [Theory]
    [MemberData(nameof(Airplanes))]
    public void Meshes_are_well_formed_textured_inside_the_livery_and_within_the_drawing_budget(Config.AircraftEnum id)
    {
        var model = AirplaneBuilder.Build(AirplaneCatalogue.ById(id));
        foreach (var (owner, mesh, _) in model.Meshes)
        {
            Assert.True(mesh.TriangleCount > 0, owner.Name);
            // Normals and texture coordinates are matched to vertices by index, so the three
            // arrays must have equal lengths.
            Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
            Assert.Equal(mesh.Vertices.Length, mesh.TextureCoordinates.Length);
            Assert.All(mesh.Triangles, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
            Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
            // The bounds are strict: a coordinate of exactly 0 or 1, on the texture's border,
            // fails.
            Assert.All(mesh.TextureCoordinates, uv => Assert.True(uv.X is > 0f and < 1f && uv.Y is > 0f and < 1f, $"{owner.Name}: {uv}"));
            Assert.NotNull(owner.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        }
        // The budget is for the whole model, not for a single mesh.
        Assert.InRange(model.TriangleCount, 200, 6000);
    }

    [Theory]
    [MemberData(nameof(Airplanes))]
    public void From_the_cockpit_seat_the_pilot_looks_through_blended_glass_over_an_instrument_panel(Config.AircraftEnum id)
    {
        var record = AirplaneCatalogue.ById(id);
        var model = AirplaneBuilder.Build(record);
        var glass = model.Part(PartNames.Glass).GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(ShaderKind.Transparent, glass.Material!.Kind);
        // The cockpit camera sits inside the glass and sees its back faces, which a single-sided
        // material would not draw.
        Assert.True(glass.Material.DoubleSided, "the glass is not seen from inside");
        Assert.InRange(glass.Material.Color.A, 0.05f, 0.6f);
        Assert.True(glass.Mesh!.TriangleCount > 0);

        // Ahead of the eye and under it, faces turned to the seat: the panel and its dials.
        var eye = model.Part(PartNames.CameraPosition(1)).LocalPosition;
        // The vertices are compared with the eye without any transform, so the body mesh and the
        // camera anchor must share the same origin and axes.
        var airframe = model.Part(PartNames.Body).GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        int facing = 0;
        for (int t = 0; t < airframe.Triangles.Length; t += 3)
        {
            var a = airframe.Vertices[airframe.Triangles[t]];
            var b = airframe.Vertices[airframe.Triangles[t + 1]];
            var c = airframe.Vertices[airframe.Triangles[t + 2]];
            var centre = (a + b + c) / 3f;
            // The corner order decides which way this normal points. A triangle with no area gives
            // NaN, fails the comparison below and is not counted.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Counts faces 0.25 to 3 m ahead of the eye, up to 1.5 m below it and within one
            // fuselage width to either side. A normal z under -0.9 means the face looks back at
            // the seat to within about 26 degrees.
            if (centre.Z > eye.Z + 0.25f && centre.Z < eye.Z + 3f && centre.Y < eye.Y && centre.Y > eye.Y - 1.5f
                && MathF.Abs(centre.X - eye.X) < record.Shape.FuselageWidth && normal.Z < -0.9f) facing++;
        }
        Assert.True(facing >= 8, $"{facing} faces of a panel in front of the seat");
    }

    [Fact]
    public void The_airframe_faces_outwards()
    {
        // Every face of the cabin's skin, seen from the fuselage's axis, points away from it.
        var record = AirplaneCatalogue.ById(Config.AircraftEnum.B777);
        var model = AirplaneBuilder.Build(record);
        var mesh = model.Part(PartNames.Body).GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        float axisY = AirplaneGeometry.CentreY(record.Shape), w = record.Shape.FuselageWidth / 2f, h = record.Shape.FuselageHeight / 2f;
        // The ellipse sum is 0 on the axis and 1 on the skin. With a half width of 2, a point at
        // axis height and x = 2 gives 1 and passes, while x = 1.8 gives 0.81 and is left out; the
        // tolerance is about 5 % of the radius.
        bool OnSkin(Vector3 p) => MathF.Abs(MathF.Pow(p.X / w, 2) + MathF.Pow((p.Y - axisY) / h, 2) - 1f) < 0.1f;
        int checkedFaces = 0;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[t]];
            var b = mesh.Vertices[mesh.Triangles[t + 1]];
            var c = mesh.Vertices[mesh.Triangles[t + 2]];
            // A face counts only if all three corners lie on the full section, which leaves out
            // wings, tail and the tapering ends.
            if (!OnSkin(a) || !OnSkin(b) || !OnSkin(c)) continue;
            var centre = (a + b + c) / 3f;
            var normal = Vector3.Cross(b - a, c - a);
            // The z part is dropped because the axis runs along z. Only the sign of the dot
            // product matters, so neither vector is normalised.
            var outward = new Vector3(centre.X, centre.Y - axisY, 0f);
            Assert.True(Vector3.Dot(normal, outward) > 0f, $"face {t / 3} at {centre} faces inwards");
            checkedFaces++;
        }
        // Without this the test would pass if no face matched the skin at all.
        Assert.True(checkedFaces > 10);
    }

    [Fact]
    public void Control_surfaces_lie_behind_their_hinge_and_deflect_about_it()
    {
        var model = AirplaneBuilder.Build(AirplaneCatalogue.ById(Config.AircraftEnum.B747));
        // The second value names the axis the surface extends along: 0 for x, 1 for y.
        foreach (var (name, spanAxis) in new[] { (PartNames.ModeleRollL, 0), (PartNames.ModeleRollR, 0), (PartNames.ModelePitchL, 0), (PartNames.ModeleRudder, 1) })
        {
            var part = model.Part(name);
            Assert.Equal(Quaternion.Identity, part.LocalRotation);
            var (min, max) = part.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds();
            float span = spanAxis == 0 ? max.X - min.X : max.Y - min.Y;
            // The hinge is the part's local z = 0 and the nose points to +z, so the whole surface
            // must have z at or below 0, with 0.01 of slack. It must also be over twice as long as
            // it is deep.
            Assert.True(max.Z <= 0.01f && span > 2f * (max.Z - min.Z), $"{name}: {min} .. {max}");

            // A positive local x (elevators, ailerons) lifts the trailing edge; the rudder turns about y.
            var edge = new Vector3((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, min.Z);
            var before = part.TransformPoint(edge);
            // Turning 20 degrees about x raises a point at z = -0.5 by 0.5 * sin 20, about 0.17 m,
            // which clears the 0.1 m limit. For the rudder only the amount of sideways movement is
            // tested, not its direction.
            part.LocalEulerAngles = spanAxis == 0 ? new Vector3(20f, 0f, 0f) : new Vector3(0f, 20f, 0f);
            var after = part.TransformPoint(edge);
            if (spanAxis == 0) Assert.True(after.Y - before.Y > 0.1f, $"{name} moved {after - before}");
            else Assert.True(MathF.Abs(after.X - before.X) > 0.1f, $"{name} moved {after - before}");
        }
    }

    [Fact]
    public void Raising_the_gear_folds_the_legs_and_lowering_brings_them_back()
    {
        var model = AirplaneBuilder.Build(AirplaneCatalogue.ById(Config.AircraftEnum.B600));
        var gear = model.Part(PartNames.Gear).GameObject.GetComponent<Animator>()!;
        var left = model.Part(PartNames.GearLeft);
        var down = left.LocalRotation;
        Host.Run(5);
        Assert.True(Maths.Angle(down, left.LocalRotation) < 0.5f, "a new airplane stands on its gear");

        gear.SetFloat(GearAnimation.SpeedParameter, -1f);
        // Clip time 0 is gear up, and the airplane starts at the other end. Playing from the
        // current time with speed -1 runs the clip backwards from where it stands instead of
        // jumping.
        gear.Play(GearAnimation.State, gear.GetCurrentStateInfo().NormalizedTime);
        // A frame lasts 0.02 s; the five extra frames let the clip reach its end and stay there.
        Host.Run((int)(GearAnimation.Seconds / 0.02f) + 5);
        Assert.Equal(0f, gear.GetCurrentStateInfo().NormalizedTime);
        Assert.InRange(Maths.Angle(down, left.LocalRotation), 80f, 95f);

        // Changing the sign of the speed is enough here, since the state is still the current one.
        gear.SetFloat(GearAnimation.SpeedParameter, 1f);
        Host.Run((int)(GearAnimation.Seconds / 0.02f) + 5);
        Assert.True(Maths.Angle(down, left.LocalRotation) < 0.5f);
    }

    [Fact]
    public void Fixed_gear_and_seaplanes_have_no_gear_animator_and_tail_draggers_pivot_on_their_main_wheels()
    {
        Assert.Null(AirplaneBuilder.Build(AirplaneCatalogue.ById(Config.AircraftEnum.Cesna)).Part(PartNames.Gear).GameObject.GetComponent<Animator>());
        Assert.Null(AirplaneBuilder.Build(AirplaneCatalogue.ById(Config.AircraftEnum.CesnaWater)).Part(PartNames.Gear).GameObject.GetComponent<Animator>());
        var cub = AirplaneCatalogue.ById(Config.AircraftEnum.Pipper);
        var model = AirplaneBuilder.Build(cub);
        var main = model.Part(PartNames.MainModel);
        Assert.True(cub.Tuning.FixHorizontalAngle);
        // The main model's origin must lie over the main wheels, because the tilt below turns
        // about that origin. Elsewhere, tilting would lift the wheels or sink them into the
        // ground.
        Assert.Equal(AirplaneGeometry.MainGearStation(cub.Shape), main.LocalPosition.Z, 3);

        // Tilted nose-up at rest, the tail wheel comes down to the ground.
        main.LocalEulerAngles = new Vector3(cub.Tuning.HorizontalAngle, 0f, 0f);
        // The tail wheel hangs under the part named GearFront. Its lowest corner is taken in local
        // space and then transformed, so the tilt is included; the ground is y = 0.
        var (min, _) = HangarExhibit.LocalBounds(model.Part(PartNames.GearFront).GameObject);
        var tailWheelBottom = model.Part(PartNames.GearFront).TransformPoint(min);
        Assert.InRange(tailWheelBottom.Y, -0.15f, 0.15f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Every_car_builds_with_its_wheels_door_breakable_parts_and_boarding_path(Config.CarEnum id)
    {
        var record = CarCatalogue.ById(id);
        var model = CarBuilder.Build(record);

        foreach (var corner in PartNames.WheelCorners)
        {
            Assert.True(model.Has(PartNames.Wheel(corner)));
            Assert.NotNull(model.Part(PartNames.WheelCollider(corner)).GameObject.GetComponent<WheelCollider>());
        }
        foreach (var name in new[] { PartNames.SteerModel, PartNames.Seat, PartNames.SpeedTrail, PartNames.ExhaustFlame, PartNames.COM, PartNames.CheckFL, PartNames.CheckBR })
            Assert.True(model.Has(name), $"{record.Key} lacks {name}");
        var doorLeft = model.Part(PartNames.DoorLeft);
        Assert.Equal(1, doorLeft.ChildCount);
        // The door must be the first of the left breakable parts, and the very same transform as
        // the named one.
        Assert.Same(model.Part(PartNames.Door), model.DestructLeft[0]);
        Assert.True(model.DestructLeft.Count >= 2 && model.DestructRight.Count >= 2);
        Assert.All(model.DestructLeft.Concat(model.DestructRight), p => Assert.NotNull(p.GameObject.GetComponent<MeshRenderer>()));

        // From every corner the chain of next points leads to the entry point.
        foreach (var corner in new[] { PartNames.CheckFL, PartNames.CheckFR, PartNames.CheckBL, PartNames.CheckBR })
        {
            string at = corner;
            // The limit of four steps also ends the walk if the points form a loop that misses the
            // entry.
            for (int i = 0; i < 4 && at != PartNames.InteractionStart; i++) at = model.NextCheck[at];
            Assert.Equal(PartNames.InteractionStart, at);
        }
        // The entry point's trigger reaches out of the driver's door; the seat height is the floor's.
        var entry = model.Part(PartNames.InteractionStart).GameObject.GetComponent<BoxCollider>()!;
        // The driver's door is on the negative x side, so the outer edge is the centre minus half
        // the size. For a car 1.8 m wide it must lie beyond -1.4.
        float outer = model.Part(PartNames.InteractionStart).LocalPosition.X + entry.Center.X - entry.Size.X / 2f;
        Assert.True(outer < -record.Shape.Width / 2f - 0.5f);
        Assert.InRange(model.SteerAltitude, 0f, 0.6f);
    }

    [Fact]
    public void The_door_plays_its_clips_with_their_sounds_and_a_lost_door_is_left_alone()
    {
        var model = CarBuilder.Build(CarCatalogue.ById(Config.CarEnum.Sky));
        var door = model.Part(PartNames.DoorLeft).GameObject.GetComponent<Animator>()!;
        var sounds = new List<(string, float)>();
        float start = 0f;
        door.EventRaised += e => sounds.Add((e.FunctionName, Time.GameTime - start));
        Host.Run(1);
        // The handler reads this variable when an event arrives, so resetting it just before Play
        // makes the sound times count from the start of the clip.
        start = Time.GameTime;
        door.Play(DoorAnimation.DoorIn, 0f);
        Host.Run(60);
        Assert.True(Maths.Angle(Quaternion.Identity, model.Part(PartNames.Door).LocalRotation) > 50f, "open half-way through");
        // The two runs of 60 frames cover 2.4 s, past the closing sound at about 1.8 s, so the
        // animator has had time to return to its closed state.
        Host.Run(60);
        Assert.Equal([DoorAnimation.OpenSoundEvent, DoorAnimation.CloseSoundEvent], sounds.Select(s => s.Item1));
        Assert.InRange(sounds[1].Item2, 1.79f, 1.83f);
        Assert.True(door.GetCurrentStateInfo().IsName(DoorAnimation.Closed));

        // Torn off, the door flies on its own: the hinge's animator no longer turns it.
        var part = model.Part(PartNames.Door);
        part.SetParent(null);
        // The animator sits on the hinge, no longer the door's parent. If it still drove the door,
        // 20 frames of the clip would replace this 45 degree roll.
        part.Rotation = Maths.FromEuler(0f, 0f, 45f);
        door.Play(DoorAnimation.DoorIn, 0f);
        Host.Run(20);
        Assert.Equal(45f, part.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_helicopter_has_both_rotors_with_slow_and_blurred_models_and_tagged_colliders()
    {
        var model = HelicopterBuilder.Build(HelicopterRecord.Default);
        foreach (var name in new[] { PartNames.MainRotor, PartNames.TailRotor, PartNames.PropSlow, PartNames.PropFast, PartNames.PropSlow2, PartNames.PropFast2,
                     PartNames.CenterMass, PartNames.Pale1ColForSparks, PartNames.FinalSitPos, PartNames.InteractionStart })
            Assert.True(model.Has(name), name);
        Assert.True(model.Part(PartNames.PropSlow).IsChildOf(model.Part(PartNames.MainRotor)));
        Assert.True(model.Part(PartNames.PropFast2).IsChildOf(model.Part(PartNames.TailRotor)));
        // The blurred model starts hidden, so a new helicopter shows the slow rotor.
        Assert.False(model.Part(PartNames.PropFast).GameObject.ActiveSelf);
        // Inactive objects are included so that hidden parts are checked too, and triggers are
        // left out because only solid colliders need these tags.
        var tags = model.Root.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => !c.IsTrigger).Select(c => c.Tag).ToList();
        Assert.Equal(2, tags.Count(t => t == PartNames.LandingTag));
        Assert.Contains(PartNames.BodyTag, tags);
        Assert.Contains(PartNames.RotorTag, tags);
    }
}
