using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class AirplaneControls
{
    public const float ThrottleHeight = 320f;
    /// <summary>The share of the lever's travel below the zero mark: the reverse range.</summary>
    public const float ReverseShare = 0.2f;
    public const float PadSize = 250f;
    public const float LeverHeight = 34f;
    /// <summary>The height of the spot above the throttle where its key hint is drawn.</summary>
    public const float HintHeight = 18f;

    private static CtrlThrottle Throttle(RectTransform parent)
    {
        var travel = Box(parent, "ctrlThrottle", Vector2.Zero, new Vector2(40f, 40f), new Vector2(96f, ThrottleHeight));
        Picture(travel, ControlSprites.Rounded, Panel, catchesPointer: true);
        var zero = Box(travel, "ZeroArea", new Vector2(0.5f, ReverseShare), Vector2.Zero, new Vector2(96f, 3f));
        Picture(zero, null, Light);
        var forward = Box(travel, "Forward", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(10f, ThrottleHeight * (1f - ReverseShare) - 12f));
        forward.Pivot = new Vector2(0.5f, 1f);
        Picture(forward, ControlSprites.Rounded, Accent.WithAlpha(0.35f));
        var lever = Box(travel, "Lever", new Vector2(0.5f, ReverseShare), Vector2.Zero, new Vector2(112f, LeverHeight));
        lever.Pivot = new Vector2(0.5f, 0.5f);
        Picture(lever, ControlSprites.Rounded, Accent);
        Label(lever, "油门", 17f);

        var throttle = travel.GameObject.AddComponent<CtrlThrottle>();
        throttle.SliderArea = travel;
        throttle.ZeroArea = zero;
        throttle.Pad = lever;
        travel.GameObject.AddComponent<ThrottleKeys>();
        // The hint sits above the travel, clear of the lever, which reaches half its height past the top at full throttle.
        var hint = Box(travel, "KeyHint", Vector2.One, new Vector2(0f, LeverHeight / 2f + 4f + HintHeight), new Vector2(96f, HintHeight));
        Hint(hint.GameObject, "Shift / Ctrl");
        return throttle;
    }

    private static CtrlPadXY PitchRollPad(RectTransform parent)
        => Pad(parent, "ctrlPitchRoll", new Vector2(1f, 0f), new Vector2(-40f, 40f), "俯仰\n横滚", "W A S D");

    /// <summary>
    /// A round pad with a knob that follows the finger, placed from a screen corner: the pitch and roll pad, the
    /// helicopter's pads, the pilot's walking pad (without the cross).
    /// </summary>
    private static CtrlPadXY Pad(RectTransform parent, string name, Vector2 anchor, Vector2 offset, string label, string hint,
        float labelSize = 15f, bool cross = true)
    {
        var area = Box(parent, name, anchor, offset, new Vector2(PadSize, PadSize));
        Picture(area, ControlSprites.Disc, Panel, catchesPointer: true);
        var ring = Box(area, "Ring", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PadSize, PadSize));
        Picture(ring, ControlSprites.Ring, Light.WithAlpha(0.5f));
        if (cross)
        {
            var across = Box(area, "Cross", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PadSize * 0.8f, 2f));
            Picture(across, null, Light.WithAlpha(0.25f));
            var up = Box(area, "CrossV", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f, PadSize * 0.8f));
            Picture(up, null, Light.WithAlpha(0.25f));
        }
        var knob = Box(area, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(86f, 86f));
        Picture(knob, ControlSprites.Disc, Accent);
        Label(knob, label, labelSize);

        var pad = area.GameObject.AddComponent<CtrlPadXY>();
        pad.SliderArea = area;
        pad.Pad = knob;
        Hint(area.GameObject, hint);
        return pad;
    }

    /// <summary>
    /// The offset is measured from the parent's bottom left corner. The key and the alternate are
    /// bound to the same object as the pointer control, so both ways of pressing belong to one
    /// button.
    /// </summary>
    private static CtrlButtonPush PushButton(RectTransform parent, string name, string label, Vector2 offset, Key key, Key alternate, string hint)
    {
        var rect = Box(parent, name, Vector2.Zero, offset, new Vector2(120f, 74f));
        var image = Picture(rect, ControlSprites.Rounded, Off, catchesPointer: true);
        Label(rect, label, 18f);
        var button = rect.GameObject.AddComponent<CtrlButtonPush>();
        // The button lights while it is held.
        button.OnClick.AddListener(on => image.Color = on ? Accent : Off);
        Bind(rect.GameObject, key, alternate, hint);
        return button;
    }

    private static CtrlButton GearButton(RectTransform parent)
    {
        // The pitch and roll pad takes up 40 + 250 = 290 from the right edge, so an offset of 310
        // leaves a gap of 20. Adjust it when PadSize changes.
        var rect = Box(parent, "ctrlGears", new Vector2(1f, 0f), new Vector2(-310f, 40f), new Vector2(120f, 74f));
        var image = Picture(rect, ControlSprites.Rounded, On, catchesPointer: true);
        var label = Label(rect, "起落架", 18f);
        rect.GameObject.AddComponent<AudioSource>();
        var button = rect.GameObject.AddComponent<CtrlButton>();
        // The button starts switched on, meaning gear down. The listener is added only afterwards
        // and cannot colour this first state, so the picture is created with the matching On
        // colour above.
        button.onOff = true;
        button.audioOn = Click;
        button.audioOff = Click;
        // Green with the gear down, grey with it up; greyed text when the airplane's gear is fixed.
        button.OnClick.AddListener(down =>
        {
            image.Color = down ? On : Off;
            // Restores the full text colour, since GearButtonLook only dims the label and never
            // brightens it again.
            label.Color = Light;
        });
        Bind(rect.GameObject, Key.G, Key.GamepadNorth, "G");
        // Added after CtrlButton, which this behaviour looks up on the same object when it awakes.
        rect.GameObject.AddComponent<GearButtonLook>().Init(image, label);
        return button;
    }

    private static CtrlButtonCamera CameraButton(RectTransform parent)
    {
        var rect = Box(parent, "myCtrlCamera", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(110f, 64f));
        Picture(rect, ControlSprites.Rounded, Panel, catchesPointer: true);
        var label = Label(rect, "视角 1", 18f);
        rect.GameObject.AddComponent<AudioSource>().Clip = Click;
        var button = rect.GameObject.AddComponent<CtrlButtonCamera>();
        rect.GameObject.AddComponent<CameraButtonLook>().Init(button, label);
        Bind(rect.GameObject, Key.C, Key.GamepadEast, "C");
        return button;
    }

    /// <summary>Greys the gear button out while it is disabled (an airplane with a fixed gear).</summary>
    private sealed class GearButtonLook : Behaviour
    {
        private Image? image;
        private Text? label;
        private CtrlButton? button;

        public void Init(Image buttonImage, Text buttonLabel)
        {
            image = buttonImage;
            label = buttonLabel;
        }

        /// <summary>
        /// If no CtrlButton is found, the field stays null and LateUpdate leaves the look alone.
        /// </summary>
        protected override void Awake() => button = GameObject.GetComponent<CtrlButton>();

        /// <summary>
        /// Repeats the dimming on each frame while the button is disabled. Running late in the
        /// frame, it overrides a colour that the click listener set during Update. An enabled
        /// button is left untouched, so its On or Off colour stays.
        /// </summary>
        protected override void LateUpdate()
        {
            if (button == null || image == null || label == null || button.Enabled) return;
            image.Color = Off.WithAlpha(0.35f);
            label.Color = Light.WithAlpha(0.35f);
        }
    }

    /// <summary>Shows the view the button holds, also when the control manager sets it silently.</summary>
    private sealed class CameraButtonLook : Behaviour
    {
        private CtrlButtonCamera? button;
        private Text? label;
        private int shownState = -1;

        public void Init(CtrlButtonCamera viewButton, Text viewLabel)
        {
            button = viewButton;
            label = viewLabel;
        }

        protected override void LateUpdate()
        {
            // The label is rebuilt only when the view changes, not every frame.
            if (button == null || label == null || button.State == shownState) return;
            shownState = button.State;
            label.Content = "视角 " + (shownState + 1);
        }
    }
}
