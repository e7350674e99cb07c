namespace Quillamander.Server;

/// <summary>The players' profiles, each kept as the frame that carries it.</summary>
sealed class Profiles(Store store)
{
    /// <summary>The profile's integer that the highscores rank by: the furthest stage reached.</summary>
    const int ScoreIndex = 13;

    public PacketSaveData Load(long userId) =>
        store.Query("SELECT profile FROM accounts WHERE id = ?", row => row.Packet<PacketSaveData>(0), userId).Single();

    public void Save(long userId, PacketSaveData profile) =>
        store.Execute("UPDATE accounts SET profile = ?, score = ? WHERE id = ?", profile, profile.IntAt(ScoreIndex), userId);

    public void Change(long userId, Action<PacketSaveData> change)
    {
        var profile = Load(userId);
        change(profile);
        Save(userId, profile);
    }
}
