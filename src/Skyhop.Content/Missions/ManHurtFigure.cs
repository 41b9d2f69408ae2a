using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A person to avoid, ready to stand anywhere: a figure that idles, with a trigger around him for the player's
/// vehicle, his cry, and the "death" state that lays him on his back. A mission wires his event to its script.
/// </summary>
public static class ManHurtFigure
{
    public const float Height = 1.8f;
    public const float Girth = 1.2f;
    public const float FallSeconds = 0.6f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= CreateController();

    public static ManHurt Build(Transform parent, Vector3 position, float heading, int look = 3)
    {
        var figure = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[look % CharacterCatalogue.Count], "ManHurt");
        var root = figure.Root;
        root.Transform.SetParent(parent, false);
        root.Transform.SetPositionAndRotation(position, Maths.FromEuler(0f, heading, 0f));
        figure.Animator.Controller = Controller;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Girth, Height, Girth);
        trigger.Center = new Vector3(0f, Height * 0.5f, 0f);
        var cry = root.AddComponent<AudioSource>();
        cry.Clip = EmergencySounds.Cry();
        cry.SpatialBlend = 1f;
        cry.MinDistance = 5f;
        cry.MaxDistance = 120f;
        var man = root.AddComponent<ManHurt>();
        man.myAnimator = figure.Animator;
        man.audioDeath = cry;
        return man;
    }

    private static AnimatorController CreateController()
    {
        var clips = CharacterAnimation.Controller.Clips.ToDictionary(c => c.Name);
        var bones = CharacterBones.All.Select(b => b.Name).ToArray();
        var death = new AnimationClip(ManHurt.DeathState, FallSeconds, false, Fall) { Bones = bones };
        var result = new AnimatorController("ManHurt");
        result.AddState(new AnimatorState(CharacterAnimation.IdleState, new ClipMotion(clips["Idle"])));
        result.AddState(new AnimatorState(ManHurt.DeathState, new ClipMotion(death)));
        result.DefaultState = CharacterAnimation.IdleState;
        return result;
    }

    /// <summary>Knocked over backwards: the body tips about the feet onto the ground, the arms thrown out.</summary>
    private static void Fall(float t, AnimationPose p)
    {
        float k = Maths.Clamp01(t / FallSeconds);
        k *= k;
        p.SetPositionOffset(CharacterBones.Hips, new Vector3(0f, -0.8f * k, -0.6f * k));
        p.SetEulerOffset(CharacterBones.Hips, -85f * k, 0f, 0f);
        p.SetEulerOffset(CharacterBones.UpperArmL, 0f, 0f, -70f * k);
        p.SetEulerOffset(CharacterBones.UpperArmR, 0f, 0f, 70f * k);
        p.SetEulerOffset(CharacterBones.UpperLegL, 10f * k, 0f, 0f);
        p.SetEulerOffset(CharacterBones.UpperLegR, 10f * k, 0f, 0f);
    }
}
