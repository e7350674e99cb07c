/*
 * Holds the state of a boss difficulty request: the waiting flag and a reply, null when there is
 * none.
 */
namespace Quillamander.Game;

public partial class GUIManager
{
    public bool bossDifficulty_waitingForReply;
    public PacketGetBossDifficultyReply? bossDifficulty_unhandledReply;
}
