using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The input lock: a full-screen overlay with a centred text that swallows the pointer while a flow (consent,
/// the splash sequence) is under way. Locks stack; the top one decides the text and whether the player may skip.
/// </summary>
public class ClickLockManager : Behaviour
{
    /// <summary>Seconds a skippable lock stays up before the skip control appears.</summary>
    public const float SkipAfterSeconds = 20f;

    public static ClickLockManager? Instance { get; private set; }

    public GameObject? container;
    public Text? centerText;
    public GameObject? skipOverlay;
    public Image? background;

    public bool isVisible;
    public bool appInFocus = true;
    public bool appIsPaused;
    private int bannerHideDepth;

    private readonly List<ClickLock> locks = new();

    public int activeClickLockCount => locks.Count;

    public int adMobBannerHideDepth
    {
        get => bannerHideDepth;
        set => bannerHideDepth = Math.Max(0, value);
    }

    /// <summary>The lock on top of the stack, if any.</summary>
    public ClickLock? TopLock => locks.Count > 0 ? locks[^1] : null;

    public bool IsSkipShown => skipOverlay != null && skipOverlay.ActiveSelf;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update() => ManagedUpdate();

    public void ShowClickLock(string message, bool showSkipAfterTime = true, bool closeAllPrevious = false, bool instantlyShowSkip = false, bool silentSkip = false, bool opaqueBackground = false)
    {
        if (closeAllPrevious) locks.Clear();
        locks.Add(new ClickLock { centerTextString = message, showSkipAfterTime = showSkipAfterTime, silentSkip = silentSkip });
        if (centerText != null) centerText.Content = message;
        if (background != null) background.Color = new Color(0f, 0f, 0f, opaqueBackground ? 1f : 0.8f);
        SetSkipShown(instantlyShowSkip);
        container?.SetActive(true);
        isVisible = true;
    }

    public void HideClickLock()
    {
        if (locks.Count > 0) locks.RemoveAt(locks.Count - 1);
        if (TopLock is ClickLock top)
        {
            if (centerText != null) centerText.Content = top.centerTextString;
            SetSkipShown(top.showSkipAfterTime && top.visibleTime >= SkipAfterSeconds);
        }
        else
        {
            SetSkipShown(false);
            container?.SetActive(false);
            isVisible = false;
        }
        adMobBannerHideDepth--;
    }

    public void SkipClickLock()
    {
        if (locks.Count > 0) HideClickLock();
    }

    /// <summary>Starts every lock's visible time again and hides the skip control.</summary>
    public void ResetTimer()
    {
        foreach (var clickLock in locks) clickLock.visibleTime = 0f;
        SetSkipShown(false);
    }

    public void ManagedUpdate()
    {
        if (!isVisible || !appInFocus || appIsPaused) return;
        foreach (var clickLock in locks)
            if (clickLock.showSkipAfterTime) clickLock.visibleTime += Time.UnscaledDeltaTime;
        if (TopLock is not { showSkipAfterTime: true } top || top.visibleTime < SkipAfterSeconds) return;
        // A silent lock gives up on its own rather than asking the player to tap through it.
        if (top.silentSkip) SkipClickLock();
        else if (!IsSkipShown) SetSkipShown(true);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        appInFocus = focused;
        ResetTimer();
    }

    protected override void OnApplicationPause(bool paused)
    {
        appIsPaused = paused;
        ResetTimer();
    }

    private void SetSkipShown(bool shown) => skipOverlay?.SetActive(shown);
}
