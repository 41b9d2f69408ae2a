using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The bridge's scene component: it sets the bridge up when created and, on the desktop, shows the local
/// notifications whose time has come (those that came while the game was closed at its first update). A second
/// one destroys itself.
/// </summary>
public class NativeBridge : Behaviour
{
    private const float DeliveryIntervalSeconds = 1f;

    private static NativeBridge? instance;

    public DesktopNotifications? notifications;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        CorvaneCore.Setup();
    }

    protected override void Start()
    {
        if (notifications == null) return;
        MainThreadDispatcher.EnsureOn(GameObject);
        notifications.Dispatcher ??= MainThreadDispatcher.Enqueue;
        notifications.DeliverDue(dueWhileClosed: true);
        InvokeRepeating(() => notifications.DeliverDue(dueWhileClosed: false), DeliveryIntervalSeconds, DeliveryIntervalSeconds, realTime: true);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
