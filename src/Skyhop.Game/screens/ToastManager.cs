using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Shows short messages over every screen; several may be up at once, each for its own few seconds.</summary>
public partial class ToastManager : Behaviour, IToastSink
{
    /// <summary>The toast template, kept inactive; each message is a copy of it.</summary>
    public GameObject? ToastPrefab;

    /// <summary>Canvas units between the tops of two toasts on screen, so that toasts shown together stack instead of covering each other.</summary>
    public float Spacing = 56f;

    private readonly List<Toast> shown = [];

    protected override void Awake() => Config.myToast = this;

    public void showToast(string msg)
    {
        if (ToastPrefab == null) return;
        shown.RemoveAll(t => t == null);
        var copy = Instantiate(ToastPrefab);
        var toast = copy.GetComponent<Toast>();
        if (toast != null)
        {
            if (toast.toastText != null) toast.toastText.Content = msg;
            toast.Stack(FreeSlot(), Spacing);
            shown.Add(toast);
        }
        copy.SetActive(true);
    }

    /// <summary>The lowest place in the stack that no toast still on screen holds.</summary>
    private int FreeSlot()
    {
        int slot = 0;
        while (shown.Exists(t => t.Slot == slot)) slot++;
        return slot;
    }
}
