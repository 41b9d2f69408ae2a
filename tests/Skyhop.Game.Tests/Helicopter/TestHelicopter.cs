using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Helicopter;

/// <summary>The real helicopter model on a flat pad (layer 9) 400 m square with its top at height 0, the play running.</summary>
internal static class TestHelicopter
{
    public static Collider Pad(int layer = HelicopterPhysics.GroundLayer, float top = 0f, string name = "Pad")
    {
        var pad = new GameObject(name) { Layer = layer };
        var box = pad.AddComponent<BoxCollider>();
        box.Size = new Vector3(400f, 2f, 400f);
        pad.Transform.Position = new Vector3(0f, top - 1f, 0f);
        return box;
    }

    public static HelicopterPhysics Build(Vector3 at)
    {
        var model = HelicopterBuilder.Build(HelicopterRecord.Default);
        model.Root.SetActive(false);
        model.Root.Transform.Position = at;
        var heli = HelicopterFlight.Fit(model, HelicopterRecord.Default);
        model.Root.SetActive(true);
        Config.Step = PlayStep.InPlay;
        return heli;
    }

    /// <summary>Flying at a height: the rotor at full speed, then let go for a moment so it settles.</summary>
    public static HelicopterPhysics Flying(HeadlessHost host, Vector3 at)
    {
        var heli = Build(at);
        host.Run(1);
        heli.StartAir();
        host.Run(5);
        return heli;
    }
}
