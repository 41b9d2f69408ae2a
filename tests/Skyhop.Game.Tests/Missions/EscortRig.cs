using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>
/// A mission of the real world launched as the player launches it, with the player's aircraft moved by hand: put
/// somewhere flying or at rest on the ground or water, as a flight or a landing would leave it.
/// </summary>
internal sealed class EscortRig
{
    public EscortRig(HeadlessHost host, int missionId)
    {
        World = new MissionWorld(host);
        Aircraft = World.Launch(missionId);
        Body = Aircraft.GameObject.GetComponent<Rigidbody>()!;
        // The player's first touch of a control starts play.
        host.Run(2, (frame, input) => input.SetKey(Key.W, frame == 0));
        World.Run(0.2f);
    }

    private const float FloatHeight = 0.6f;

    public MissionWorld World { get; }
    public AircraftPhysics Aircraft { get; }
    public Rigidbody Body { get; }
    public MapGui Map => World.Dialog.myMap!;
    public MissionGui Gui => World.Dialog.myMissionGui!;

    /// <summary>The engine started with its button, then the throttle up until the aircraft rolls and back to idle.</summary>
    public void Roll()
    {
        // The starter is held until the engine has cranked far enough, then let go.
        int crank = 2 * MissionWorld.FramesPerSecond;
        World.Host.Run(crank + 1, (frame, input) => input.SetKey(Key.E, frame < crank));
        Assert.True(World.Host.RunUntil(() =>
        {
            World.Host.Run(1, (_, input) => input.SetKey(Key.PageUp, true));
            return Aircraft.vitesseSpeed01 > 0.05f;
        }, 20 * MissionWorld.FramesPerSecond), $"the aircraft never rolled {Aircraft.MyEngine?.EngineOn} {Aircraft.MyEngine?.currentStarting} {Aircraft.Thrust} {Aircraft.currentThrustCmd} {Aircraft.vitesseSpeed} {Aircraft.AutoHandBrake} {Body.Drag} all={Config.MyControl?.CanvasAllControl?.ActiveInHierarchy} air={Config.MyControl?.CanvasAirplaneControl?.ActiveInHierarchy} step={Config.Step} why={World.Director.LostExplication} pos={Aircraft.Transform.Position} guide={GameObject.FindObjectOfType<FollowMe>()?.myAi1?.Transform.Position}");
        World.Host.Run(1, (_, input) => input.SetKey(Key.PageUp, false));
    }

    public T Script<T>() where T : class => GameObject.FindObjectOfType<T>()!;

    /// <summary>Flying at a point, heading along a direction at a speed.</summary>
    public void FlyAt(Vector3 position, Vector3 direction, float speed)
    {
        if (Aircraft.Status != AircraftPhysics.StatusEnum.Fly) Aircraft.SwitchFly();
        var dir = Vector3.Normalize(direction);
        Body.Transform.SetPositionAndRotation(position, Maths.LookRotation(dir));
        Body.Velocity = dir * speed;
        Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Flies a straight line for a while, or until a condition holds; returns where it got to.</summary>
    public Vector3 FlyAlong(Vector3 start, Vector3 direction, float speed, float seconds, Func<bool>? until = null)
    {
        var dir = Vector3.Normalize(direction);
        var at = start;
        float dt = 1f / MissionWorld.FramesPerSecond;
        for (int frame = 0; frame < seconds * MissionWorld.FramesPerSecond && until?.Invoke() != true; frame++)
        {
            FlyAt(at, dir, speed);
            World.Host.Run(1);
            at += dir * speed * dt;
        }
        return at;
    }

    /// <summary>At rest on its wheels (or floats) at a point, as after a landing.</summary>
    public void RestAt(Vector3 position, float heading, bool onWater = false)
    {
        if (onWater) Aircraft.SwitchWater();
        else Aircraft.SwitchGround(true);
        // Afloat the hull rides a little over the surface; put into the water it would strike it.
        float above = onWater ? FloatHeight : Aircraft.SpawnYOffset;
        Body.Transform.SetPositionAndRotation(position + Vector3.UnitY * above, Maths.FromEuler(0f, heading, 0f));
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    public bool RunUntil(Func<bool> done, float seconds) => World.Host.RunUntil(done, (int)(seconds * MissionWorld.FramesPerSecond));
}
