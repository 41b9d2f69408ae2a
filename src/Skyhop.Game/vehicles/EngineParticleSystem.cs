using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One exhaust smoke emitter of an engine and the fade running on it.</summary>
[Serializable]
public sealed class EngineParticleSystem
{
    public ParticleSystem? particleSmoke;
    public Coroutine? coroutineSmoke;
}
