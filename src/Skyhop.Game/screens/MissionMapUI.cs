/*
 * Places a mission's marker on the flat map by scaling its world X and Z, and paints its stars
 * from a count; the two calls do not depend on each other.
 */
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One mission's marker on the large map: its number and the stars it has earned.</summary>
public class MissionMapUI : Behaviour
{
    public Text? Id;
    public Image? Star1, Star2, Star3;
    public Sprite? sStarOn, sStarOff;
    public MapGui? map;

    public void SetPosAndId(Vector3 pos, int id)
    {
        if (Id != null) Id.Content = id.ToString(CultureInfo.InvariantCulture);
        // Without a map the ratio is 0, which puts the marker at its anchor.
        float r = map?.ratioMap2D3D ?? 0f;
        RectTransform.Of(GameObject).AnchoredPosition = new Vector2(pos.X * r, pos.Z * r);
    }

    public void SetStars(int i)
    {
        // A count of 2 lights the first two; anything outside 1 to 3 lights none.
        Set(Star1, i is >= 1 and <= 3);
        Set(Star2, i is >= 2 and <= 3);
        Set(Star3, i == 3);
    }

    private void Set(Image? star, bool on)
    {
        if (star != null) star.Sprite = on ? sStarOn : sStarOff;
    }
}
