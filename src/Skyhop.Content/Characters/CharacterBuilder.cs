/*
 * Turns a CharacterLook into an object tree with two branches under one root: the physics body,
 * left out for selection models, and the animated bones. Create walks the bone list, hangs each
 * bone on its parent and gives it the mesh from Piece; the ragdoll parts follow once all the bones
 * exist. Colour comes from a small palette texture: Palette paints the swatches, and Piece points
 * each shape at one of them. The resulting CharacterModel holds the objects that callers need
 * later.
 */
using System.Numerics;
using Skyhop.Engine;
using static Skyhop.Content.CharacterBones;

namespace Skyhop.Content;

/// <summary>
/// Builds a pilot figure: a root holding the physics body (capsule on the pilot layer) and the model, whose
/// bones each carry their own low-poly piece. Ragdoll bones get a rigid body, a collider and a ball-socket
/// joint to their parent bone, all kinematic triggers until the ragdoll is enabled.
/// </summary>
public static class CharacterBuilder
{
    public const int PilotLayer = 12;
    public const string BodyName = "Body";
    public const string ModelName = "Model";

    /// <summary>
    /// Palette fills these areas and Piece selects them, so both sides must use the same swatch for
    /// a colour to land on the right shape.
    /// </summary>
    private static readonly UvRect Skin = LiveryLayout.SwatchAt(0, 0);
    private static readonly UvRect Hair = LiveryLayout.SwatchAt(1, 0);
    private static readonly UvRect Shirt = LiveryLayout.SwatchAt(2, 0);
    private static readonly UvRect Trousers = LiveryLayout.SwatchAt(3, 0);
    private static readonly UvRect Shoes = LiveryLayout.SwatchAt(4, 0);
    private static readonly UvRect Accent = LiveryLayout.SwatchAt(5, 0);

    /// <summary>The playable pilot: physics body and animated model.</summary>
    public static CharacterModel Build(CharacterLook look, string? name = null) => Create(look, name ?? "Character", physics: true);

    /// <summary>The figure shown by the character choice: the animated model alone.</summary>
    public static CharacterModel BuildSelectionModel(CharacterLook look, string? name = null) => Create(look, name ?? "CharacterModel", physics: false);

    private static CharacterModel Create(CharacterLook look, string name, bool physics)
    {
        var root = new GameObject(name) { Layer = PilotLayer };
        var texture = Palette(look);
        // The bones share this one material, so a figure needs a single palette; the white tint
        // leaves the palette colours as they are.
        var material = new Material(ShaderKind.Lit, Color.White, texture) { Name = name };

        GameObject? body = null;
        if (physics)
        {
            body = new GameObject(BodyName) { Layer = PilotLayer };
            body.Transform.SetParent(root.Transform, false);
            var rigidbody = body.AddComponent<Rigidbody>();
            rigidbody.Mass = 75f;
            // Keeps collisions from tipping the capsule over, so the pilot stays upright.
            rigidbody.FreezeRotation = true;
            var capsule = body.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            // Half the height, which makes the capsule span 0 to 1.8 m with its foot on the root's
            // origin.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
        }

        var model = new GameObject(ModelName) { Layer = PilotLayer };
        model.Transform.SetParent(root.Transform, false);
        var bones = new Dictionary<string, Transform>();
        foreach (var (bone, parent, offset) in All)
        {
            var go = new GameObject(bone) { Layer = PilotLayer };
            // The indexer relies on All listing parents first. Hips has no parent and hangs on the
            // model object.
            go.Transform.SetParent(parent == null ? model.Transform : bones[parent], false);
            go.Transform.LocalPosition = offset;
            bones[bone] = go.Transform;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = Piece(bone, look);
            renderer.Material = material;
        }
        if (physics) Ragdoll(bones);

        // The animator sits on the model object, directly above Hips, so the physics body is a
        // sibling outside the animated branch.
        var animator = model.AddComponent<Animator>();
        animator.Controller = CharacterAnimation.Controller;
        return new CharacterModel(root, body, model, animator, bones);
    }

