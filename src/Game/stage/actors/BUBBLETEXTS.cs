using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;

namespace Quillamander.Game;

/// <summary>What the opponents say. Each has twenty consecutive text ids, laid out by mood in the same way.</summary>
public static class BUBBLETEXTS
{
    static readonly Vector3 UsualPlace = new(1.75f, 2.3f, 0);

    /// <summary>The number of lines for each mood, in the order of <see cref="EnemyMood"/>.</summary>
    static readonly int[] LinesPerMood = [0, 2, 4, 2, 4, 2, 4, 2];

    static readonly Dictionary<GLOBALTYPE, (Loc.ID FirstLine, Vector3 Place)> Speakers = new()
    {
        [ENEMY_Korrin] = (Loc.ID.bubble_txt_korrin_entrance_1, UsualPlace),
        [ENEMY_Cogsby] = (Loc.ID.bubble_txt_cogsby_entrance_1, UsualPlace),
        [ENEMY_Tavia] = (Loc.ID.bubble_txt_tavia_entrance_1, UsualPlace),
        [ENEMY_Rattle] = (Loc.ID.bubble_txt_rattle_entrance_1, new(1.75f, 1.9f, 0)),
        [ENEMY_Gulper] = (Loc.ID.bubble_txt_gulper_entrance_1, new(1.3f, 1.3f, 0)),
        [ENEMY_Thistle] = (Loc.ID.bubble_txt_thistle_entrance_1, UsualPlace),
        [ENEMY_Dapper] = (Loc.ID.bubble_txt_dapper_entrance_1, UsualPlace),
        [ENEMY_Brawn] = (Loc.ID.bubble_txt_brawn_entrance_1, UsualPlace),
        [ENEMY_Scamp] = (Loc.ID.bubble_txt_scamp_entrance_1, new(1, 1.3f, 0)),
        [ENEMY_Posy] = (Loc.ID.bubble_txt_posy_entrance_1, new(0.9f, 1.8f, 0)),
        [ENEMY_Prance] = (Loc.ID.bubble_txt_prance_entrance_1, UsualPlace),
        [ENEMY_Barley] = (Loc.ID.bubble_txt_barley_entrance_1, UsualPlace),
        [ENEMY_Tallow] = (Loc.ID.bubble_txt_tallow_entrance_1, new(1.5f, 2.5f, 0)),
        [ENEMY_Hopper] = (Loc.ID.bubble_txt_hopper_entrance_1, new(0.75f, 1.15f, 0)),
        [ENEMY_Maestro] = (Loc.ID.bubble_txt_maestro_entrance_1, new(1.7f, 2.5f, 0)),
    };

    /// <summary>A random line for the mood; none for a character or a mood without lines.</summary>
    public static Loc.ID DrawLine(GLOBALTYPE enemyType, EnemyMood mood)
    {
        if (mood is <= EnemyMood.NONE or >= EnemyMood.COUNT || !Speakers.TryGetValue(enemyType, out var speaker))
            return Loc.ID.loc_none;
        return speaker.FirstLine + LinesPerMood.Take((int)mood).Sum() + Rng.Range(0, LinesPerMood[(int)mood]);
    }

    /// <summary>Where a character's bubble stands: ahead of its feet and above them.</summary>
    public static Vector3 BubblePos(GLOBALTYPE enemyType) =>
        Speakers.TryGetValue(enemyType, out var speaker) ? speaker.Place : UsualPlace;
}
