using System.Collections;

namespace Skyhop.Engine;

/// <summary>
/// A component the engine calls: Awake when its object first runs, OnEnable, Start before its first
/// update, then FixedUpdate, Update and LateUpdate, and OnDisable / OnDestroy on the way out.
/// Timed sequences stop when the object stops running or the behaviour is destroyed; delayed calls
/// stop only with destruction.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool running;
    internal bool registered;
    internal BehaviourHooks hooks;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || destroyed) return;
            enabled = value;
            Runtime.Current.Lifecycle.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a running object.</summary>
    public bool IsActiveAndEnabled => running;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a timed sequence: it runs at once up to its first wait, then resumes after each update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Runtime.Current.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    /// <summary>Calls an action after a delay in game seconds (or real seconds).</summary>
    public void Invoke(Action action, float delaySeconds, bool realTime = false)
        => Runtime.Current.DelayedCalls.Add(this, action, delaySeconds, -1f, realTime);

    /// <summary>Calls an action after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float repeatSeconds, bool realTime = false)
    {
        if (repeatSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "a repeating call needs a positive interval");
        Runtime.Current.DelayedCalls.Add(this, action, delaySeconds, repeatSeconds, realTime);
    }

    public void CancelInvoke(Action action) => Runtime.Current.DelayedCalls.Cancel(this, action);

    public void CancelInvoke() => Runtime.Current.DelayedCalls.CancelAll(this);

    public bool IsInvoking(Action action) => Runtime.Current.DelayedCalls.IsPending(this, action);

    public bool IsInvoking() => Runtime.Current.DelayedCalls.IsPending(this, null);
}
