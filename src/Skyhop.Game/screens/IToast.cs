namespace Skyhop.Game;

/// <summary>A short message shown over the game for a moment.</summary>
public interface IToast
{
    void showToast(string msg);
}
