/*
 * Defines the skeleton that the animation clips and the model builder share, with the bone name as
 * the key between them. CharacterBuilder makes one object per entry of All, and CharacterAnimation
 * poses the bones by the same names. Ragdoll picks the subset that gets physics. The names are
 * constants because the builder uses them as switch cases.
 */
using System.Numerics;

namespace Skyhop.Content;

/// <summary>The pilot's bones: names, parents and rest offsets (metres, from the parent), for a 1.78 m figure standing on the origin.</summary>
public static class CharacterBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArmL";
    public const string LowerArmL = "LowerArmL";
    public const string HandL = "HandL";
    public const string UpperArmR = "UpperArmR";
    public const string LowerArmR = "LowerArmR";
    public const string HandR = "HandR";
    public const string UpperLegL = "UpperLegL";
    public const string LowerLegL = "LowerLegL";
    public const string FootL = "FootL";
    public const string UpperLegR = "UpperLegR";
    public const string LowerLegR = "LowerLegR";
    public const string FootR = "FootR";

    /// <summary>
    /// A parent must come before its children, because the builder looks it up among the bones
    /// already made and would throw on a missing key. Left is -x and the limbs hang along -y. The
    /// offsets add up along the chain: the foot joint rests at 0.98 - 0.06 - 0.45 - 0.42 = 0.05 m
    /// above the origin.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Offset)> All =
    [
        (Hips, null, new Vector3(0f, 0.98f, 0f)),
        (Spine, Hips, new Vector3(0f, 0.1f, 0f)),
        (Chest, Spine, new Vector3(0f, 0.2f, 0f)),
        (Neck, Chest, new Vector3(0f, 0.24f, 0f)),
        (Head, Neck, new Vector3(0f, 0.08f, 0f)),
        (UpperArmL, Chest, new Vector3(-0.21f, 0.2f, 0f)),
        (LowerArmL, UpperArmL, new Vector3(0f, -0.29f, 0f)),
        (HandL, LowerArmL, new Vector3(0f, -0.26f, 0f)),
        (UpperArmR, Chest, new Vector3(0.21f, 0.2f, 0f)),
        (LowerArmR, UpperArmR, new Vector3(0f, -0.29f, 0f)),
        (HandR, LowerArmR, new Vector3(0f, -0.26f, 0f)),
        (UpperLegL, Hips, new Vector3(-0.1f, -0.06f, 0f)),
        (LowerLegL, UpperLegL, new Vector3(0f, -0.45f, 0f)),
        (FootL, LowerLegL, new Vector3(0f, -0.42f, 0f)),
        (UpperLegR, Hips, new Vector3(0.1f, -0.06f, 0f)),
        (LowerLegR, UpperLegR, new Vector3(0f, -0.45f, 0f)),
        (FootR, LowerLegR, new Vector3(0f, -0.42f, 0f)),
    ];

    /// <summary>Bones that carry a rigid body and a collider for the ragdoll; the others ride on their parent.</summary>
    public static readonly IReadOnlyList<string> Ragdoll = [Hips, Chest, Head, UpperArmL, LowerArmL, UpperArmR, LowerArmR, UpperLegL, LowerLegL, UpperLegR, LowerLegR];
}