    private static Texture2D Palette(CharacterLook look)
    {
        var texture = new Texture2D(64, 64);
        // The whole texture is filled first so that texels outside the swatches also hold a
        // colour; done later, this would paint over them.
        texture.Fill(look.Shirt);
        texture.Fill(Skin, look.Skin);
        texture.Fill(Hair, look.Hair);
        texture.Fill(Shirt, look.Shirt);
        texture.Fill(Trousers, look.Trousers);
        texture.Fill(Shoes, look.Shoes);
        texture.Fill(Accent, look.Accent);
        texture.Apply();
        return texture;
    }

    /// <summary>The low-poly piece a bone carries, in the bone's own space (limbs hang along -y).</summary>
    private static Mesh Piece(string bone, CharacterLook look)
    {
        // Swatch sets the colour for the shapes that follow, until the next call. A bone name
        // without a case below would reach ToMesh with no shape added.
        var b = new ShapeBuilder();
        switch (bone)
        {
            case Hips:
                b.Swatch(Trousers);
                b.Box(new Vector3(0f, -0.02f, 0f), new Vector3(0.34f, 0.2f, 0.21f));
                b.Swatch(Shoes);
                // The belt is 1 cm wider and deeper than the hip box, so it stands 5 mm proud on
                // each side instead of sharing its faces.
                b.Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.35f, 0.04f, 0.22f));
                break;
            case Spine:
                b.Swatch(Shirt);
                b.TaperedBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.32f, 0.22f, 0.2f), new Vector2(1f, 1f));
                break;
            case Chest:
                b.Swatch(Shirt);
                b.TaperedBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.42f, 0.28f, 0.23f), new Vector2(1f, 1f));
                b.Swatch(Accent);
                // The chest is 0.23 deep, so z = 0.115 centres this badge on its front face and
                // half of its 1 cm thickness shows.
                b.Box(new Vector3(-0.1f, 0.14f, 0.115f), new Vector3(0.08f, 0.05f, 0.01f));
                break;
            case Neck:
                b.Swatch(Skin);
                b.Cylinder(new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.1f, 0f), 0.055f, 6);
                break;
            case Head:
                b.Swatch(Skin);
                b.Loft([new Ring(-0.11f, 0.12f, 0.085f, 0.11f), new Ring(0.02f, 0.12f, 0.1f, 0.13f), new Ring(0.1f, 0.11f, 0.08f, 0.1f), new Ring(0.115f, 0.1f, 0.03f, 0.04f)], 8);
                b.Box(new Vector3(0f, 0.1f, 0.11f), new Vector3(0.035f, 0.04f, 0.04f));
                b.Swatch(Hair);
                if (look.Cap)
                {
                    b.Swatch(Accent);
                    b.Loft([new Ring(-0.11f, 0.2f, 0.09f, 0.06f), new Ring(0f, 0.22f, 0.11f, 0.08f), new Ring(0.1f, 0.2f, 0.08f, 0.05f)], 8);
                    b.Box(new Vector3(0f, 0.19f, 0.14f), new Vector3(0.18f, 0.02f, 0.1f));
                }
                else
                {
                    b.Loft([new Ring(-0.12f, 0.17f, 0.09f, 0.09f), new Ring(0f, 0.2f, 0.108f, 0.08f), new Ring(0.09f, 0.2f, 0.09f, 0.06f)], 8);
                }
                // This applies with or without a cap. Hair is selected again because the cap
                // branch leaves Accent active.
                if (!look.IsMale)
                {
                    // Hair to the shoulders, tied at the back.
                    b.Swatch(Hair);
                    b.Box(new Vector3(0f, 0.02f, -0.09f), new Vector3(0.2f, 0.22f, 0.06f));
                    b.Cylinder(new Vector3(0f, 0.05f, -0.12f), new Vector3(0f, -0.15f, -0.15f), 0.04f, 6);
                }
                break;
            case UpperArmL or UpperArmR:
                b.Swatch(Shirt);
                // Spans y from 0.01 to -0.29: it ends at the elbow joint and overlaps the shoulder
                // by 1 cm. The thigh and shin boxes also start 1 cm above their joints.
                b.Box(new Vector3(0f, -0.14f, 0f), new Vector3(0.1f, 0.3f, 0.11f));
                break;
            case LowerArmL or LowerArmR:
                b.Swatch(Shirt);
                b.Box(new Vector3(0f, -0.07f, 0f), new Vector3(0.09f, 0.14f, 0.1f));
                b.Swatch(Skin);
                // The bare forearm starts at -0.13, inside the sleeve that ends at -0.14, which
                // leaves no gap between them.
                b.Box(new Vector3(0f, -0.19f, 0f), new Vector3(0.075f, 0.12f, 0.08f));
                break;
            case HandL or HandR:
                b.Swatch(Skin);
                b.Box(new Vector3(0f, -0.05f, 0.01f), new Vector3(0.06f, 0.1f, 0.09f));
                break;
            case UpperLegL or UpperLegR:
                b.Swatch(Trousers);
                b.Box(new Vector3(0f, -0.22f, 0f), new Vector3(0.15f, 0.46f, 0.16f));
                break;
            case LowerLegL or LowerLegR:
                b.Swatch(Trousers);
                b.Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.12f, 0.42f, 0.13f));
                break;
            case FootL or FootR:
                b.Swatch(Shoes);
                // Shifted forwards, so the shoe reaches 0.185 m ahead of the ankle and 0.085 m
                // behind it; +z is the figure's front.
                b.Box(new Vector3(0f, -0.035f, 0.05f), new Vector3(0.11f, 0.08f, 0.27f));
                break;
        }
        return b.ToMesh(bone);
    }

    /// <summary>
    /// Adds a body and a capsule to each ragdoll bone, then a joint to the closest ancestor that
    /// already has a body. That search sees only bones handled earlier, so the Ragdoll list must
    /// also run from parent to child.
    /// </summary>
    private static void Ragdoll(Dictionary<string, Transform> bones)
    {
        var parents = All.ToDictionary(b => b.Name, b => b.Parent);
        var bodies = new Dictionary<string, Rigidbody>();
        foreach (var bone in CharacterBones.Ragdoll)
        {
            var go = bones[bone].GameObject;
            var body = go.AddComponent<Rigidbody>();
            // The last case covers the four arm bones. Together the masses come to 78 kg.
            body.Mass = bone switch { Hips => 15f, Chest => 20f, Head => 5f, UpperLegL or UpperLegR => 8f, LowerLegL or LowerLegR => 5f, _ => 3f };
            // A kinematic body follows the animated bone instead of gravity and forces. Enabling
            // the ragdoll has to undo both this and the trigger flag below.
            body.IsKinematic = true;
            var collider = go.AddComponent<CapsuleCollider>();
            (collider.Radius, collider.Height, collider.Center) = bone switch
            {
                Hips => (0.17f, 0.34f, new Vector3(0f, 0f, 0f)),
                Chest => (0.19f, 0.5f, new Vector3(0f, 0.05f, 0f)),
                Head => (0.12f, 0.26f, new Vector3(0f, 0.12f, 0f)),
                UpperArmL or UpperArmR => (0.06f, 0.3f, new Vector3(0f, -0.14f, 0f)),
                LowerArmL or LowerArmR => (0.05f, 0.36f, new Vector3(0f, -0.16f, 0f)),
                UpperLegL or UpperLegR => (0.08f, 0.46f, new Vector3(0f, -0.22f, 0f)),
                _ => (0.07f, 0.5f, new Vector3(0f, -0.22f, 0f)),
            };
            // As triggers, the bone capsules can overlap the pilot's own body capsule without
            // pushing against it.
            collider.IsTrigger = true;
            bodies[bone] = body;

            // The nearest ragdoll bone above this one holds it by a ball socket at the joint.
            string? up = parents[bone];
            while (up != null && !bodies.ContainsKey(up)) up = parents[up];
            // Hips ends here as the root of the ragdoll, without a joint. Chest skips Spine and
            // connects to Hips, and Head skips Neck and connects to Chest.
            if (up == null) continue;
            var joint = go.AddComponent<BallSocketJoint>();
            joint.ConnectedBody = bodies[up];
            // Zero is the bone's own origin, which is where it meets its parent.
            joint.Anchor = Vector3.Zero;
            // Knees and elbows may swing farther than the other joints.
            joint.SwingLimit = bone is LowerLegL or LowerLegR or LowerArmL or LowerArmR ? 80f : 60f;
        }
    }
}
