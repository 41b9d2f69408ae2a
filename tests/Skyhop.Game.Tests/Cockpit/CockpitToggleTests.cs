/*
 * Switches two cockpit elements through their states on hand-built objects: a door toggle with its
 * picture and sound, and the engine-start hint with its countdown text. Each object is kept
 * inactive while its components are added and wired, then activated, so that the components wake
 * with their references in place. The hint also depends on Config.MyAircraft, which has to be set
 * before the hint is shown.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Cockpit;

public class CockpitToggleTests : GameFixture
{
    [Fact]
    public void TheDoorAndSeatbeltToggleWithTheirPictureAndSoundAndSwitchOffWhenHidden()
    {
        // The pictures are compared by reference, so they must be two separate sprites; their
        // colours play no part.
        var on = Sprite.FromPixels(1, 1, [0, 255, 0, 255]);
        var off = Sprite.FromPixels(1, 1, [90, 90, 90, 255]);
        var go = new GameObject("Door");
        go.SetActive(false);
        var picture = go.AddComponent<Image>();
        go.AddComponent<AudioSource>().Clip = new AudioClip("click", new float[100], 1, 1000);
        // A second source on the same object. The door is given this one, and the clip names are
        // checked on it, not on the source with the click.
        var sound = go.AddComponent<AudioSource>();
        var door = go.AddComponent<ToolDoors>();
        door.textureOn = on;
        door.textureOff = off;
        door.audioDoors = sound;
        door.clipDoorsOn = new AudioClip("door closes", new float[1000], 1, 1000);
        door.clipDoorsOff = new AudioClip("door opens", new float[1000], 1, 1000);
        go.SetActive(true);

        door.SetState();
        Assert.True(door.onOff);
        Assert.Same(on, picture.Sprite);
        Assert.Equal("door closes", sound.Clip!.Name);
        door.SetState();
        Assert.False(door.onOff);
        Assert.Same(off, picture.Sprite);
        Assert.Equal("door opens", sound.Clip!.Name);

        // A third toggle leaves the door on, so that hiding it has a state to clear.
        door.SetState();
        go.SetActive(false);
        Assert.False(door.onOff);
        Assert.Same(off, picture.Sprite);
    }

    [Fact]
    public void TheHoldHintCountsDownFromTheEnginesStartTime()
    {
        var airplane = new GameObject("Airplane");
        airplane.SetActive(false);
        var aircraft = airplane.AddComponent<AircraftPhysics>();
        var engine = airplane.AddComponent<Engine>();
        aircraft.MyEngine = engine;
        engine.maxTimeToStart = 2f;
        engine.seuilRatioToStart = 0.75f;
        // The hint works out its waiting time from this aircraft's engine when it is shown, so the
        // aircraft is registered first.
        Config.MyAircraft = aircraft;

        var go = new GameObject("Hint");
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        var hint = go.AddComponent<EngineTuto>();
        hint.TutoHoldText = text;
        go.SetActive(true);
        // 2 x 0.75 x 1.3 = 1.95 s, shown rounded up.
        Assert.Equal(1.95f, hint.timeToStart, 4);
        Assert.Equal("等待<color=orange>2 秒</color>", text.Content);

        hint.Hold(true);
        // 50 frames of 0.02 s take 1 s off 1.95 s; the 0.95 s left are shown as 1. Letting go puts
        // the full time back.
        Host.Run(50);
        Assert.Equal("等待<color=orange>1 秒</color>", text.Content);
        hint.Hold(false);
        Assert.Equal("等待<color=orange>2 秒</color>", text.Content);
        Assert.False(hint.EngineOn);

        hint.Hold(true);
        // 100 frames are 2 s, just past the 1.95 s needed. From then on letting go no longer
        // resets the hint.
        Host.Run(100);
        Assert.True(hint.EngineOn);
        Assert.Equal("<color=lime>引擎开启</color> ", text.Content);
        hint.Hold(false);
        Assert.True(hint.EngineOn);

        // Without an aircraft the hint falls back to 3 s. It has to be hidden and shown again,
        // since the time is taken on showing.
        Config.MyAircraft = null;
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(3f, hint.timeToStart);
        Assert.Equal("等待<color=orange>3 秒</color>", text.Content);
    }
}
