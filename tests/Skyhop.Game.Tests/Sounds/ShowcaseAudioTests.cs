using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Sounds;

public class ShowcaseAudioTests : GameFixture
{
    private const string SceneWithButton = "ShowcaseAudioTestScene";

    public ShowcaseAudioTests()
    {
        GameContent.Register();
        // The interface part of the showcase is built after the sounds, as a panel added later would be.
        SceneRegistry.Register(SceneWithButton, scene =>
        {
            ShowcaseScene.Build(scene);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            RectTransform.Create("Play a sound", RectTransform.Of(canvas)).GameObject.AddComponent<Button>();
        });
    }

    [Fact]
    public void TheFlyingHumMovesFromEarToEar()
    {
        var mixer = Runtime.GetSystem<AudioMixer>();
        mixer.RendersOutput = true;
        Scenes.LoadScene(SceneNames.Showcase);
        Host.Run(2);
        var fire = GameObject.Find(ShowcaseAudio.FireName)!.GetComponent<AudioSource>()!;
        fire.Mute = true; // leave only the hum

        bool heardLeft = false, heardRight = false;
        var buffer = new float[AudioMixer.SampleRate * 2];
        Host.Run(180, (_, _) =>
        {
            int frames = mixer.Mix(buffer, mixer.BufferedFrames);
            double left = 0, right = 0;
            for (int i = 0; i < frames; i++)
            {
                left += buffer[2 * i] * buffer[2 * i];
                right += buffer[2 * i + 1] * buffer[2 * i + 1];
            }
            if (left > 1.2 * right && left > 0) heardLeft = true;
            if (right > 1.2 * left && right > 0) heardRight = true;
        });
        Assert.True(heardLeft && heardRight, $"left {heardLeft}, right {heardRight}");
    }

    [Fact]
    public void InterfacePressesClickEvenWhileTheGameAudioIsPaused()
    {
        Scenes.LoadScene(SceneWithButton);
        Host.Run(2);
        AudioListener.Pause = true;
        GameObject.FindObjectOfType<Button>()!.OnClick.Invoke();
        var click = GameObject.FindObjectOfType<ShowcaseAudioRig>()!.Click!;
        Assert.True(click.IsPlaying);
        Host.Run(1);
        Assert.True(click.Time > 0f);
    }
}
