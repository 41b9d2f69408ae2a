/*
 * Checks the showcase scene's audio through the mixer's samples and the playing state of a source.
 * Both tests load the scene and run two frames before looking up its objects.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Sounds;

public class ShowcaseAudioTests : GameFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test, so content is registered before either scene
    /// load.
    /// </summary>
    public ShowcaseAudioTests() => GameContent.Register();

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
        // Takes the buffered sound after each frame. The flags stay set, so left and right may be
        // loudest at different moments.
        Host.Run(180, (_, _) =>
        {
            int frames = mixer.Mix(buffer, mixer.BufferedFrames);
            double left = 0, right = 0;
            for (int i = 0; i < frames; i++)
            {
                // Samples alternate left and right; summing squares gives each ear's energy.
                // Energies of 3 and 2 count as left, since 3 > 1.2 * 2.
                left += buffer[2 * i] * buffer[2 * i];
                right += buffer[2 * i + 1] * buffer[2 * i + 1];
            }
            if (left > 1.2 * right && left > 0) heardLeft = true;
            if (right > 1.2 * left && right > 0) heardRight = true;
        });
        Assert.True(heardLeft && heardRight, $"left {heardLeft}, right {heardRight}");
    }

    [Fact]
    public void TheSoundButtonClicksAndRingsEvenWhileTheGameAudioIsPaused()
    {
        Scenes.LoadScene(SceneNames.Showcase);
        Host.Run(2);
        AudioListener.Pause = true;
        GameObject.Find(ShowcaseAudio.SoundButtonName)!.GetComponent<Button>()!.OnClick.Invoke();
        var click = GameObject.FindObjectOfType<ShowcaseAudioRig>()!.Click!;
        Host.Run(1);
        Assert.True(click.Time > 0f);
        // The click is over within a tenth of a second; the tone rings on for most of a second, then ends.
        Host.Run(10);
        Assert.True(click.IsPlaying);
        // This makes 51 frames, about 1.02 s, longer than the tone.
        Host.Run(40);
        Assert.False(click.IsPlaying);
    }
}
