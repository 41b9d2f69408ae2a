using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Picks the look of a <see cref="BillboardOne"/> by the camera's distance: the full model near by, the flat
/// billboard farther out, nothing beyond; <see cref="InSight"/> shows with either look and goes with them.
/// </summary>
public sealed class BillboardRange : Behaviour
{
    public float ModelDistance = 400f;
    public float BillboardDistance = 2500f;
    public GameObject[] InSight = [];

    private BillboardOne? looks;

    protected override void Awake() => looks = GetComponent<BillboardOne>();

    protected override void Update()
    {
        if (looks == null || Camera.Main is not { } camera) return;
        float distance = System.Numerics.Vector3.Distance(camera.Transform.Position, Transform.Position);
        if (distance <= ModelDistance) looks.SetMESH();
        else if (distance <= BillboardDistance) looks.SetBB();
        else looks.SetNO();
        bool seen = distance <= BillboardDistance;
        foreach (var go in InSight)
            if (go.ActiveSelf != seen) go.SetActive(seen);
    }
}
