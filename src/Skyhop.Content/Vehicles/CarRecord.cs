using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>One car model of the catalogue: its car enum member, the name shown to the player, its look, its kit values and its unlock.</summary>
public sealed record CarRecord(Config.CarEnum Id, string Name, CarShape Shape, Livery Livery, CarKit Kit, Unlock Unlock)
{
    public string Key => Id.ToString();
}
