using Quillamander.Protocol;

namespace Quillamander.Game.Tests;

/// <summary>A new profile in the running game, and the shorthand that the profile's tests share.</summary>
public abstract class ProfileTest : IDisposable
{
    protected TestGame Game { get; } = new();

    protected static PlayerController Player => PlayerController.instance;
    protected static UserData Profile => Player.getUserData();
    protected static ResLoad Tables => ResLoad.instance;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void SetCoins(double coins) => Profile.setDouble(UserData.DoubleValues.CurrencyCoins, coins);

    protected static void SetDiamonds(double diamonds) => Profile.setDouble(UserData.DoubleValues.CurrencyDiamonds, diamonds);

    protected static void SetLevel(UpgradesAsset.Row row, int level) => Profile.setInt(row.levelSaveIntValue, level);

    protected static void SetPlayerLevel(int level) => Profile.setInt(UserData.IntValues.PlayerLevel, level);

    /// <summary>Empties the journal and, from now on, collects the body of each packet that it sends.</summary>
    protected static List<byte[]> WatchJournal()
    {
        var bodies = new List<byte[]>();
        Profile.changes.Discard();
        Profile.changes.Flushed += packet =>
        {
            var wire = new ByteData(new ByteArray(0));
            packet.write(wire);
            bodies.Add(wire.m_data.Used[^(PacketSaveChange.maxChanges * SavedProfile.EntrySize)..].ToArray());
        };
        return bodies;
    }

    /// <summary>The number of entries in use in each packet.</summary>
    protected static int[] Fill(List<byte[]> bodies) =>
        [.. bodies.Select(body => body.Chunk(SavedProfile.EntrySize).Count(entry => entry[^1] != 0))];
}
