namespace Orvo.Player;

/// <summary>Where the mouse comes from. The window library keeps only the button's last state, which hides a quick click.</summary>
internal interface IPointerFeed
{
    /// <summary>Hands <see cref="UserInput"/> what the mouse did since the last call.</summary>
    void Feed();
}
