/*
 * Base for the stage tests: a fresh game per case, short names for the singletons, and builders
 * for goals and bosses. The names are properties that look the singleton up at each use, so they
 * follow the current game and are never cached.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game.Tests;

/// <summary>A game that stands at the player's first turn of the first stage.</summary>
public abstract class StageTest : IDisposable
{
    protected const GLOBALTYPE Red = GLOBALTYPE.BLOCK_COLOR_RED, Blue = GLOBALTYPE.BLOCK_COLOR_BLUE;
    protected const GLOBALTYPE Green = GLOBALTYPE.BLOCK_COLOR_GREEN, Plain = GLOBALTYPE.ITEMTYPE_NONE;

    protected TestGame Game { get; } = new TestGame().AwaitTurn();

    protected HeadlessHost Host => Game.Host;

    protected static StageController Stage => StageController.instance;
    protected static PlayerController Player => PlayerController.instance;
    protected static LevelManager Board => LevelManager.Instance;
    protected static MatchTargetHandler Goals => Board.matchTargetHandler;
    protected static List<MatchTarget> Slots => Goals.activeMatchTargets;
    protected static ResLoad Assets => ResLoad.instance;

    public void Dispose() => Game.Dispose();

    protected static MatchTargetHandler.MTarget Goal(MatchTargetType kind, GLOBALTYPE color, int count = 0) =>
        new(kind, color, Plain, SquareType.NONE, 0, count, 1);

    /// <summary>
    /// The copy made by with leaves the other values of Goal as they are; only the size of the bar
    /// differs.
    /// </summary>
    protected static MatchTargetHandler.MTarget Bar(GLOBALTYPE color, double size = 1e6) =>
        Goal(MatchTargetType.FILLABLE, color) with { maxFill = size };

    /// <summary>
    /// Each section gets its own goal, a single red bar. Tests compare against the 12 moves as a
    /// literal, so changing maxMoves here breaks them.
    /// </summary>
    protected static BossInfo BossOf(int sections) => new()
    {
        globalType = GLOBALTYPE.ENEMY_Brawn,
        difficultyModifier = 1,
        maxMoves = 12,
        bossSections =
            [.. Enumerable.Range(0, sections).Select(_ => new BossInfo.Section { predefinedMatchTargets = [Bar(Red)] })],
    };
}
