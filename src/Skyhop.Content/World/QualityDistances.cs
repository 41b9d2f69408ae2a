using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The view and per-layer culling distances of the three quality levels (low -1, medium 0, high 1):
/// layer 13 holds small scenery, 14 medium, 15 large scenery, trees and buildings. <see cref="Objects"/> is how
/// far spots show their parked vehicles. With them go the scale of the distances at which terrain and models
/// turn coarser (see <see cref="Camera.DetailScale"/>) and the smallest part of the view's height an object must
/// cover to be drawn (see <see cref="Camera.SmallestDrawnSize"/>; 1/720 is a pixel of a 720-line window), the finest
/// level of the terrain squares (see <see cref="Camera.FinestDetailLevel"/>: at low quality the ground under the
/// camera keeps its half-detail form, which on the mostly gentle ground looks the same at the reduced size), and the
/// share of the window's width and height the world is drawn at (see <see cref="Camera.RenderScale"/>): filling
/// pixels is most of a frame on a software renderer, so low quality draws the world at fewer of them.
/// </summary>
public readonly record struct QualityDistances(float View, float Small, float Medium, float Large, float Objects, float DetailScale, float SmallestDrawnSize, float RenderScale, int FinestTerrainLevel)
{
    public static QualityDistances For(int quality) => quality switch
    {
        < 0 => new(5200f, 90f, 350f, 2200f, 1600f, 0.35f, 4f / 720f, 0.6f, 1),
        0 => new(6000f, 140f, 500f, 2700f, 2000f, 0.75f, 2f / 720f, 1f, 0),
        _ => new(6000f, 180f, 800f, 3000f, 2500f, 1f, 1f / 720f, 1f, 0),
    };

    public void ApplyTo(Camera camera)
    {
        camera.FarClipPlane = View;
        var distances = new float[32];
        distances[DecorationModels.SmallLayer] = Small;
        distances[DecorationModels.MediumLayer] = Medium;
        distances[DecorationModels.LargeLayer] = Large;
        camera.LayerCullDistances = distances;
        camera.DetailScale = DetailScale;
        camera.SmallestDrawnSize = SmallestDrawnSize;
        camera.RenderScale = RenderScale;
        camera.FinestDetailLevel = FinestTerrainLevel;
    }
}
