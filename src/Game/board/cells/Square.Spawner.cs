/*
 * Makes a cell shoot layers or piece changes at other cells when its count runs out. SetUpSpawner
 * takes or invents the settings, ArmSpawner then sets the first count, and each later
 * LevelMechanics call reaches TickSpawner, which counts and tries ActivateSpawner. That starts one
 * coroutine, which waits until the board allows spawning, shoots its volley and unlocks the count.
 * The settings, the count and the activated flag live in the spawner record, while targetedBy on
 * the target cells keeps draws from choosing a cell twice.
 */
using static Quillamander.Game.Gval;
using static Quillamander.Game.Gval.GLOBALTYPE;
using static Quillamander.Game.Gval.SquareType;

namespace Quillamander.Game;

// The cell as a spawner: set-up, counting and volleys.
public sealed partial class Square
{
    const float ShotInterval = 0.02f;
    const float WindUp = 0.12f;
    const float HiddenShotWindUp = 0.2f;
    const float HideAfterVolley = 0.3f;
    const int DrawsPerCandidate = 10;

    static readonly Color ActiveTint = new(1, 0.92f, 0.35f);

    /// <summary>
    /// Kept so that StopSpawner can cancel a volley that is waiting or under way.
    /// </summary>
    Routine? activation;

    bool IsSpawnerTarget => !hasType(SPAWNER) && !isInaccessible();

    public void CreateRandomSpawner()
    {
        spawner.active = true;
        spawner.squareType = Goals.GetValidLevelMechanicTarget();
        spawner.around = CoinFlip();
        // The amount is a radius for a surrounding square and a number of steps or draws
        // otherwise, hence the two ranges.
        spawner.amount = spawner.around ? Rng.Range(1, 3) : Rng.Range(2, 5);
        // All three flips may fail; ChooseTargets then falls back to random cells.
        if (!spawner.around) (spawner.vertical, spawner.horizontal, spawner.random) = (CoinFlip(), CoinFlip(), CoinFlip());
        (spawner.spawnAutomatically, spawner.hitConnected) = (CoinFlip(), CoinFlip());
        (spawner.durability, spawner.baseCooldown, spawner.delay) = (Rng.Range(0, 5), Rng.Range(0, 5), Rng.Range(0, 5));
        spawner.SetCooldown();
    }

    public void ActivateSpawner()
    {
        if (!spawner.active || spawner.activated || spawner.cooldown > 0) return;
        // The next count is loaded as the volley starts, but it stands still until the volley
        // ends, because ReduceCooldown ignores an activated spawner.
        spawner.SetCooldown();
        spawner.activated = true;
        activation = Run(ActivateSpawnerCor());
    }

    public void TryActivatingSpawner() => ActivateSpawner();

    public void StopSpawner()
    {
        Stop(activation);
        // A cancelled coroutine never reaches its own reset, and with the flag left on, the
        // spawner could neither count nor shoot.
        spawner.activated = false;
        TintSpawner(Color.White);
    }

    public void SetSpawnerCooldownText()
    {
        if (GetObstacle(SPAWNER)?.spr is not { } picture) return;
        // The counter is made on first use, or again after its label has died. CreateCounter sets
        // both label and animation, which the two lines below rely on.
        if (!spawner.timerText.IsAlive()) CreateCounter(picture);
        spawner.timerText!.Text = spawner.cooldown.ToString();
        spawner.textAnim!.Node.Active = spawner.cooldown > 0;
    }

    /// <summary>Takes the settings of a new spawner layer from the layout and shows what it shoots.</summary>
    internal void SetUpSpawner(ObstacleSpawner design, SpriteView picture)
    {
        // A design with no amount and no selected cells counts as blank and gets random settings.
        if (design.amount > 0 || design.selected)
        {
            // The cell counts on its own copy, not on the layout's record.
            spawner = ObjectCopier.Clone(design);
            if (spawner is { squareType: EMPTY, color: BLOCK_COLOR_NONE }) spawner.color = None;
        }
        else CreateRandomSpawner();
        spawner.active = true;
        picture.Sprite = Config.GetObstacleSprite(SPAWNER, 0);
        BoardTemplates.AddSpawnerIndicator(
            picture, Config.GetShotSprite(spawner.squareType, spawner.durability, spawner.color, spawner.itemType));
        if (spawner.clearConnected) Board.clearConnectedSpawners.Add(new SquarePosition(row, col));
    }

