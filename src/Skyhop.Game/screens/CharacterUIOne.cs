using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One pilot of the character choice: its picture, its lock and the stars it needs.</summary>
public class CharacterUIOne : Behaviour
{
    /// <summary>The character's number; its models are the resources "charmodel/Character" and "character/Character" with this number.</summary>
    public int Id;
    public int StarsToUnlock;
    public Image? Vignette;
    public GameObject? Lock;
    /// <summary>The turning model shown while chosen, made on first choice.</summary>
    public GameObject? Model;
}
