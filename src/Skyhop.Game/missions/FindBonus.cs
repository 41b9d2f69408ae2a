using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The bonus panel of a found hidden star: two lines of text, gone after a few seconds.</summary>
public class FindBonus : Behaviour
{
    public const float LifeTime = 8f;

    public Text? txtText;
    public Text? txtText2;

    protected override void Awake() => Destroy(GameObject, LifeTime);
}
