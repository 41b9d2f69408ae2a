/*
 * Builds the airplane's cockpit tools in code and hands most of them to the ControlManager.
 * BuildCockpit is the entry: it lays out the switches by slot number, pairs the engine's stop
 * button with a start button made earlier, then fills a strip of three dials. Each builder follows
 * one path: make a box, give it a picture, add the tool component, then set the tool's sounds,
 * looks and moving parts. The dial faces and the horizon are painted pixel by pixel into sprites,
 * using the same sizes and degree scales as the moving parts, so constants and drawings must
 * change together.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The cockpit tools of the airplane's control set: a row of switches along the top left (door, seatbelt sign,
/// the three light groups, the radio), the engine's stop button and hold hint beside its start button, and the
/// altimeter, airspeed indicator and artificial horizon as round instruments at the top right.
/// </summary>
public static partial class AirplaneControls
{
    /// <summary>
    /// Smaller than SwitchStep by 8 units each way, which is the gap between neighbouring switches.
    /// </summary>
    public static readonly Vector2 SwitchSize = new(96f, 54f);
    /// <summary>The switches stand in two columns of three down the top left corner, clear of the display's counters.</summary>
    public static readonly Vector2 SwitchStep = new(104f, 62f);
    /// <summary>
    /// The dial strip, needles, captions, tick sizes and horizon picture are all derived from this,
    /// so the instruments scale together.
    /// </summary>
    public const float DialSize = 124f;

    /// <summary>Height of the sea in the world: the altimeter reads from it.</summary>
    public const float SeaLevel = 0f;

    /// <summary>Interface units the horizon slides per degree of pitch.</summary>
    public const float HorizonPerDegree = 1.6f;

    /// <summary>
    /// Needs the start button to exist already, because the engine tool attaches its own listener
    /// to it. Slots must stay unique: door 0, seatbelt 1, the lights 2 to 4 inside Lights, radio 5.
    /// </summary>
    private static void BuildCockpit(ControlManager manager, RectTransform airplane, CtrlButtonPush engineStart)
    {
        manager.myDoor = Door(SwitchBox(airplane, "ToolDoors", 0, "舱门", Key.O));
        manager.mySeatbelt = Seatbelt(SwitchBox(airplane, "ToolSeatbelt", 1, "安全带", Key.U));
        manager.myLightsTool = Lights(airplane);
        manager.myRadio = Radio(SwitchBox(airplane, "ToolRadio", 5, "无线电", Key.T));
        manager.myEngineTool = EngineTool(airplane, engineStart);

        // Under the top row and above the pitch and roll pad, left of the corner map and the get-out button, which
        // hold the right-hand column.
        var dials = Box(airplane, "Instruments", new Vector2(1f, 1f), new Vector2(-196f, -244f), new Vector2(3f * DialSize + 24f, DialSize));
        // Fifty ticks of 7.2 degrees close the full circle, with a long one every 36 degrees. The
        // airspeed face has 15 ticks 20 degrees apart, numbered 0 to 14, so its last one stands at
        // 280 degrees. Of the three instruments only the airspeed indicator goes to the manager.
        Altimeter(Dial(dials, "ToolAltitude", 0, "高度", DialFace(50, 7.2f, 5)));
        // The airspeed scale runs clockwise from the top over the needle's 280 degrees at the airplane's top speed.
        manager.myToolspeed = Airspeed(Dial(dials, "ToolSpeed", 1, "速度", DialFace(15, 20f, 2)));
        Horizon(Dial(dials, "ToolHorizontal", 2, null));
    }

    /// <summary>
    /// Slots fill downwards, three to a column: slot / 3 is the column and slot % 3 the row. Slot 4
    /// lands in column 1, row 1, at (24 + 104, -24 - 62) = (128, -86) from the top left corner.
    /// </summary>
    private static RectTransform SwitchBox(RectTransform parent, string name, int slot, string label, Key key)
    {
        var rect = Box(parent, name, new Vector2(0f, 1f), new Vector2(24f + SwitchStep.X * (slot / 3), -24f - SwitchStep.Y * (slot % 3)), SwitchSize);
        // The colour is baked into the sprite and the tint is white, since the tools change looks
        // by swapping whole sprites, not by tinting. A switch starts with the dark look.
        Picture(rect, ControlSprites.RoundedIn(Off), Color.White, catchesPointer: true);
        Label(rect, label, 17f);
        Bind(rect.GameObject, key, Key.None, KeyBinding.KeyName(key));
        return rect;
    }

    /// <summary>
    /// The door's "on" state is the closed one: switching on plays the closing sound, switching off
    /// the opening one. Its own source is added after Switch has added the click source, which
    /// keeps the click first on the object.
    /// </summary>
    private static ToolDoors Door(RectTransform rect)
    {
        var tool = Switch<ToolDoors>(rect);
        tool.audioDoors = rect.GameObject.AddComponent<AudioSource>();
        tool.clipDoorsOn = CockpitSounds.DoorClose();
        tool.clipDoorsOff = CockpitSounds.DoorOpen();
        return tool;
    }

    private static ToolSeatbelt Seatbelt(RectTransform rect)
    {
        var tool = Switch<ToolSeatbelt>(rect);
        tool.audioSeatBelt = rect.GameObject.AddComponent<AudioSource>();
        tool.clipSeatBeltOn = CockpitSounds.SeatbeltOn();
        tool.clipSeatBeltOff = CockpitSounds.SeatbeltOff();
        return tool;
    }

    /// <summary>A two-state switch on its box: the press click (its own sound source, found first), the lit and dark looks, the press.</summary>
    private static T Switch<T>(RectTransform rect) where T : CockpitSwitch, new()
    {
        // With this flag off, the click is held back along with the other sounds while the
        // listener is paused.
        ShowcaseSounds.AddClickSource(rect.GameObject).IgnoreListenerPause = false;
        var tool = rect.GameObject.AddComponent<T>();
        tool.textureOn = ControlSprites.RoundedIn(On);
        tool.textureOff = ControlSprites.RoundedIn(Off);
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(tool.SetState);
        return tool;
    }

    private static ToolRadio Radio(RectTransform rect)
    {
        // Two sources share the object: the squelch comes first and carries its own clip, while
        // the second is the one handed to the tool for its voice clips. Keep that order, as the
        // tool is given no reference to the squelch.
        var squelch = rect.GameObject.AddComponent<AudioSource>();
        squelch.Clip = CockpitSounds.Squelch();
        var tool = rect.GameObject.AddComponent<ToolRadio>();
        tool.textureOn = ControlSprites.RoundedIn(Accent);
        tool.textureOff = ControlSprites.RoundedIn(Off);
        tool.audioRadio = rect.GameObject.AddComponent<AudioSource>();
        tool.askTakeoff = CockpitSounds.PilotTakeOffCalls();
        tool.askLand = CockpitSounds.PilotLandingCalls();
        tool.answerTakeoff = CockpitSounds.TowerTakeOffAnswers();
        tool.answerLand = CockpitSounds.TowerLandingAnswers();
        tool.uselessRadio = CockpitSounds.Chatter();
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => tool.SetState(false, true));
        return tool;
    }

    /// <summary>
    /// One tool on the airplane's panel serves all three light switches. It is added before them
    /// because each switch takes one of its methods as the press handler.
    /// </summary>
    private static ToolLights Lights(RectTransform airplane)
    {
        var tool = airplane.GameObject.AddComponent<ToolLights>();
        tool.ctrlButtonLightPosition = LightSwitch(airplane, "ctrlButtonLightPosition", 2, "航行灯", Key.L, tool.OnClickLightPosition);
        tool.ctrlButtonLightLanding = LightSwitch(airplane, "ctrlButtonLightLanding", 3, "着陆灯", Key.K, tool.OnClickLightLanding);
        tool.ctrlButtonLightCollision = LightSwitch(airplane, "ctrlButtonLightCollision", 4, "防撞灯", Key.J, tool.OnClickLightCollision);
        return tool;
    }

    private static CtrlButton LightSwitch(RectTransform parent, string name, int slot, string label, Key key, Action<bool> onClick)
    {
        var rect = SwitchBox(parent, name, slot, label, key);
        // Gives the button a source to play its clicks on, present before the button component is
        // added. Both directions use the same click.
        rect.GameObject.AddComponent<AudioSource>();
        var button = rect.GameObject.AddComponent<CtrlButton>();
        button.textureOn = ControlSprites.RoundedIn(On);
        button.textureOff = ControlSprites.RoundedIn(Off);
        button.audioOn = Click;
        button.audioOff = Click;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The start button comes from the caller and only the stop button is made here. The tool gets
    /// both objects as well as both presses, so it can act on either button.
    /// </summary>
    private static ToolEngine EngineTool(RectTransform airplane, CtrlButtonPush start)
    {
        var stop = PushButton(airplane, "EngineStop", "关闭引擎", new Vector2(290f, 130f), Key.Q, Key.None, "Q");
        var tool = airplane.GameObject.AddComponent<ToolEngine>();
        tool.goBTStart = start.GameObject;
        tool.goBTStop = stop.GameObject;
        start.OnClick.AddListener(tool.OnClickStartEngine);
        stop.OnClick.AddListener(tool.OnClickStopEngine);

        // The hint starts with empty text; EngineTuto holds the label and the engine tool holds
        // EngineTuto, so the wording is set through that chain.
        var hint = Box(airplane, "EngineTuto", Vector2.Zero, new Vector2(160f, 212f), new Vector2(250f, 30f));
        Picture(hint, ControlSprites.Rounded, Panel);
        var text = Label(hint, "", 16f);
        var tuto = hint.GameObject.AddComponent<EngineTuto>();
        tuto.TutoHoldText = text;
        tool.myEngineTuto = tuto;
        return tool;
    }

    /// <summary>
    /// Slots run left to right, 136 units apart, so three dials end at 2 * 136 + 124 = 396, exactly
    /// the strip's width. A painted face is tinted white to keep its own colours; without one, a
    /// plain disc is tinted dark.
    /// </summary>
    private static RectTransform Dial(RectTransform row, string name, int slot, string? caption, Sprite? face = null)
    {
        var rect = Box(row, name, new Vector2(0f, 0.5f), new Vector2(slot * (DialSize + 12f), 0f), new Vector2(DialSize, DialSize));
        Picture(rect, face ?? ControlSprites.Disc, face != null ? Color.White : new Color(0.05f, 0.06f, 0.08f, 0.85f));
        var bezel = Box(rect, "Bezel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DialSize, DialSize));
        Picture(bezel, ControlSprites.Ring, Light.WithAlpha(0.7f));
        if (caption != null)
        {
            var label = Box(rect, "Caption", new Vector2(0.5f, 0.5f), new Vector2(0f, DialSize * 0.2f), new Vector2(DialSize, 18f));
            Label(label, caption, 13f).Color = Light.WithAlpha(0.7f);
        }
        return rect;
    }

    /// <summary>
    /// A dial's face drawn into one picture: the dark disc with tick marks every <paramref name="stepDegrees"/>
    /// clockwise from the top, the long ones every <paramref name="longEvery"/>. One picture is one draw, where
    /// separate ticks would be dozens.
    /// </summary>
    private static Sprite DialFace(int count, float stepDegrees, int longEvery)
    {
        const int Size = 256;
        // Pixels per interface unit, about 2.06, so that tick sizes below can be given in
        // interface units.
        float scale = Size / DialSize;
        var rgba = new byte[Size * Size * 4];
        float c = Size / 2f, radius = Size / 2f - 1f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Sampled at pixel centres. Rows run downwards, so dy is flipped to point up; with
                // dx as the first argument of Atan2 below, straight up gives 0 and right gives 90
                // degrees.
                float dx = x + 0.5f - c, dy = c - (y + 0.5f);
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Fades the rim over one pixel for a smooth edge. Pixels beyond it are skipped and
                // keep their zero bytes, which leaves the corners transparent.
                float disc = Maths.Clamp01(radius - r + 0.5f);
                if (disc <= 0f) continue;
                // Clockwise from the top, in degrees.
                float angle = MathF.Atan2(dx, dy) * 180f / MathF.PI;
                if (angle < 0f) angle += 360f;
                int nearest = (int)MathF.Round(angle / stepDegrees);
                float tick = 0f;
                // On a full circle, angles just short of 360 round up to the tick numbered count,
                // which is tick 0 again. At 358 degrees the altimeter gets 358 / 7.2, rounded to
                // 50; without the second test the top tick would lose its left half. The airspeed
                // face spans only 300 degrees, so there tick 15 is rejected.
                if (nearest < count || (nearest == count && count * stepDegrees >= 359f))
                {
                    bool big = nearest % longEvery == 0;
                    float outer = radius - 6f * scale, inner = outer - (big ? 12f : 6f) * scale;
                    // Distance from the tick's centre line as an arc length in pixels, not an
                    // angle, so a tick keeps the same width along its length instead of widening
                    // towards the rim.
                    float off = MathF.Abs(Maths.DeltaAngle(angle, nearest * stepDegrees)) * MathF.PI / 180f * r;
                    float half = (big ? 1.5f : 1f) * scale;
                    if (r > inner && r < outer) tick = Maths.Clamp01(half - off + 0.5f) * (big ? 0.95f : 0.65f);
                }
                var colour = Color.Lerp(new Color(0.05f, 0.06f, 0.08f), Light, tick);
                int i = (y * Size + x) * 4;
                rgba[i] = (byte)(colour.R * 255f);
                rgba[i + 1] = (byte)(colour.G * 255f);
                rgba[i + 2] = (byte)(colour.B * 255f);
                rgba[i + 3] = (byte)(disc * 0.9f * 255f);
            }
        return Sprite.FromPixels(Size, Size, rgba);
    }

    /// <summary>
    /// The pivot lies 12 percent up from the tail and sits on the dial's centre. A 62 unit needle
    /// therefore turns with about 7 units behind the hub and 55 ahead, reaching into the ring of
    /// ticks. The hub is added last to cover the turning point.
    /// </summary>
    private static RectTransform Needle(RectTransform dial, float length, Color colour)
    {
        var needle = Box(dial, "Aiguille", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4f, length));
        needle.Pivot = new Vector2(0.5f, 0.12f);
        Picture(needle, null, colour);
        var hub = Box(dial, "Hub", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12f, 12f));
        Picture(hub, ControlSprites.Disc, Light);
        return needle;
    }

    private static Text Readout(RectTransform dial)
    {
        var box = Box(dial, "Readout", new Vector2(0.5f, 0.5f), new Vector2(0f, -DialSize * 0.24f), new Vector2(54f, 22f));
        Picture(box, ControlSprites.Rounded, new Color(0f, 0f, 0f, 0.8f));
        return Label(box, "000", 16f);
    }

    private static void Altimeter(RectTransform dial)
    {
        var tool = dial.GameObject.AddComponent<ToolAltitude>();
        tool.seaLevel = SeaLevel;
        // Made before the needle so that the needle sweeps over the number, not under it.
        tool.textAltitude = Readout(dial);
        tool.rectAiguille = Needle(dial, DialSize * 0.5f, Light);
    }

    private static ToolSpeed Airspeed(RectTransform dial)
    {
        var tool = dial.GameObject.AddComponent<ToolSpeed>();
        tool.textSpeed = Readout(dial);
        tool.rectAiguille = Needle(dial, DialSize * 0.5f, Accent);
        return tool;
    }

    private static void Horizon(RectTransform dial)
    {
        // The mask shows 89 units of a picture 298 units square. That leaves about 104 units to
        // slide each way, or 65 degrees of pitch at 1.6 units per degree with the wings level,
        // before the picture's edge comes into view.
        var window = Box(dial, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DialSize * 0.72f, DialSize * 0.72f));
        window.GameObject.AddComponent<RectMask>();
        var picture = Box(window, "rectCompass", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DialSize * 2.4f, DialSize * 2.4f));
        Picture(picture, HorizonSprite, Color.White);
        // The airplane's symbol stays put over the moving picture.
        var wings = Box(dial, "Wings", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DialSize * 0.46f, 4f));
        Picture(wings, null, Accent);
        var dot = Box(dial, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 8f));
        Picture(dot, ControlSprites.Disc, Accent);
        var tool = dial.GameObject.AddComponent<ToolHorizontal>();
        // Must be the same scale MakeHorizon paints with, or the pitch bars would no longer match
        // the pitch.
        tool.pitchToYRatio = HorizonPerDegree;
        tool.rectCompass = picture;
    }

    /// <summary>
    /// Painted on first use and then shared by every horizon built later.
    /// </summary>
    private static Sprite? horizonSprite;

    /// <summary>Sky above, ground below, a white horizon line and pitch bars every ten degrees.</summary>
    private static Sprite HorizonSprite => horizonSprite ??= MakeHorizon();

    private static Sprite MakeHorizon()
    {
        const int W = 64, H = 256;
        var rgba = new byte[W * H * 4];
        // The picture is shown 2.4 dials high, so one row covers 1.1625 units, or about 0.73
        // degrees. This factor must follow the height of the box made in Horizon.
        float unitsPerPixel = DialSize * 2.4f / H;
        for (int y = 0; y < H; y++)
        {
            // Rows run from the top of the picture.
            float fromMiddle = (H / 2f - y - 0.5f) * unitsPerPixel;
            float degrees = fromMiddle / HorizonPerDegree;
            bool sky = fromMiddle > 0f;
            for (int x = 0; x < W; x++)
            {
                Color c = sky ? new Color(0.25f, 0.55f, 0.9f) : new Color(0.55f, 0.36f, 0.18f);
                // Catches the two rows on either side of the middle, each 0.58 units away from it.
                if (MathF.Abs(fromMiddle) < 1f) c = Color.White;
                else
                {
                    float bar = MathF.Abs(degrees) % 10f;
                    // A bar is drawn within 0.35 degrees of a multiple of ten, tested on both
                    // sides because the remainder wraps from just under 10 to 0. Row 114 lies at
                    // 9.81 degrees and becomes the 10 degree bar. The 5 degree limit keeps the
                    // multiple at zero, the horizon itself, from counting as a bar, and the last
                    // test keeps bars to the middle quarter of the width.
                    bool onBar = MathF.Abs(degrees) > 5f && (bar < 0.35f || bar > 9.65f) && MathF.Abs(x - W / 2f) < W * 0.12f;
                    if (onBar) c = new Color(1f, 1f, 1f);
                }
                int i = (y * W + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = 255;
            }
        }
        return Sprite.FromPixels(W, H, rgba);
    }
}
