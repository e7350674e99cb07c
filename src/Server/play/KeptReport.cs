namespace Quillamander.Server;

/// <summary>A boss report as the store keeps it: its row, the account that sent it if one did, and the report.</summary>
sealed record KeptReport(long Id, long? Account, PacketBossPassed Report);
