using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Shows each catalogue entry's picture in its frame once the studio has taken it.</summary>
public sealed class PictureGrid : Behaviour
{
    public List<(Image Image, VehicleOne Entry)> Images { get; set; } = new();

    protected override void Update()
    {
        foreach (var (image, entry) in Images)
        {
            if (entry.Screenshot == null || image.Sprite == entry.Screenshot) continue;
            image.Sprite = entry.Screenshot;
            image.Color = Color.White;
        }
    }
}
