using NightGym.Platform;

namespace NightGym.Game.Settings;

/// <summary>Opens the controls card the first time the player reaches the gym, and never again by itself.</summary>
/// <remarks>Kept in the player's settings, not the progress: a new game wipes the progress, and the player knows
/// the keys by then. A game scene opened straight from the command line or loaded again over itself (tools, tests)
/// is no player's first game: a player arrives from the title or the opening.</remarks>
public sealed class ShowControlsOnFirstGame : Component
{
    public ControlsCard? Card;

    protected override void Start()
    {
        if (Card == null || Host.Player.ControlsShown || Host.PreviousSceneName == null || Host.PreviousSceneName == Host.SceneName)
        {
            return;
        }
        Card.Open();
        Host.Player.ControlsShown = true;
        Host.Player.Save(Host.Log);
    }
}
