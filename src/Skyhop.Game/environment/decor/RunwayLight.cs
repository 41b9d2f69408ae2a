using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A group of runway lights whose halos follow the camera's distance: small close by, wide from afar.</summary>
public class RunwayLight : Behaviour
{
    public float dist;
    public float MaxDistance = 1200f;
    public HaloOne[] allLight = [];

    /// <summary>Within this many metres of the camera the halos keep their closest look.</summary>
    public const float NearDistance = 200f;

    protected override void Awake()
    {
        if (allLight.Length == 0) allLight = GetComponentsInChildren<HaloOne>();
    }

    protected override void Update()
    {
        var camera = RenderWorld.Current.MainCamera();
        if (camera == null) return;
        dist = Maths.Clamp01((Utils.DistanceFast(camera.Transform.Position, Transform.Position) - NearDistance) / MaxDistance);
        foreach (var halo in allLight) halo.Show(dist);
    }
}
