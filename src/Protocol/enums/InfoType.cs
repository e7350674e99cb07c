namespace Quillamander.Protocol;

/// <summary>What the number in a <see cref="PacketInfoValue"/> means.</summary>
public enum InfoType : short
{
    None = 0,
    FullSyncSize = 1,
    BytesWaitingFullsync = 2,
    RequestFullSyncData = 3,
    SaveDataClosed = 4,
    SetLargerSocketTimeout = 5,
    NewHighscore = 6,
    NewHighscoreAdded = 7,
}
