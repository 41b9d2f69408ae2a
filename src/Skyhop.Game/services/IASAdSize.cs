namespace Skyhop.Game;

/// <summary>The banner sizes of the cross-promotion adverts.</summary>
public enum IASAdSize
{
    Square = 1,
    Tall = 2,
}
