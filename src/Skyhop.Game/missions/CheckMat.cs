using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>What the rings of one course share: their events and their active and inactive looks.</summary>
public class CheckMat : Behaviour
{
    /// <summary>The player flew through the ring to pass now.</summary>
    public UiEvent ValideEvent = new();
    /// <summary>The player flew through another ring of the course.</summary>
    public UiEvent MissEvent = new();
    /// <summary>The player touched the frame of a ring; the ring courses rate their third star by it.</summary>
    public UiEvent FrameEvent = new();
    public Material? matActiveOpaque;
    public Material? matInactiveOpaque;
    public Material? matActiveTrans;
    public Material? matInactiveTrans;
}
