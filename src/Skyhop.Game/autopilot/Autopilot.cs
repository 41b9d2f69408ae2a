using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Flies the current mission as a player would, through the player's own controls: each frame, before the
/// frame runs, it reads the game (the dialogs, the airplane, the running mission's script) and writes the keys,
/// stick and throttle of that frame into the input. On foot it walks to a mission it can fly and picks it; it
/// presses the briefing's start, then hands the flying to the tactic that knows the mission's script. It never
/// moves anything itself.
/// </summary>
public sealed class Autopilot
{
    private readonly PilotHands hands = new();
    private Pilot? pilot;
    private MissionTactic? tactic;
    private GameObject? tacticScript;
    private SpotWalk? walk;

    /// <summary>What the autopilot is doing now: the dialog it answers, or the tactic and its phase.</summary>
    public string Phase { get; private set; } = "waiting";

    public MissionTactic? Tactic => tactic;

    /// <summary>The running mission has nothing to fly by (no script): a headless flight can stop.</summary>
    public bool NothingToFly { get; private set; }

    /// <summary>Writes the input of frame <paramref name="frame"/>; the host calls it as it would play a script.</summary>
    public void Apply(int frame, InputState input)
    {
        hands.Clear();
        Decide();
        hands.WriteTo(input, Runtime.Current.GetSystem<InputAxes>());
    }

    private void Decide()
    {
        switch (Config.Step)
        {
            case PlayStep.MissionLoading:
                Phase = "briefing";
                if (Config.MyManageDialog?.myLoadingGui?.BtGo is { ActiveInHierarchy: true }) hands.Tap(Key.Enter);
                return;
            case PlayStep.Won:
                Phase = "won";
                return;
            case PlayStep.Lost:
                Phase = "lost";
                return;
            case PlayStep.VehicleSelection:
                Phase = "vehicle selection";
                hands.Tap(Key.Enter);
                return;
            case PlayStep.InPlay or PlayStep.Ready:
                break;
            default:
                return;
        }
        if (Config.MissionStep == MissionPhase.None && Config.PlayerControl == Config.PlayerControlEnum.Character)
        {
            walk ??= new SpotWalk();
            walk.Walk(hands);
            Phase = walk.Phase;
            return;
        }
        if (Config.MissionStep != MissionPhase.Running) return;
        var aircraft = Config.MyAircraft;
        var script = Config.MyAirplaneMaps?.CurrentMissionPrefab;
        if (aircraft == null) return;
        NothingToFly = script == null;
        if (script == null)
        {
            Phase = "the mission has no script";
            return;
        }
        if (pilot == null || !ReferenceEquals(pilot.Aircraft, aircraft)) pilot = new Pilot(aircraft, hands);
        if (!ReferenceEquals(tacticScript, script))
        {
            tacticScript = script;
            tactic = TacticCatalogue.For(script);
            if (tactic == null)
            {
                tactic = new CueTactic();
                tactic.TryAttach(script);
            }
        }
        if (tactic == null) return;
        pilot.Read();
        tactic.Fly(pilot);
        Phase = tactic.GetType().Name + ": " + tactic.Phase;
    }
}
