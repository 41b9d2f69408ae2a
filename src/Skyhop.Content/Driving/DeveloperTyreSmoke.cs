using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// In debug mode a car gets tyre smoke under its rear wheels, off until the developer's "smoke" button switches it on
/// while the car is driven; an ordinary game builds neither.
/// </summary>
public static class DeveloperTyreSmoke
{
    public const string EmitterName = "TyreSmoke";

    public static void Fit(CarController kit)
    {
        if (!Config.DEBUG) return;
        Emitter(kit.RearLeft);
        Emitter(kit.RearRight);
        kit.GameObject.AddComponent<DebugSmoke>();
    }

    private static void Emitter(WheelCollider? wheel)
    {
        if (wheel == null) return;
        var go = new GameObject(EmitterName);
        go.Transform.SetParent(wheel.Transform, false);
        // At the tyre's contact patch, blowing up and back.
        go.Transform.LocalPosition = new Vector3(0f, -wheel.Radius, 0f);
        go.Transform.LocalEulerAngles = new Vector3(-60f, 180f, 0f);
        ParticleLook.TyreSmoke.Emit(go).EnableEmission(false);
    }
}
