using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The floating label of a mission spot: "任务" over the mission number, the description (near) or the distance
/// (far), and the three stars of the best result, on a dark rounded card that keeps over the spot.
/// </summary>
public static class SpotLabelLayout
{
    public static readonly Vector2 CardSize = new(240f, 150f);
    /// <summary>The number line is written at the size of a sign and shown at a fifth of it.</summary>
    public const float NumberScale = 0.2f;

    public static void Build(MissionOne mission, RectTransform labels, Vector3 anchor, AirplaneMaps director)
    {
        var card = AirplaneControls.Box(labels, $"Label {mission.Id}", Vector2.Zero, Vector2.Zero, CardSize);
        card.Pivot = new Vector2(0.5f, 0f);
        AirplaneControls.Picture(card, null, AirplaneControls.Panel);
        card.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        card.GameObject.AddComponent<SpotLabel>().Anchor = anchor;

        var number = AirplaneControls.Box(card, "NameUI", new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(CardSize.X / NumberScale, 64f / NumberScale));
        number.Pivot = new Vector2(0.5f, 1f);
        number.Transform.LocalScale = new Vector3(NumberScale, NumberScale, 1f);
        mission.NameUI = AirplaneControls.Label(number, "", 80f);
        mission.NameUI.LineSpacing = 0.9f;

        var line = AirplaneControls.Box(card, "Line", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(CardSize.X - 16f, 46f));
        mission.DescUI = AirplaneControls.Label(line, "", 16f);
        mission.DescUI.GameObject.Name = "DescUI";
        mission.DistanceUI = AirplaneControls.Label(line, "", 24f);
        mission.DistanceUI.GameObject.Name = "DistanceUI";

        mission.Stars1UI = Star(card, -40f, director);
        mission.Stars2UI = Star(card, 0f, director);
        mission.Stars3UI = Star(card, 40f, director);

        mission.AllUI = card.GameObject;
        card.GameObject.SetActive(false);
    }

    private static Image Star(RectTransform card, float x, AirplaneMaps director)
    {
        var rect = AirplaneControls.Box(card, "Star", new Vector2(0.5f, 0f), new Vector2(x, 8f), new Vector2(30f, 30f));
        return AirplaneControls.Picture(rect, ControlSprites.Star, director.StarOff);
    }
}
