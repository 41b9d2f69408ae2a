using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The template of the permanent interface click: one sound source that registers itself as the game's click.</summary>
public static class ClickButton
{
    public static void Register() => Resources.Register(StartUp.ClicButtonResource, Template);

    private static GameObject Template()
    {
        var template = new GameObject(StartUp.ClicButtonResource);
        template.SetActive(false);
        var source = template.AddComponent<AudioSource>();
        source.Clip = AirplaneControls.Click;
        source.SpatialBlend = 0f;
        template.AddComponent<AudioClic>();
        return template;
    }
}
