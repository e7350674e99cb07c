using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>The boss of every stage. The server may replace the built-in catalogue with one of its own.</summary>
public class BossInfoAsset : IChecked
{
    public const string File = "data/bosses.json";

    /// <summary>Goal sizes are single precision; this leaves room for the base health and a goal's own factor.</summary>
    const double HighestDifficulty = 1e32;

    static readonly JsonSerializerOptions ServerFormat = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutBoards } },
    };

    public string clientVersion = "";

    /// <summary>Entry n − 1 is the boss of stage number n.</summary>
    public BossInfo[] bosses = [];
    public BossInfo[] tutorialBosses = [];
    public DifficultyModifier[] difficultyModifiers = [];

    /// <summary>
    /// Reads a catalogue sent by the server. One that lacks the shape that the server checks too, such as one without bosses,
    /// is of no use, and counts as unreadable.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<byte> utf8Json, [NotNullWhen(true)] out BossInfoAsset? catalogue)
    {
        catalogue = null;
        try
        {
            using var document = JsonSerializer.Deserialize<JsonDocument>(utf8Json, ServerFormat);
            if (document != null && BossCatalogueShape.FaultOf(document.RootElement) == null)
                catalogue = document.Deserialize<BossInfoAsset>(ServerFormat);
        }
        catch (JsonException)
        {
            catalogue = null;
        }
        return catalogue is not null;
    }

    public void Check(ContentCheck check)
    {
        check.That(bosses.Length > 0, nameof(bosses), "must not be empty");
        check.That(tutorialBosses.Length > 0, nameof(tutorialBosses), "must not be empty");
        check.Each(tutorialBosses, nameof(tutorialBosses), BossInfo.Check);
        double difficulty = 1;
        check.Each(bosses, nameof(bosses), (boss, row) =>
        {
            BossInfo.Check(boss, row);
            difficulty *= boss.difficultyModifier;
            row.That(difficulty is > 0 and < HighestDifficulty, nameof(boss.difficultyModifier), "takes goal sizes out of range");
        });
    }

    /// <summary>The boss of the player's stage; past the catalogue's end, the first boss of the given type.</summary>
    public BossInfo? GetBoss(GLOBALTYPE globalType)
    {
        int index = PlayerController.instance.getStageNumber() - 1;
        if (ResLoad.instance.toursAsset.GetCurrentTour().globalType == GLOBALTYPE.TOUR_Tutorial)
            return tutorialBosses.ElementAtOrDefault(index);
        return bosses.ElementAtOrDefault(index) ?? Array.Find(bosses, boss => boss.globalType == globalType) ?? bosses[0];
    }

    /// <summary>A board cannot travel in the server's JSON, whose sections name a shared one by its grid id.</summary>
    static void LeaveOutBoards(JsonTypeInfo type)
    {
        if (type.Type == typeof(BossInfo.Section))
            type.Properties.Remove(type.Properties.Single(property => property.Name == nameof(BossInfo.Section.sectionGrid)));
    }
}
