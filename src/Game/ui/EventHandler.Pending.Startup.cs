/*
 * Reports that no blocking tutorial event is active, whatever the game's state.
 */
namespace Quillamander.Game;

public partial class EventHandler
{
    public bool isTutorialWithBlockingEventActive() => false;
}
