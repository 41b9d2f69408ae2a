namespace Skyhop.Game;

/// <summary>Draws house advert cards; content supplies it, and without one the cards exist only as state.</summary>
public interface IHouseAdPresenter
{
    void Present(HouseAdCard card);

    void Dismiss(HouseAdCard card);
}
