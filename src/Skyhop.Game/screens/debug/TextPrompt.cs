using System.Text;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A single-line text field over the game, the desktop's on-screen keyboard: it shows a placeholder until the
/// player types, takes typed characters and Backspace, and finishes on Enter or its OK button (done) or on
/// Escape or its cancel button (canceled). A secret prompt shows dots instead of the characters.
/// </summary>
public class TextPrompt : Behaviour
{
    public enum PromptStatus { Visible, Done, Canceled }

    public const float Width = 520f;
    public const float Height = 64f;
    public const float ButtonWidth = 130f;

    public string Placeholder = "";
    public bool Secret;
    public PromptStatus Status { get; private set; } = PromptStatus.Visible;

    private readonly StringBuilder text = new();
    /// <summary>What the field shows, made again only when the text changes.</summary>
    private string? shown;

    public string Text => text.ToString();

    protected override void Update()
    {
        if (Status != PromptStatus.Visible) return;
        string typed = Input.TypedText;
        if (typed.Length > 0)
        {
            text.Append(typed);
            shown = null;
        }
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            text.Length--;
            shown = null;
        }
        shown ??= text.Length == 0 ? "<color=#9AA3AD>" + Placeholder + "</color>" : Secret ? new string('•', text.Length) : Text;

        float x = (Screen.Width - Width - 2f * ButtonWidth) / 2f, y = Screen.Height * 0.3f;
        // A button for its frame; pressing the field itself does nothing.
        DevOverlay.Button(new Rect(x, y, Width, Height), shown);
        bool ok = DevOverlay.Button(new Rect(x + Width, y, ButtonWidth, Height), "OK  Enter");
        bool cancel = DevOverlay.Button(new Rect(x + Width + ButtonWidth, y, ButtonWidth, Height), "Esc");
        if (ok || Input.GetKeyDown(Key.Enter)) Status = PromptStatus.Done;
        else if (cancel || Input.GetKeyDown(Key.Escape)) Status = PromptStatus.Canceled;
    }
}
