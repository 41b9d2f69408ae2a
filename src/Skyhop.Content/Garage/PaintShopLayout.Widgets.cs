/*
 * Makes the building blocks from which the paint shop's panels are assembled. Box and Picture pass
 * straight through to AirplaneControls, so both interfaces share one look, and Button, Slider and
 * ChannelSlider combine them with labels, sounds and key bindings. Both slider forms end in Track,
 * which sets the starting value silently. Callers attach their listeners afterwards and must pass
 * on the starting value themselves where it matters.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

public static partial class PaintShopLayout
{
    public const float SliderHeight = 22f;

    private static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
        => AirplaneControls.Box(parent, name, anchor, offset, size);

    private static Image Picture(RectTransform rect, Sprite? sprite, Color colour, bool catchesPointer = false)
        => AirplaneControls.Picture(rect, sprite, colour, catchesPointer);

    private static Text Label(RectTransform rect, string content, float size, bool bold = false, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = anchor;
        text.Color = AirplaneControls.Light;
        // Text lets the pointer through, so a label lying over a button does not take its clicks.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a centred label, pressed also by its key, whose name it shows.</summary>
    private static Button Button(RectTransform parent, string label, Vector2 anchor, Vector2 at, Vector2 size, Key key, Action click)
    {
        var rect = Box(parent, "Button " + label, anchor, at, size);
        Picture(rect, ControlSprites.Rounded, AirplaneControls.Off, catchesPointer: true);
        // An empty label makes no text object; the colour swatches use this and show only their
        // fill.
        if (label.Length > 0)
        {
            var text = RectTransform.Create("Label", rect);
            text.Stretch();
            Label(text, label, 18f, anchor: TextAnchor.MiddleCenter);
        }
        var button = rect.GameObject.AddComponent<Button>();
        var sound = ShowcaseSounds.AddClickSource(rect.GameObject);
        // The sound is registered ahead of the action, which may leave the scene, as the back
        // button does.
        button.OnClick.AddListener(sound.Play);
        button.OnClick.AddListener(click);
        var binding = rect.GameObject.AddComponent<KeyBinding>();
        binding.Key = key;
        return button;
    }

    /// <summary>A slider with its label above it and its keys, its top <paramref name="top"/> below the panel's top.</summary>
    private static Slider Slider(RectTransform parent, SliderSpec spec, float top)
    {
        Label(Box(parent, spec.Label, new Vector2(0f, 1f), new Vector2(14f, top), new Vector2(222f, 22f)), spec.Label, 16f);
        // The track's top lies 28 below the label's; the label is 22 high, so 6 units stay free
        // between them.
        return Track(parent, spec, new Vector2(14f, top - 28f), 222f, AirplaneControls.Accent.WithAlpha(0.7f));
    }

    /// <summary>A slider of one colour channel: its label to the left on the same row, the fill in the channel's colour.</summary>
    private static Slider ChannelSlider(RectTransform parent, SliderSpec spec, float top, Color channel)
    {
        Label(Box(parent, spec.Label, new Vector2(0f, 1f), new Vector2(14f, top), new Vector2(24f, SliderHeight)), spec.Label, 16f);
        // The label ends at 14 + 24 = 38 and the track runs from 40 to 222.
        return Track(parent, spec, new Vector2(40f, top), 182f, channel);
    }

    /// <summary>
    /// Builds the bar, fill and handle, then the Slider that drives them. The bar's own picture
    /// catches the pointer, so the whole width can be pressed.
    /// </summary>
    private static Slider Track(RectTransform parent, SliderSpec spec, Vector2 at, float width, Color fillColour)
    {
        var track = Box(parent, spec.Label + " slider", new Vector2(0f, 1f), at, new Vector2(width, SliderHeight));
        Picture(track, ControlSprites.Rounded, AirplaneControls.Off, catchesPointer: true);
        var fill = RectTransform.Create("Fill", track);
        // The slider moves the fill's anchors; no size beyond them.
        fill.SizeDelta = Vector2.Zero;
        Picture(fill, ControlSprites.Rounded, fillColour);
        var handle = RectTransform.Create("Handle", track);
        handle.SizeDelta = new Vector2(14f, 6f);
        handle.AnchoredPosition = Vector2.Zero;
        Picture(handle, ControlSprites.Rounded, AirplaneControls.Light);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = spec.Min;
        slider.MaxValue = spec.Max;
        // Range first, then the value, without notifying: nothing listens yet, and the caller
        // decides whether the start has to be passed on.
        slider.SetValueWithoutNotify(spec.Start);
        var keys = track.GameObject.AddComponent<SliderKeys>();
        keys.Slider = slider;
        keys.Less = spec.Less;
        keys.More = spec.More;
        Hint(track.GameObject, KeyBinding.KeyName(spec.Less) + " / " + KeyBinding.KeyName(spec.More));
        return slider;
    }

    /// <summary>A key hint on a control that no single key presses.</summary>
    private static void Hint(GameObject owner, string hint)
    {
        var binding = owner.AddComponent<KeyBinding>();
        // No key is bound here, only the hint text is given; the keys themselves are read
        // elsewhere, for a slider by its SliderKeys.
        binding.Key = Key.None;
        binding.Hint = hint;
    }
}
