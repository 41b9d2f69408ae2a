using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// How the autopilot flies one kind of mission. A tactic is picked by the component on the running mission's
/// script object: a new kind of mission gets its own small tactic class deriving from
/// <see cref="MissionTactic{TScript}"/>, and the <see cref="TacticCatalogue"/> finds it by itself.
/// </summary>
public abstract class MissionTactic
{
    /// <summary>Takes the mission whose script object this is, if it is the tactic's kind.</summary>
    public abstract bool TryAttach(GameObject script);

    /// <summary>Whether this tactic flies the missions of this script object (without taking one).</summary>
    public abstract bool Flies(GameObject script);

    /// <summary>Decides this frame's controls through the pilot; called every frame the mission runs.</summary>
    public abstract void Fly(Pilot pilot);

    /// <summary>What the tactic is doing now, for traces and the benchmark's report.</summary>
    public string Phase { get; protected set; } = "start";
}

/// <summary>A tactic for the missions run by the script component <typeparamref name="TScript"/>, which it may read but never write.</summary>
public abstract class MissionTactic<TScript> : MissionTactic where TScript : class
{
    private TScript? script;

    protected TScript Script => script ?? throw new InvalidOperationException("the tactic has no mission yet");

    /// <summary>The script object itself, for the mission's other parts (its end zone, its stars).</summary>
    protected GameObject? ScriptObject { get; private set; }

    public sealed override bool Flies(GameObject scriptObject) => scriptObject.GetComponent<TScript>() != null;

    public sealed override bool TryAttach(GameObject scriptObject)
    {
        var found = scriptObject.GetComponent<TScript>();
        if (found == null) return false;
        script = found;
        ScriptObject = scriptObject;
        Attached();
        return true;
    }

    /// <summary>Called once the mission is taken: read the course, the zone, the passenger.</summary>
    protected virtual void Attached() { }
}
