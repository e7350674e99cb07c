namespace Quillamander.Game;

/// <summary>The state of the board; touches and the board AI act only in <see cref="Playing"/>.</summary>
public enum GameState
{
    Map, PrepareGame, Playing, Highscore, GameOver, Pause, PreWinAnimations, Win, WaitForPopup, WaitAfterClose, BlockedGame,
    Tutorial, PreTutorial, WaitForPotion, PreFailed, RegenLevel,
}
