using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The hint beside the engine-start button: how many seconds to hold it, counting down while it is held.</summary>
public class EngineTuto : Behaviour
{
    public Text? TutoHoldText;
    public float TutoHoldSec;
    public bool EngineOn;
    public float timeToStart;

    /// <summary>Seconds to hold without an airplane, and the margin over the engine's own threshold.</summary>
    private const float DefaultHold = 3f;
    private const float HoldMargin = 1.3f;

    public const string ReadyText = "<color=lime>引擎开启</color> ";

    protected override void OnEnable()
    {
        var engine = Config.MyAircraft?.MyEngine;
        timeToStart = engine != null ? engine.maxTimeToStart * engine.seuilRatioToStart * HoldMargin : DefaultHold;
        ShowDefault();
    }

    public void ShowDefault()
    {
        EngineOn = false;
        TutoHoldSec = 0f;
        Write(timeToStart);
    }

    /// <summary>Pressing starts the countdown; letting go before it ends shows the full time again.</summary>
    public void Hold(bool on)
    {
        if (on) TutoHoldSec = timeToStart;
        else if (!EngineOn) ShowDefault();
    }

    protected override void Update()
    {
        if (TutoHoldSec <= 0f) return;
        TutoHoldSec -= Time.DeltaTime;
        if (TutoHoldSec > 0f)
        {
            Write(TutoHoldSec);
            return;
        }
        // A failed engine does not start however long it is cranked: the hint must not say it did.
        if (Config.MyAircraft?.MyEngine is { isFailure: true })
        {
            ShowDefault();
            return;
        }
        TutoHoldSec = 0f;
        if (TutoHoldText != null) TutoHoldText.Content = ReadyText;
        EngineOn = true;
    }

    public static string HoldText(float seconds) => "等待<color=orange>" + (int)MathF.Ceiling(seconds) + " 秒</color>";

    private void Write(float seconds)
    {
        if (TutoHoldText != null) TutoHoldText.Content = HoldText(seconds);
    }
}
