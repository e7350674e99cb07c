using static Quillamander.Game.Gval;
using MTarget = Quillamander.Game.MatchTargetHandler.MTarget;

namespace Quillamander.Game;

// A boss or challenge: its sections, their goals and the move limit.
public partial class StageController
{
    const int DefaultBossMoves = 10;
    const int FewestSectionColors = 3;

    /// <summary>Shown while a boss is fought.</summary>
    public Node BossParticles = null!;
    public int currentBossSectionID;

    BossInfo FoughtBoss => (isChallenge() ? currentChallenge.challengeInfo : null) ?? getCurrentBossInfo();

    public BossInfo getCurrentBossInfo() => currentStage.getBossInfo;

    public void enterBoss()
    {
        if (enemiesPassed == 0 || !isBossReached()) SetEnemiesPassed(currentStage.numberOfEnemies);
        Analytics.bossDamage.reset();

        var boss = getCurrentBossInfo();
        if (boss.bossSections.Count == 0) boss.bossSections.Add(new BossInfo.Section());

        // The section is set up before the boss arrives, and its board and goals must already see a boss fight.
        enemy?.isBoss = true;
        if (boss.bossSections.Count > 1) Board.AnnounceRound(1, boss.bossSections.Count);
        initBossSection(0, boss);
        initNextEnemy(true);
        limitMoves(boss);
    }

    /// <summary>Makes a section the one being fought: builds its board and queues its goals.</summary>
    public void initBossSection(int sectionID, BossInfo bossInfo)
    {
        currentBossSectionID = sectionID;
        if (bossInfo.bossSections.Count == 0) return;
        var section = bossInfo.bossSections[sectionID];
        int colors = section.colorLimit >= FewestSectionColors ? section.colorLimit : Config.defaultColorLimit;

        AudioSystem.instance.playBossMusic();
        if (autoMatch) AudioSystem.instance.setAutoMatcherMute(false);
        Board.SpawnerActive = false;
        BuildBoard(section.sectionGrid, colors, section.gridID);

        Goals.Interrupt();
        Goals.ClearAllTargets();
        Goals.HideSign();
        Gui.updateTargetsLeftText(0);

        // The board takes its colour limit only when it is built, and the goals' colours are drawn now.
        Board.colorLimit = colors;
        if (section.predefinedMatchTargets.Count == 0) Goals.GenerateMatchTargets(Config.bossDefaultTargetAmount, null);
        else Goals.matchTargetsList.AddRange(section.predefinedMatchTargets.Select(CompleteBossGoal));
    }

    /// <summary>Sets the fight's move limit. Where moves are limited everywhere, the surplus waits for the next stage.</summary>
    public void limitMoves(BossInfo bossInfo)
    {
        Player.bossMovesMax = bossInfo.maxMoves > 0 ? bossInfo.maxMoves : DefaultBossMoves;
        if (!Settings.instance.features.limitMovesOnlyInBoss)
        {
            if (Player.movesLeft < Player.bossMovesMax) return;
            Player.movesBeforeBoss = Player.movesLeft - Player.bossMovesMax;
        }
        Player.movesLeft = Player.bossMovesMax;
    }

    public void bossSectionCleared() => currentBossSectionID++;

    public bool allBossSectionsCleared() => currentBossSectionID >= FoughtBoss.bossSections.Count;

    /// <summary>The boss's round under way is its last.</summary>
    public bool isLastBossSection() => currentBossSectionID >= FoughtBoss.bossSections.Count - 1;

    public void initNextBossSection()
    {
        if (allBossSectionsCleared()) return;
        Board.AnnounceRound(currentBossSectionID + 1, FoughtBoss.bossSections.Count);
        initBossSection(currentBossSectionID, FoughtBoss);
    }

    /// <summary>Throws an obstacle or a piece at a cell.</summary>
    public Node? spawnObstacleParticle(
        Vector3 startPos, Square? targetSquare, int durability, SquareType squareType, GLOBALTYPE itemType, GLOBALTYPE color)
    {
        if (!targetSquare.IsAlive()) return null;
        var flyer = Board.particlePool.GetNextObject();
        flyer?.Get<MovingObject>()!.Init(startPos, targetSquare.Node.Position, MovingObject.MoveObjectType.OBSTACLE,
            Board.particlePool, color, targetSquare, itemType, durability, squareType, 0, false);
        return flyer;
    }

    /// <summary>Arms a spawner on a cell, or on a random cell when none is given.</summary>
    public Square.ObstacleSpawner createObstacleSpawner(Square? targetSquare, Square.ObstacleSpawner spawnerInfo)
    {
        if (!targetSquare.IsAlive() && Board.GetRandomSquare() is { } cell)
            targetSquare = Board.CreateObstacle(cell.col, cell.row, cell, SquareType.SPAWNER, -1);
        if (!targetSquare.IsAlive()) return new Square.ObstacleSpawner();

        targetSquare.spawner = ObjectCopier.Clone(spawnerInfo);
        if (spawnerInfo.squareType is SquareType.NONE or SquareType.EMPTY) targetSquare.CreateRandomSpawner();
        targetSquare.spawner.active = true;
        return targetSquare.spawner;
    }

    /// <summary>Fills in what the author of a boss's goal left open.</summary>
    MTarget CompleteBossGoal(MTarget authored)
    {
        var goal = authored;
        if (goal.color is GLOBALTYPE.None or GLOBALTYPE.BLOCK_COLOR_NONE) goal.color = Goals.GetRandomColor();
        var color = goal.color;
        if (goal.targetType == MatchTargetType.NONE) goal = Goals.GetRandomMatchTarget(color, null);
        if (goal.itemType == GLOBALTYPE.None) goal.itemType = GLOBALTYPE.ITEMTYPE_NONE;

        if (goal.IsFillable) goal.maxFill = getFillAmount(1, goal.targetMultiplier);
        else goal = Goals.InitTarget(goal, 0);
        if (goal.targetType == MatchTargetType.COUNT && authored.count >= 1) goal.count = authored.count;

        goal.color = goal.itemType == GLOBALTYPE.ITEMTYPE_INGREDIENT ? GLOBALTYPE.INGREDIENT_1 : color;
        return goal;
    }
}
