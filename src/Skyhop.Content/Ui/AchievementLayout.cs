using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The achievement's fireworks, kept as the resource "Achievement": a canvas of its own above the display and
/// the dialogs, three fireworks in three colours, a fanfare, and a card with the achievement's name and what
/// earned it, a button back to the game (Backspace) and one into the Garage (F5).
/// </summary>
public static class AchievementLayout
{
    /// <summary>Above the display and its dialogs, below the toasts.</summary>
    public const int SortOrder = 35;
    public const int SparksPerFirework = 28;
    public static readonly Vector2 CardSize = new(560f, 236f);

    private static readonly (Vector2 At, Color Colour)[] Fireworks =
    [
        (new Vector2(-420f, 60f), new Color(1f, 0.45f, 0.3f)),
        (new Vector2(420f, 90f), new Color(0.45f, 0.85f, 1f)),
        (new Vector2(-200f, -40f), new Color(1f, 0.85f, 0.3f)),
    ];

    public static void Register() => Resources.Register(ManageDialog.AchievementResource, Build);

    public static GameObject Build()
    {
        var root = RectTransform.Create("Achievement");
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<Canvas>().SortOrder = SortOrder;
        CanvasFitting.Add(root.GameObject);
        var achievement = root.GameObject.AddComponent<Achievement>();
        var music = root.GameObject.AddComponent<AudioSource>();
        music.Clip = MissionSounds.Win();
        music.SpatialBlend = 0f;

        achievement.Firework1 = Firework(root, "Firework1", Fireworks[0]);
        achievement.Firework2 = Firework(root, "Firework2", Fireworks[1]);
        achievement.Firework3 = Firework(root, "Firework3", Fireworks[2]);

        // At the top, where it covers neither the middle of the view nor the stars and buttons of the win dialog.
        var card = AirplaneControls.Box(root, "Card", new Vector2(0.5f, 1f), new Vector2(0f, -12f), CardSize);
        AirplaneControls.Picture(card, null, MissionDialogsLayout.Card.WithAlpha(1f), catchesPointer: true);
        var header = AirplaneControls.Label(AirplaneControls.Box(card, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(480f, 30f)), "成就达成！", 20f);
        header.Color = HudLayout.Gold;
        var star = AirplaneControls.Box(card, "Star", new Vector2(0.5f, 1f), new Vector2(-150f, -44f), new Vector2(44f, 44f));
        AirplaneControls.Picture(star, ControlSprites.Star, HudLayout.Gold);
        achievement.txtTitle = AirplaneControls.Label(AirplaneControls.Box(card, "txtTitle", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(480f, 50f)), "", 34f);
        achievement.txtDescription = AirplaneControls.Label(AirplaneControls.Box(card, "txtDescription", new Vector2(0.5f, 1f), new Vector2(0f, -94f), new Vector2(480f, 32f)), "", 20f);

        var buttonSize = new Vector2(200f, 54f);
        MissionDialogsLayout.ActionButton(card, "RetourBT", new Vector2(0.5f, 0f), new Vector2(-130f, 18f), "返回", Key.Backspace, "Backspace", achievement.RetourBT, buttonSize);
        MissionDialogsLayout.ActionButton(card, "GarageBT", new Vector2(0.5f, 0f), new Vector2(130f, 18f), "车库", Key.F5, "F5", achievement.GarageBT, buttonSize);
        return root.GameObject;
    }

    private static GameObject Firework(RectTransform parent, string name, (Vector2 At, Color Colour) look)
    {
        var rect = AirplaneControls.Box(parent, name, new Vector2(0.5f, 0.5f), look.At, new Vector2(10f, 10f));
        for (int i = 0; i < SparksPerFirework; i++)
        {
            var spark = AirplaneControls.Box(rect, "Spark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(i % 2 == 0 ? 12f : 8f, i % 2 == 0 ? 12f : 8f));
            AirplaneControls.Picture(spark, ControlSprites.Disc, i % 3 == 0 ? Color.White : look.Colour);
        }
        rect.GameObject.AddComponent<FireworkBurst>();
        // Dark until its first go: switching it on starts the effect.
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
