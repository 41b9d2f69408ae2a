namespace Skyhop.Game;

/// <summary>What a house advert promotes inside the game.</summary>
public enum HouseAdvertTopic
{
    Tip,
    Vehicle,
    PaintShop,
}

/// <summary>One house advert: a title and a line of text on a card of the topic's colours.</summary>
public sealed record HouseAdvert(HouseAdvertTopic Topic, string Title, string Body);