    /// <summary>Starts the count on a new board; a spawner without a delay shoots as soon as it may.</summary>
    internal void ArmSpawner()
    {
        // With a base of 0, SetCooldown would leave the spawner free to shoot again at once.
        spawner.baseCooldown = Math.Max(1, spawner.baseCooldown);
        // The first tick below counts like a move.
        if (spawner.delay >= 1 && spawner.spawnAutomatically) spawner.delay++;
        // Without a delay, a count that starts at base 3 falls to 0 and the tick below shoots.
        // From a count of 0, an automatic spawner with delay 2 and no hit or clear connection gets
        // 3, and that tick leaves 2.
        spawner.AddCooldown(spawner.delay < 1 ? -spawner.baseCooldown : spawner.delay);
        if (spawner.selected) spawner.amount = spawner.selectedSquares.Count;
        LevelMechanics(ITEMTYPE_NONE);
    }

    static bool CoinFlip() => Rng.Value >= 0.5f;

    void TintSpawner(Color tint) => GetObstacle(SPAWNER)?.spr?.Color = tint;

    void CreateCounter(SpriteView picture)
    {
        var badge = Config.spawnerTimerText.Create<SpriteView>(picture.Node);
        // Automatic wins over hit-connected when both are set; picture 2 is for spawners that are
        // neither.
        badge.Sprite = Config.spawnerIndicators[spawner.spawnAutomatically ? 0 : spawner.hitConnected ? 1 : 2];
        if (spawner.spawnAutomatically) badge.Color = Config.itemBlueColor;
        spawner.timerText = badge.Node.GetBelow<WorldLabel>();
        spawner.textAnim = badge.Node.Require<ClipPlayer>();
    }

    void TickSpawner()
    {
        // A spawner with no way to count becomes hit-connected, so it waits for hits and the next
        // line does not count it down.
        if (!spawner.clearConnected && !spawner.spawnAutomatically) spawner.hitConnected = true;
        if (!spawner.hitConnected && !spawner.clearConnected) spawner.ReduceCooldown();
        // Written before ActivateSpawner reloads the count, so a spawner that fires hides its
        // counter until the volley ends.
        SetSpawnerCooldownText();
        ActivateSpawner();
        if (spawner.cooldown <= 0 && spawner.spawnAutomatically) spawner.SetCooldown();
    }

    IEnumerator<Wait> ActivateSpawnerCor()
    {
        Board.SpawnerActive = true;
        // Waits at least one frame, even if the board is ready, and then for as long as CanSpawn
        // says no.
        do yield return Wait.Frame;
        while (!AI.Instance.CanSpawn());
        TintSpawner(ActiveTint);
        yield return Wait.Seconds(WindUp);

        // Hidden objects need a cover to lie under, so they get their own search; selected cells
        // are taken as given and go through the ordinary volley.
        bool hides = !spawner.selected && spawner.squareType is SMALL_HIDING or LARGE_HIDING;
        foreach (var wait in hides ? ShootHiddenObjects() : ShootVolley()) yield return wait;
        if (spawner.squareType is SAND or HAY)
        {
            foreach (var wait in HideObjects(spawner.squareType)) yield return wait;
        }

        TintSpawner(Color.White);
        SetSpawnerCooldownText();
        spawner.TimerTextAnim();
        yield return Wait.Seconds(ShotInterval);
        // From here on, hits shorten the count again and a new volley can start.
        spawner.activated = false;
        Board.RefreshSpawnerActive();
        Board.DragBlocked = false;
    }

    IEnumerable<Wait> ShootVolley()
    {
        var targets = ChooseTargets();
        yield return Wait.Frame;
        foreach (var target in targets)
        {
            // Raised anew for each target, since another spawner's volley may end during the waits
            // and refresh the shared flag.
            Board.SpawnerActive = true;
            // Checked at the moment of the shot because the board can change between shots, and
            // because selected and surrounding cells come unfiltered. A cell that already has this
            // layer at the same durability is passed over; one at another durability is shot.
            if (!target.IsSpawnerTarget || target.GetObstacle(spawner.squareType)?.durability == spawner.durability) continue;
            Shoot(target);
            yield return Wait.Seconds(ShotInterval);
        }
    }

