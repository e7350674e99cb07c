/*
 * Marks the player's session as open and ends the wait for reconnection.
 */
namespace Quillamander.Game;

public partial class Settings
{
    public void saveDataLoaded() => PlayerController.instance._sessionOpen = true;

    public void reconnectedToServer() => waitForReconnected = false;
}
