using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Its object exists for developers only: active exactly when debug mode is on.</summary>
public class ActiveInDebug : Behaviour
{
    protected override void Awake() => GameObject.SetActive(Config.DEBUG);
}
