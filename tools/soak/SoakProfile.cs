using System.Buffers.Binary;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>
/// A profile as the server held it at some point of the bot's play, with the calendar of that moment, so that a soak can go
/// on from there: its timers, tutorials, hedgehogs, tickets and ascensions are as the game left them.
/// </summary>
/// <param name="Stage">The stage that the profile plays, from 1.</param>
/// <param name="Calendar">The calendar's ticks when the server stored it.</param>
public sealed record SoakProfile(int Stage, long Calendar, PacketSaveData Save)
{
    /// <summary>Where the soak finds the profiles beside its program.</summary>
    public static string Shelf => Path.Combine(AppContext.BaseDirectory, "soak-profiles");

    const string Extension = ".save";

    public int Tour => (Stage - 1) / ToursAsset.StagesPerTour;

    public string FileName => $"stage-{Stage:000}{Extension}";

    /// <summary>Every profile on a shelf, by stage.</summary>
    /// <exception cref="InvalidDataException">A file is not a profile.</exception>
    public static List<SoakProfile> All(string shelf) => Directory.Exists(shelf)
        ? [.. Directory.GetFiles(shelf, "*" + Extension).Select(Read).OrderBy(profile => profile.Stage)]
        : [];

    public static SoakProfile Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        var save = new PacketSaveData();
        if (file.Length < sizeof(long) + Packet.minLen || !save.Parse(new ByteData(file[sizeof(long)..])))
            throw new InvalidDataException($"{path} is not a saved profile.");
        int stage = StageOf(save);
        if (stage < 1) throw new InvalidDataException($"{path} holds a profile without a stage.");
        return new SoakProfile(stage, BinaryPrimitives.ReadInt64LittleEndian(file), save);
    }

    public void Write(string shelf)
    {
        Directory.CreateDirectory(shelf);
        byte[] frame = Save.ToFrame(), file = new byte[sizeof(long) + frame.Length];
        BinaryPrimitives.WriteInt64LittleEndian(file, Calendar);
        frame.CopyTo(file, sizeof(long));
        File.WriteAllBytes(Path.Combine(shelf, FileName), file);
    }

    /// <summary>The stage that a saved profile plays: the one after its highest reached.</summary>
    static int StageOf(PacketSaveData save) =>
        save.IntAt((int)UserData.IntValues.CurrentTourID) * ToursAsset.StagesPerTour
        + save.IntAt((int)UserData.IntValues.CurrentStageID) + 1;

    /// <summary>
    /// Sends what the game holds back, waits until the server has stored it, and takes the server's copy of the profile.
    /// </summary>
    public static SoakProfile? Stored(TestGame game)
    {
        bool stored = false;
        PlayerController.instance.sendUnsavedChanges();
        if (!PacketHandler.instance.sendPing(0, _ => stored = true) || !game.Host.TryRunUntil(() => stored, seconds: 10)) return null;
        var save = game.Server!.StoredProfile(PacketHandler.instance.userId);
        return new SoakProfile(StageOf(save), game.Host.Clock.UtcTicks, save);
    }

    /// <summary>
    /// Makes the game's account hold this profile, as if its player had played it there, and restarts the game on it. The
    /// calendar first moves on to the profile's own time, where it lies ahead.
    /// </summary>
    public void Adopt(TestGame game)
    {
        var clock = game.Host.Clock;
        if (Calendar > clock.UtcTicks) clock.ShiftCalendar(TimeSpan.FromTicks(Calendar - clock.UtcTicks));
        var session = PacketHandler.instance;
        var userData = PlayerController.instance.getUserData();
        // What the first launch still holds back goes first, so that nothing of it comes after the profile.
        PlayerController.instance.sendUnsavedChanges();
        session.events.unhandledSaveData = Save;
        session.events.applyPacketSaveData(userData);
        userData.changes.Discard();
        session.sendPacket_SaveData(Save, flush: true);
        Main.doApplicationReload();
        game.FinishStartUp();
    }
}