    /// <summary>The cells of the next volley. A cell may be listed twice, and some may turn out not to take a shot.</summary>
    public List<Square> ChooseTargets()
    {
        // A selected spawner ignores direction, radius and chance.
        if (spawner.selected) return spawner.selectedSquares.ConvertAll(at => Board.Cell(at.col, at.row));
        if (spawner.around) return Around(spawner.amount);
        if (!spawner.vertical && !spawner.horizontal) spawner.random = true;

        List<Square> targets = [];
        for (int step = 1; step <= spawner.amount; step++)
        {
            var first = spawner.random ? RandomTarget() : AlongLine(step);
            targets.Add(first);
            // A fixed line grows both ways from the spawner: at column 4 with amount 2 it lists
            // columns 5, 3, 6 and 2.
            if (spawner.horizontal || spawner.vertical) targets.Add(spawner.random ? first : AlongLine(-step));
        }
        return targets.FindAll(target => target.IsSpawnerTarget);
    }

    /// <summary>
    /// Vertical wins if both directions are set.
    /// </summary>
    Square AlongLine(int step) => spawner.vertical ? Board.Cell(col, row + step) : Board.Cell(col + step, row);

    Square RandomTarget()
    {
        // A vertical spawner keeps its own column and a horizontal one its own row; the other
        // coordinate is drawn.
        var cell = Board.Cell(
            spawner.vertical ? col : Rng.Range(0, Board.maxCols), spawner.horizontal ? row : Rng.Range(1, Board.maxRows));
        // The substitute is not checked here; ChooseTargets drops it if it cannot take a shot.
        return cell.targetedBy != null || cell.isInaccessible() ? Board.GetRandomSquare()! : cell;
    }

    void Shoot(Square target)
    {
        GetObstacle(SPAWNER)?.Play(LayerClips.Spawning);
        AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Spawner_spawn, false);
        StageController.instance.spawnObstacleParticle(
            Node.Position, target, spawner.durability, spawner.squareType, spawner.itemType, spawner.color);
    }

    IEnumerable<Wait> ShootHiddenObjects()
    {
        yield return Wait.Seconds(ShotInterval + HiddenShotWindUp);
        var hidden = spawner.squareType;
        var covers = Board.GetObstaclesOfType(hidden == LARGE_HIDING ? SAND : HAY);
        // Draws may repeat or hit cells without room, so they are limited: 4 covers allow 40
        // draws. With no covers the loop does not run and nothing is picked from an empty list.
        for (int draws = DrawsPerCandidate * covers.Count, shots = 0; draws > 0 && shots < spawner.amount; draws--)
        {
            var cell = Rng.Pick(covers);
            if (cell.HasRoomFor(hidden))
            {
                // HasRoomFor has just confirmed that a large object finds such a neighbour. It is
                // looked up before the shot and then given the same mark, so later draws leave
                // both cells alone.
                var partner = hidden == LARGE_HIDING ? cell.FreeSandNeighbor() : null;
                Shoot(cell);
                partner?.targetedBy = cell.targetedBy;
                shots++;
            }
            yield return Wait.Seconds(ShotInterval);
        }
    }

    IEnumerable<Wait> HideObjects(SquareType cover)
    {
        yield return Wait.Seconds(HideAfterVolley);
        var hidden = cover == SAND ? LARGE_HIDING : SMALL_HIDING;
        for (int i = 0; i < spawner.flowerAmount; i++)
        {
            // The covers are listed afresh for each object, so changes made during the waits
            // count. If no place is found, this object is skipped, not retried.
            if (Draw(Board.GetObstaclesOfType(cover), cell => cell.HasRoomFor(hidden)) is { } place)
                Board.CreateObstacle(place.col, place.row, place, hidden, 0);
            yield return Wait.Seconds(ShotInterval);
        }
    }

    /// <summary>Draws with repetition, ten times per candidate, until a cell qualifies.</summary>
    internal static Square? Draw(List<Square> candidates, Predicate<Square> qualifies)
    {
        for (int draws = DrawsPerCandidate * candidates.Count; draws > 0; draws--)
        {
            var cell = Rng.Pick(candidates);
            if (qualifies(cell)) return cell;
        }
        return null;
    }

    bool HasRoomFor(SquareType hidden) =>
        hidden == LARGE_HIDING ? IsFreeCover(SAND, hidden) && FreeSandNeighbor() != null : IsFreeCover(HAY, hidden);

    bool IsFreeCover(SquareType cover, SquareType hidden) => hasType(cover) && !hasType(hidden) && targetedBy == null;

    Square? FreeSandNeighbor() => GetAllNeighbors().Find(cell => cell.IsFreeCover(SAND, LARGE_HIDING));
}
