using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The marker over a mission spot: it turns with the game camera and grows with the mission's distance from the
/// camera's target, within <see cref="ClampSize"/>, so that it reads from afar and does not fill the view near by.
/// </summary>
public class BillBoard : Behaviour
{
    /// <summary>Smallest and largest uniform scale.</summary>
    public Vector2 ClampSize = new(1f, 40f);
    public MissionOne? myMission;

    /// <summary>Scale per metre of the mission's distance.</summary>
    public const float ScalePerMetre = 0.13f;

    private Camera? gameCamera;

    protected override void Start()
    {
        myMission = Transform.Parent?.Parent?.Parent?.GetComponent<MissionOne>();
        gameCamera = RenderWorld.Current.MainCamera();
    }

    protected override void Update()
    {
        if (myMission == null || gameCamera == null) return;
        Transform.Rotation = gameCamera.Transform.Rotation;
        float scale = Math.Clamp(ScalePerMetre * myMission.RealtimeDistance, ClampSize.X, ClampSize.Y);
        Transform.LocalScale = new Vector3(scale);
    }
}
