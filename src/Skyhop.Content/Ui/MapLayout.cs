/*
 * Builds the corner map's object tree and hands its parts to a MapGui component, which
 * HudLayout.Build reaches through dialog.myMap. The tree has two branches under the same parent:
 * an inactive holder that carries only MapGui, and the visible frame with the world's picture and
 * the marks over it. Things that belong to places on the picture are its children, while the
 * arrow, line, stars and distance are children of the frame. The holder is activated last, when
 * the references are set.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The corner map of the display: a frame at the top right, under the camera button, that clips the world's picture, the player's arrow in its
/// middle, the destination's marker, line and distance, two star markers, the missions' markers of the large map,
/// and the map button (M).
/// </summary>
public static class MapLayout
{
    public static readonly Vector2 Corner = new(1f, 1f);
    /// <summary>The corner map sits under the view button and above the cockpit dials.</summary>
    public static readonly Vector2 CornerOffset = new(-94f, -168f);
    public const float MapSide = 140f;

    public static MapGui Build(ManageDialog dialog, RectTransform parent)
    {
        // The component lives apart from the frame it drives, so switching myRoot off does not
        // switch MapGui off.
        var holder = new GameObject("MapGui");
        holder.SetActive(false);
        holder.Transform.SetParent(parent.Transform, false);
        var root = AirplaneControls.Box(parent, "myRoot", Corner, CornerOffset, new Vector2(MapSide, MapSide));
        // With the pivot in the middle, CornerOffset places the frame's centre: 94 - 70 leaves 24
        // units to the right edge and 168 - 70 leaves 98 to the top.
        root.Pivot = new Vector2(0.5f, 0.5f);
        // The picture has to catch the pointer, or the button added below would get no clicks.
        AirplaneControls.Picture(root, null, new Color(0f, 0f, 0f, 0.45f), catchesPointer: true);
        root.GameObject.AddComponent<RectMask>();
        var button = root.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(dialog.OnClickMapBT);
        AirplaneControls.Bind(root.GameObject, Key.M, Key.None, "M");

        var map = holder.AddComponent<MapGui>();
        map.myRoot = root;
        map.minMapSize = MapSide;
        // Five times the frame's side (700 against 140), so the mask shows only a part of it at
        // this size.
        var picture = AirplaneControls.Box(root, "myMap", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f, 700f));
        // This colour tints the image, so MapPictureShow sets it to white along with the sprite;
        // otherwise the picture would be stained blue.
        picture.GameObject.AddComponent<MapPictureShow>().Target = AirplaneControls.Picture(picture, null, WorldPalette.DeepSea.ToColor());
        map.myMap = picture;

        // A child of the picture, so markers put in it move with the map; with no size of its own,
        // its origin is the picture's centre.
        map.AllMissionMapUI = AirplaneControls.Box(picture, "AllMissionMapUI", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject;
        map.MissionMarkerTemplate = Marker(picture);
        map.Star1UI = Dot(root, "Star1UI", ControlSprites.Star, HudLayout.Gold, 18f);
        map.Star2UI = Dot(root, "Star2UI", ControlSprites.Star, HudLayout.Gold, 18f);
        var line = AirplaneControls.Box(root, "myLineDestUI", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, 3f));
        // The pivot at the left end keeps the line's start on the frame's centre, under the
        // player's arrow, when it is turned or lengthened. Its width of 0 shows nothing until a
        // length is set.
        line.Pivot = new Vector2(0f, 0.5f);
        AirplaneControls.Picture(line, null, AirplaneControls.Accent);
        map.myLineDestUI = line;
        map.myDestUI = Dot(root, "myDestUI", ControlSprites.Disc, AirplaneControls.Accent, 14f);
        map.myPlayer = Dot(root, "myPlayer", ControlSprites.Star, Color.White, 16f);
        // Dot returns its mark switched off; the player's arrow is the one mark that shows from
        // the start.
        map.myPlayer.GameObject.SetActive(true);

        var distance = AirplaneControls.Box(root, "Distance", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(90f, 24f));
        AirplaneControls.Picture(distance, ControlSprites.Rounded, AirplaneControls.Panel);
        map.textDistance = AirplaneControls.Label(distance, "", 16f);
        distance.GameObject.SetActive(false);

        dialog.myMap = map;
        holder.SetActive(true);
        return map;
    }

    private static RectTransform Dot(RectTransform parent, string name, Sprite sprite, Color colour, float size)
    {
        var rect = AirplaneControls.Box(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        AirplaneControls.Picture(rect, sprite, colour);
        rect.GameObject.SetActive(false);
        return rect;
    }

    /// <summary>A mission's marker: its number over three small stars.</summary>
    private static GameObject Marker(RectTransform parent)
    {
        var rect = AirplaneControls.Box(parent, "MissionMapUI", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 30f));
        rect.GameObject.SetActive(false);
        AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Panel);
        var marker = rect.GameObject.AddComponent<MissionMapUI>();
        marker.Id = AirplaneControls.Label(AirplaneControls.Box(rect, "Id", new Vector2(0.5f, 1f), new Vector2(0f, -9f), new Vector2(40f, 18f)), "", 14f);
        marker.sStarOn = MissionDialogsLayout.Tinted(ControlSprites.Star, MissionDialogsLayout.StarLit);
        marker.sStarOff = MissionDialogsLayout.Tinted(ControlSprites.Star, MissionDialogsLayout.StarDim);
        // Reads sStarOff when called, so that field must be set first. The tint is already in the
        // sprite, hence the white. Stars 11 wide at -12, 0 and 12 leave gaps of 1.
        Image Star(float x) => AirplaneControls.Picture(AirplaneControls.Box(rect, "Star", new Vector2(0.5f, 0f), new Vector2(x, 6f), new Vector2(11f, 11f)), marker.sStarOff, Color.White);
        marker.Star1 = Star(-12f);
        marker.Star2 = Star(0f);
        marker.Star3 = Star(12f);
        return rect.GameObject;
    }
}
