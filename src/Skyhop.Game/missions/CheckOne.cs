using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// One ring of a course. The ring to fly through now blinks; flying through it passes it, flying through any
/// other ring of the course is a miss.
/// </summary>
public class CheckOne : Behaviour
{
    public Renderer? thisRenderer;
    public CheckOne? nextCheck;
    public CheckMat? myCheckmat;
    public Renderer? childRenderer;
    public bool isActive;

    protected override void Awake()
    {
        thisRenderer = GameObject.GetComponent<Renderer>();
        stopClignote(false);
    }

    public void startClignote()
    {
        isActive = true;
        SetLook(myCheckmat?.matActiveTrans, myCheckmat?.matActiveOpaque);
    }

    public void stopClignote(bool desactive)
    {
        isActive = false;
        SetLook(myCheckmat?.matInactiveTrans, myCheckmat?.matInactiveOpaque);
        GameObject.SetActive(!desactive);
    }

    private void SetLook(Material? own, Material? inner)
    {
        if (thisRenderer != null && own != null) thisRenderer.Material = own;
        if (childRenderer != null && inner != null) childRenderer.Material = inner;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != AirplaneLayers.PlayerVehicle || myCheckmat == null) return;
        if (isActive) myCheckmat.ValideEvent.Invoke();
        else myCheckmat.MissEvent.Invoke();
    }
}
