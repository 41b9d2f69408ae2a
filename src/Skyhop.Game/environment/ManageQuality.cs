using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Applies the graphics quality level (<see cref="Config.Quality"/>: -1 low, 0 medium, 1 high): the frame-rate target,
/// the distances the far objects and runways switch at, and the optional scene objects shown above low quality.
/// The cameras' view and culling distances come with the scene's renderer settings, through <see cref="ApplyView"/>.
/// </summary>
public class ManageQuality : Behaviour
{
    /// <summary>Low, medium and high: large culling distance, which is also the distance far runways show within.</summary>
    public Vector3 CameraCullingLarge_C = new(2200f, 2700f, 3000f);
    /// <summary>Low, medium and high: the distance beyond which mission spots and road spawns switch their objects off.</summary>
    public Vector3 ObjectDistance_C = new(1600f, 2000f, 2500f);

    /// <summary>Shown at medium and high quality only.</summary>
    public GameObject[] HideObjects = [];

    /// <summary>Sets every camera's view and culling distances for a level.</summary>
    public Action<int>? ApplyView;

    public float CameraCullingLarge;

    // Before the first frame, once the start has placed its cameras.
    protected override void Start() => SetQuality(Config.Quality < 0 ? 0f : 1f);

    /// <summary>Applies the level <see cref="Config.Quality"/>; <paramref name="level"/> only tells low (0) from the others, as the quality slider gives it.</summary>
    public void SetQuality(float level)
    {
        CameraCullingLarge = Utils.QualityToV3(CameraCullingLarge_C);
        Config.RunwayDistance = CameraCullingLarge;
        Config.ObjectDistance = Utils.QualityToV3(ObjectDistance_C);
        ConfigLoader.ApplyTargetFrameRate();
        ApplyView?.Invoke(Config.Quality);
        bool low = level <= 0f;
        foreach (var item in HideObjects)
            item?.SetActive(!low);
    }
}
