namespace Skyhop.Engine;

/// <summary>
/// A part of the engine that runs beside the behaviours: physics in each fixed step, animation after the
/// updates, particles and sound after the late updates. One instance per runtime, created on first use.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Systems of the same phase run in ascending order.</summary>
    public virtual int Order => 0;

    /// <summary>At the start of each frame, before any behaviour runs (input routing, pointer events).</summary>
    protected internal virtual void BeforeFrame(float unscaledDeltaTime) { }

    /// <summary>After the behaviours' FixedUpdate of each fixed step.</summary>
    protected internal virtual void FixedStep(float deltaTime) { }

    /// <summary>After Update, delayed calls and timed sequences.</summary>
    protected internal virtual void AfterUpdate(float deltaTime) { }

    /// <summary>After LateUpdate, before the frame is drawn.</summary>
    protected internal virtual void AfterLateUpdate(float deltaTime) { }

    /// <summary>The previous scene's objects have all been destroyed.</summary>
    protected internal virtual void SceneUnloaded(Scene scene) { }
}
