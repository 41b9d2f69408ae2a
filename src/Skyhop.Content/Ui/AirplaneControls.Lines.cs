using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class AirplaneControls
{
    /// <summary>The main keys, in one line along the bottom edge below the controls, so that a newcomer can fly without reading anything else.</summary>
    public const string KeysText = "Hold E: engine   Shift / Ctrl: throttle   W A S D: pitch and roll   Space: brake   G: gear   C: view   O U L K J T: cockpit   Esc: pause";

    /// <summary>Shown while the game is paused, until the pause dialog takes its place.</summary>
    public const string PausedText = "Paused - Escape to resume";

    private static void KeysLine(RectTransform parent)
    {
        var rect = Box(parent, "KeysLine", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(860f, 26f));
        // Darker than the other panels: the line often lies over the runway's white markings.
        Picture(rect, ControlSprites.Rounded, Panel.WithAlpha(0.8f));
        Label(rect, KeysText, 14f);
    }

    /// <summary>The line in the middle of the screen that says the picture stands still because the game is paused.</summary>
    private static void PauseLine(RectTransform parent)
    {
        var rect = Box(parent, "PauseLine", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(420f, 60f));
        var panel = Picture(rect, ControlSprites.Rounded, Panel.WithAlpha(0.8f));
        var text = Label(rect, PausedText, 26f);
        rect.GameObject.AddComponent<PauseLineLook>().Init(panel, text);
    }

    /// <summary>Shows the pause line exactly while the step of play is the pause.</summary>
    private sealed class PauseLineLook : Behaviour
    {
        private Image? panel;
        private Text? text;

        public void Init(Image linePanel, Text lineText)
        {
            panel = linePanel;
            text = lineText;
            Show(false);
        }

        protected override void LateUpdate() => Show(Config.Step == PlayStep.Paused);

        private void Show(bool paused)
        {
            if (panel != null) panel.Enabled = paused;
            if (text != null) text.Enabled = paused;
        }
    }
}
