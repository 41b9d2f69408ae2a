using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The mission panel: the instruction line across the top centre under the head-up display, and down the left edge
/// under the cockpit switches the checklist step with its tick, the score lines and the gauge with its icon and
/// threshold marks, clear of the view ahead. No mission shows the checklist with the second score line, or the first
/// score line with the gauge, so each pair shares a place. Every box is hidden until a mission starts.
/// </summary>
public static class MissionPanelLayout
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 InstructionSize = new(660f, 52f);
    public static readonly Vector2 LineSize = new(330f, 42f);
    public const float PanelTop = -128f;
    public const float GaugeWidth = 300f;

    public static readonly Color Happy = new(0.3f, 0.85f, 0.35f);
    public static readonly Color Unhappy = new(0.95f, 0.3f, 0.25f);

    public static MissionGui Build(RectTransform parent)
    {
        var root = RectTransform.Create("MissionGui", parent);
        root.Stretch();
        var gui = root.GameObject.AddComponent<MissionGui>();

        var instruction = Box(root, "CanvasInstruction", new Vector2(0f, PanelTop), InstructionSize);
        gui.CanvasInstruction = instruction.GameObject;
        gui.InstructionText = Text(instruction, 20f, TextAnchor.MiddleLeft, new Vector2(18f, 0f));
        gui.audioType = instruction.GameObject.AddComponent<AudioSource>();
        gui.audioType.Clip = MissionPanelSounds.Typing();
        gui.audioType.Loop = true;

        var checklist = Side(root, "CanvasChecklist", 0);
        gui.CanvasChecklist = checklist.GameObject;
        gui.checkListTexte = Text(checklist, 18f, TextAnchor.MiddleLeft, new Vector2(46f, 0f));
        gui.checkAnim = Tick(checklist);

        var label = Side(root, "CanvasLabel", 1);
        gui.CanvasLabel = label.GameObject;
        gui.scoreTexte = Text(label, 18f, TextAnchor.MiddleCenter, Vector2.Zero);
        var label2 = Side(root, "CanvasLabel2", 0);
        gui.CanvasLabel2 = label2.GameObject;
        gui.scoreTexte2 = Text(label2, 18f, TextAnchor.MiddleCenter, Vector2.Zero);

        BuildGauge(gui, root);
        return gui;
    }

    private static void BuildGauge(MissionGui gui, RectTransform root)
    {
        var box = Side(root, "CanvasProgress", 1);
        gui.CanvasProgress = box.GameObject;
        var icon = AirplaneControls.Box(box, "progressBarLabel", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(28f, 28f));
        gui.progressBarLabel = AirplaneControls.Picture(icon, null, Color.White);
        var track = AirplaneControls.Box(box, "Track", new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(GaugeWidth - 24f, 14f));
        AirplaneControls.Picture(track, ControlSprites.Rounded, new Color(0f, 0f, 0f, 0.6f));
        var fill = AirplaneControls.Box(track, "progressBar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GaugeWidth - 24f, 14f));
        var bar = AirplaneControls.Picture(fill, null, HudLayout.Gold);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
        gui.progressBar = bar;
        // The threshold the gauge must stay above for the best rating, at the share of the track each mission uses.
        // The passenger stays satisfied down to four points (a fill of 0.4) and is lost at two (0.2).
        gui.SeuilStarSatisfied = Mark(track, "SeuilStarSatisfied", 0.3f);
        gui.SeuilStarFollow = Mark(track, "SeuilStarFollow", 0.5f);
        gui.SeuilNearGround = Mark(track, "SeuilNearGround", 0.5f);

        gui.spriteContent = Face(Happy, smile: true);
        gui.spritePasContent = Face(Unhappy, smile: false);
        gui.spriteDistance = Dot(Happy);
        gui.spritePasDistance = Dot(Unhappy);
        gui.spriteNearGround = Arrow(Happy, down: true);
        gui.spritePasNearGround = Arrow(Unhappy, down: false);
        gui.progressBarLabel.Sprite = gui.spriteContent;
    }

    /// <summary>Top of the left-hand boxes: under the two columns of cockpit switches.</summary>
    public const float SideTop = -220f;

    private static RectTransform Side(RectTransform parent, string name, int slot)
    {
        var rect = Box(parent, name, Vector2.Zero, LineSize, new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(24f, SideTop - slot * (LineSize.Y + 6f));
        return rect;
    }

    private static RectTransform Box(RectTransform parent, string name, Vector2 offset, Vector2 size, Vector2? anchor = null)
    {
        var rect = AirplaneControls.Box(parent, name, anchor ?? Top, offset, size);
        AirplaneControls.Picture(rect, ControlSprites.Rounded, new Color(0.04f, 0.07f, 0.11f, 0.82f));
        rect.GameObject.SetActive(false);
        return rect;
    }

    private static Text Text(RectTransform box, float size, TextAnchor anchor, Vector2 inset)
    {
        var text = AirplaneControls.Label(box, "", size, anchor);
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(inset.X / 2f, 0f), box.SizeDelta - new Vector2(inset.X + 16f, 4f));
        text.Color = AirplaneControls.Light;
        return text;
    }

    private static GameObject Mark(RectTransform track, string name, float share)
    {
        var mark = AirplaneControls.Box(track, name, new Vector2(share, 0.5f), Vector2.Zero, new Vector2(3f, 24f));
        AirplaneControls.Picture(mark, null, Color.White);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>The checklist tick: a box whose check mark grows in on "Check" and shrinks away on "Uncheck".</summary>
    private static Animator Tick(RectTransform line)
    {
        var holder = AirplaneControls.Box(line, "Tick", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(28f, 28f));
        AirplaneControls.Picture(holder, ControlSprites.Rounded, new Color(1f, 1f, 1f, 0.18f));
        var mark = AirplaneControls.Box(holder, "Mark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24f, 24f));
        var image = AirplaneControls.Picture(mark, CheckSprite, Happy);
        var animator = holder.GameObject.AddComponent<Animator>();
        animator.Controller = TickAnimation.Controller;
        holder.GameObject.AddComponent<TickAnimation.Look>().Mark = image;
        return animator;
    }

    private static Sprite? checkSprite;

    /// <summary>A white check mark.</summary>
    public static Sprite CheckSprite => checkSprite ??= Draw(32, (x, y) =>
        Segment(x, y, 5f, 17f, 13f, 25f, 3.2f) || Segment(x, y, 13f, 25f, 27f, 7f, 3.2f));

    private static Sprite Face(Color colour, bool smile) => Draw(32, (x, y) =>
    {
        float dx = x - 15.5f, dy = y - 15.5f;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        bool eye = (MathF.Abs(dx + 5f) < 2f || MathF.Abs(dx - 5f) < 2f) && MathF.Abs(dy + 4f) < 2.5f;
        // The mouth: an arc below the centre (rows run downward), its ends raised for a smile and lowered for a frown.
        float mouthY = smile ? 9f - 0.08f * dx * dx : 6f + 0.08f * dx * dx;
        bool mouth = MathF.Abs(dx) < 8f && MathF.Abs(dy - mouthY) < 1.6f;
        return r < 15f && !eye && !mouth;
    }, colour);

    private static Sprite Dot(Color colour) => Draw(32, (x, y) =>
    {
        float dx = x - 15.5f, dy = y - 15.5f;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        return r < 14f && r > 8f || r < 4f;
    }, colour);

    private static Sprite Arrow(Color colour, bool down) => Draw(32, (x, y) =>
    {
        float fromTip = down ? 30f - y : y - 1f;
        return fromTip >= 0f && fromTip < 16f && MathF.Abs(x - 15.5f) < fromTip * 0.85f || fromTip >= 16f && fromTip < 29f && MathF.Abs(x - 15.5f) < 4.5f;
    }, colour);

    private static bool Segment(float x, float y, float ax, float ay, float bx, float by, float width)
    {
        var p = new Vector2(x, y);
        var a = new Vector2(ax, ay);
        var ab = new Vector2(bx, by) - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) < width;
    }

    /// <summary>A sprite of one colour where the shape holds; rows from the top.</summary>
    private static Sprite Draw(int size, Func<float, float, bool> inside, Color? colour = null)
    {
        var c = colour ?? Color.White;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (!inside(x + 0.5f, y + 0.5f)) continue;
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = 255;
            }
        return Sprite.FromPixels(size, size, rgba);
    }
}
