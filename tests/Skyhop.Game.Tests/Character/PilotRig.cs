using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Controls;

namespace Skyhop.Game.Tests.Character;

/// <summary>
/// A pilot on a flat ground slab with the control object, the game camera behind it looking north and the
/// scene's blood controller; the pilot has control and the play has started.
/// </summary>
internal sealed class PilotRig
{
    public PilotRig(HeadlessHost host, Vector3? at = null)
    {
        Host = host;
        var ground = new GameObject("Ground") { Layer = 9 };
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        Controls = new ControlRig();
        Blood = CharacterFit.Blood(isMale: true);
        var model = CharacterBuilder.Build(CharacterCatalogue.All[0]);
        model.Root.Transform.Position = at ?? Vector3.Zero;
        Model = model;
        Pilot = CharacterFit.Fit(model, PilotTuning.Default, CharacterFit.Splash());
        Host.Run(1);
        Controls.Manager.ChangeControl(Config.PlayerControlEnum.Character, true, null, null);
        // No look-around offset: the camera sits straight behind the pilot, who faces north.
        Controls.Camera.rotateView = Vector3.Zero;
        Controls.Camera.isRotation = false;
        Config.Step = PlayStep.InPlay;
        Host.Run(1);
    }

    public HeadlessHost Host { get; }
    public ControlRig Controls { get; }
    public CharacterModel Model { get; }
    public Skyhop.Game.Character Pilot { get; }
    public BloodController Blood { get; }
    public CharacterInteraction Interaction => Pilot.interaction!;
    public RagdollController Ragdoll => Pilot.ragdoll!;
    public Vector3 Position => Pilot.Transform.Position;

    public void Hold(int frames, params Key[] keys)
    {
        Host.Run(frames, (_, input) => { foreach (var key in keys) input.SetKey(key, true); });
        Host.Run(1, (_, input) => { foreach (var key in keys) input.SetKey(key, false); });
    }

    /// <summary>A trigger of a boarding object or a hazard, standing on the ground.</summary>
    public static BoxCollider Trigger(string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }
}
