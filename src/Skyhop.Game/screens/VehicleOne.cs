using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// One selectable vehicle model: the name shown in the list and given to the spawned vehicle, the template
/// whose first child carries the vehicle physics, how it is unlocked, its picture in the list, and whether it is
/// recommended for the spawn point the list is being built for.
/// </summary>
public class VehicleOne : Component
{
    /// <summary>The model's display name; the object it sits on keeps its own name (GameObject.Name).</summary>
    public new string Name = "";

    public GameObject? PrefabGO;

    public Config.UnlockTypeEnum UnlockType;

    /// <summary>Stars needed, coin price, days after the first launch, or adverts to watch.</summary>
    public float UnlockValue;

    public Sprite? Screenshot;

    public bool IsRecommended;

    public virtual int GetID() => 0;
}
