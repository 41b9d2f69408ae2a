using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The real world started on foot on the City apron, with keys held through the input router as a player would.</summary>
internal sealed class PilotWorld
{
    public const int FramesPerSecond = 50;

    public PilotWorld(HeadlessHost host)
    {
        Host = host;
        GameContent.Register();
        CharacterStart.Enabled = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            CharacterStart.Enabled = false;
        }
        Host.Run(1);
        Pilot = Config.MyCharacter!;
        Aircraft = GameObject.FindObjectOfType<AircraftPhysics>()!;
        Car = GameObject.FindObjectOfType<InteractionCar>()!;
    }

    public HeadlessHost Host { get; }
    public Skyhop.Game.Character Pilot { get; }
    public AircraftPhysics Aircraft { get; }
    public InteractionCar Car { get; }
    public CharacterInteraction Interaction => Pilot.interaction!;

    public Vector3 Position => Pilot.Transform.Position;

    /// <summary>Puts the pilot down elsewhere in the world, with the ground colliders there switched on.</summary>
    public void Teleport(Vector3 to)
    {
        Pilot.body!.Position = to;
        Pilot.body.Velocity = Vector3.Zero;
        GameObject.FindObjectOfType<TerrainColliderStreamer>()!.Refresh();
        Host.Run(2);
    }

    /// <summary>A point on dry land a few metres from the sea, found by walking south from the pilot to the coast.</summary>
    public Vector3 BesideTheSea(float inland)
    {
        var terrain = WorldLayout.Default.Terrain;
        var p = new Vector2(Position.X, Position.Z);
        while (terrain.HeightAt(p) > WorldTerrain.SeaLevel - 0.5f) p.Y -= 1f;
        p.Y += inland;
        while (terrain.HeightAt(p) < WorldTerrain.SeaLevel + 0.3f) p.Y += 1f;
        return new Vector3(p.X, terrain.HeightAt(p) + 0.3f, p.Y);
    }

    /// <summary>Holds keys for a number of seconds.</summary>
    public void Hold(float seconds, params Key[] keys)
    {
        Host.Run((int)MathF.Round(seconds * FramesPerSecond), (_, input) => { foreach (var key in keys) input.SetKey(key, true); });
        Host.Run(1, (_, input) => { foreach (var key in keys) input.SetKey(key, false); });
    }

    public void Wait(float seconds) => Host.Run((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>A short press of a key, as a tap on its button.</summary>
    public void Press(Key key)
    {
        Host.Run(2, (_, input) => input.SetKey(key, true));
        Host.Run(1, (_, input) => input.SetKey(key, false));
    }

    /// <summary>
    /// Steers with the left stick towards a point, as a player does against the camera's view, until the
    /// condition holds; false when it did not within the time.
    /// </summary>
    public bool WalkTowards(Vector3 point, float maxSeconds, Func<bool> until)
    {
        for (int i = 0; i < maxSeconds * FramesPerSecond; i++)
        {
            if (until())
            {
                Host.Run(1, (_, input) => input.Gamepad.LeftStick = Vector2.Zero);
                return true;
            }
            var stick = StickTowards(point);
            Host.Run(1, (_, input) =>
            {
                input.Gamepad.Connected = true;
                input.Gamepad.LeftStick = stick;
            });
        }
        Host.Run(1, (_, input) => input.Gamepad.LeftStick = Vector2.Zero);
        return until();
    }

    /// <summary>The stick deflection that walks towards a point: its angle from the camera's flattened forward.</summary>
    public Vector2 StickTowards(Vector3 point)
    {
        var camera = Config.MyCamera!.Transform.Forward;
        var to = point - Position;
        float angle = Maths.SignedAngle(new Vector3(camera.X, 0f, camera.Z), new Vector3(to.X, 0f, to.Z), Vector3.UnitY) * Maths.Deg2Rad;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle));
    }
}
