namespace Quillamander.Game;

public partial class Settings
{
    public void saveDataLoaded() { }

    public void reconnectedToServer() => waitForReconnected = false;
}
