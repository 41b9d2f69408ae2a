using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An endlessly falling ring beacon: its rings sink and jump back up once below the bottom.</summary>
public class Beacon : Behaviour
{
    public float minY;
    public float maxY;
    public float Speed = 200f;
    public BeaconRing[] allRing = [];
    public System.Numerics.Vector3 pos;

    protected override void Start() => allRing = GameObject.GetComponentsInChildren<BeaconRing>(true);

    protected override void Update()
    {
        float fall = Speed * Time.DeltaTime;
        foreach (var ring in allRing)
        {
            pos = ring.Transform.LocalPosition;
            pos.Y -= fall;
            if (pos.Y < minY) pos.Y += maxY;
            ring.Transform.LocalPosition = pos;
        }
    }
}
