/*
 * Gives the client public connection state, with no connection until one is assigned, and a stop
 * call without effect.
 */
namespace Quillamander.Game.Network;

public partial class NetworkClient : Manager<NetworkClient>
{
    public bool onHold;
    public float timeSinceLastConnectTry;
    public ThreadedConnection? con;

    public void stopCheckingNetwork() { }
}

public partial class ThreadedConnection
{
    public bool writesOngoing;
}
