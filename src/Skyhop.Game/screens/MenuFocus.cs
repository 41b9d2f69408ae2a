using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Keyboard focus on the menu's screens: the arrow keys move the focus through the shown screen's buttons in reading
/// order, and Enter then presses the focused one instead of the screen's main button. The focused button shows its
/// selected tint and the Enter hint; leaving the screen gives every button its own key back.
/// </summary>
public class MenuFocus : Behaviour
{
    public Menu46? menu;

    private readonly List<KeyBinding> buttons = [];
    private int focused = -1;
    private Menu46.ScreenType focusedScreen = Menu46.ScreenType.None;
    private readonly Dictionary<KeyBinding, (Key Key, Key Alternate, string? Hint)> own = [];

    /// <summary>The button the focus rests on, or null.</summary>
    public GameObject? Focused => focused >= 0 && focused < buttons.Count ? buttons[focused].GameObject : null;

    protected override void Update()
    {
        if (menu == null) return;
        if (menu.activeScreen != focusedScreen && focused >= 0) Release();
        int step = Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right) ? 1 : Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left) ? -1 : 0;
        if (step == 0) return;
        if (focused < 0) Collect();
        if (buttons.Count == 0) return;
        Focus(focused < 0 ? (step > 0 ? 0 : buttons.Count - 1) : (focused + step + buttons.Count) % buttons.Count);
    }

    private void Collect()
    {
        buttons.Clear();
        if (menu?.ScreenRoot(menu.activeScreen) is not { } root) return;
        foreach (var binding in root.GetComponentsInChildren<KeyBinding>())
            if (binding.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable()) buttons.Add(binding);
        buttons.Sort((a, b) =>
        {
            var pa = RectTransform.Of(a.GameObject).Position;
            var pb = RectTransform.Of(b.GameObject).Position;
            return MathF.Abs(pa.Y - pb.Y) > 8f ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
        foreach (var binding in buttons) own[binding] = (binding.Key, binding.AlternateKey, binding.Hint);
        focusedScreen = menu.activeScreen;
    }

    private void Focus(int index)
    {
        focused = index;
        for (int i = 0; i < buttons.Count; i++)
        {
            var binding = buttons[i];
            var (key, alternate, hint) = own[binding];
            if (i == index)
            {
                binding.Key = Key.Enter;
                binding.AlternateKey = key == Key.Enter ? alternate : key;
                binding.Hint = "Enter";
            }
            else
            {
                // Enter belongs to the focused button alone.
                binding.Key = key == Key.Enter ? Key.None : key;
                binding.AlternateKey = alternate;
                binding.Hint = key == Key.Enter ? "" : hint;
                binding.ShowHint = key != Key.Enter;
            }
        }
        EventSystem.Current.SetSelectedGameObject(buttons[index].GameObject);
    }

    private void Release()
    {
        foreach (var (binding, (key, alternate, hint)) in own)
        {
            if (binding == null) continue;
            binding.Key = key;
            binding.AlternateKey = alternate;
            binding.Hint = hint;
            binding.ShowHint = true;
        }
        own.Clear();
        buttons.Clear();
        focused = -1;
        EventSystem.Current.SetSelectedGameObject(null);
    }
}
