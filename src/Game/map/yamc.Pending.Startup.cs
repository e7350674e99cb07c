/*
 * Receives a friend in a callback that does nothing.
 */
namespace Quillamander.Game;

#pragma warning disable CS8981
public partial class yamc
{
    public void friendImageLoaded(Network.NetworkPacketHandler.SomeFriend friend) { }
}
