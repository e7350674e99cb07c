/*
 * Shows the hero's progress as a share of the bar's width, with the pointer and the fill moving
 * together. ResetTracker decides once, as a stage is prepared, whether the bar may appear, and
 * sets out its points. Each run then goes through BringInTracker, which sets the start and end
 * shares, AdvanceTracker on each frame of the run, and TakeAwayTracker, which lights the reached
 * points and shows the next enemy. The iterators are stepped by playerRun, and Arrive hides the
 * bar afterwards.
 */
namespace Quillamander.Game;

// The bar that shows, during a run, how far the hero has come toward the boss.
public partial class StageController
{
    static readonly Color progressNoteGray = new(0.5f, 0.5f, 0.5f);
    static readonly Color progressNoteReached = Color.White;

    public Node progressTracker = null!;
    public ClipPlayer progressPanel = null!;
    public Image progressPanelBar = null!;
    public Node progressPointer = null!;
    /// <summary>
    /// In order along the bar; the last one stands for the boss, however many enemies the stage
    /// has.
    /// </summary>
    public Image[] progressPoints = [];

    /// <summary>The portrait of the enemy that the hero has come to.</summary>
    public ClipPlayer progressEnemyAnim = null!;
    public Image progressEnemyImage = null!;
    public bool showProgressTracker;

    /// <summary>
    /// The share at which the pointer stops in this run, while prevProgress is the share it has got
    /// to so far.
    /// </summary>
    float progressPercentage;
    float prevProgress;

    /// <summary>Where along the bar the hero stands after some enemies, leaving room for its rounded ends.</summary>
    float TrackerShare(int passed) => Math.Max(passed, 0) / (float)Math.Max(currentStage.numberOfEnemies, 1) * 0.94f + 0.04f;

    void ResetTracker(bool afterBossQuit)
    {
        showProgressTracker = TutorialLevelDone && !afterBossQuit && !isBossReached()
            && !Player.isShowOffOnGoing && !frenzyMode && !Gui.isBossButtonActive;

        for (int i = 0; i < progressPoints.Length; i++)
        {
            bool isBossPoint = i == progressPoints.Length - 1;
            var point = progressPoints[i];
            // With 5 enemies, points 0 to 3 show at the shares for 1 to 4 passed, and the boss
            // point sits at 0.04 + 0.94 = 0.98.
            point.Node.Active = isBossPoint || i < currentStage.numberOfEnemies - 1;
            point.Color = i < enemiesPassed ? progressNoteReached : progressNoteGray;
            PlaceOnBar(point.Node, TrackerShare(isBossPoint ? currentStage.numberOfEnemies : i + 1));
        }

        progressTracker.Active = showProgressTracker;
        progressEnemyAnim.Node.Active = false;
        if (frenzyMode) return;
        progressPanel.Restart(TrackerClips.StageStart);
        ShowProgress(0);
    }

    IEnumerable<Wait> BringInTracker()
    {
        // Asked again for each run, since a boss, its button or a show-off may have come up after
        // the stage was prepared.
        progressTracker.Active =
            showProgressTracker && !Gui.isBossButtonActive && !isBossActive() && !frenzyMode && !Player.isShowOffOnGoing;
        if (!progressTracker.Active)
        {
            yield return Wait.Seconds(1);
            yield break;
        }

        bool underWay = enemiesPassed > 0;
        // With 2 of 5 enemies passed, the pointer goes from 0.228 to 0.416. Before the first enemy
        // both shares are 0, so it stays put.
        progressPercentage = underWay ? TrackerShare(enemiesPassed) : 0;
        prevProgress = underWay ? TrackerShare(enemiesPassed - 1) : 0;
        ShowProgress(prevProgress);
        if (underWay && !progressPanel.IsPlaying()) yield return progressPanel.PlayThrough(TrackerClips.Appear, pause: 0.1f);
        yield return Wait.Frame;

        if (!underWay || !progressEnemyAnim.Node.Active) yield break;
        yield return Wait.Seconds(0.5f);
        yield return progressEnemyAnim.PlayThrough(TrackerClips.EnemyComplete);
    }

    void AdvanceTracker(float runDuration)
    {
        ShowProgress(prevProgress);
        // A normal run lasts 2 seconds and a frenzy run 1, so either factor gives 0.6 of the bar a
        // second.
        if (prevProgress < progressPercentage) prevProgress += runDuration * Time.Delta * (frenzyMode ? 0.6f : 0.3f);
    }

    IEnumerable<Wait> TakeAwayTracker()
    {
        if (!progressTracker.Active || progressionBlocked) yield break;
        if (enemiesPassed >= 1)
        {
            LightReachedPoints();
            yield return Wait.Seconds(0.5f);
        }

        if (isBossReached())
        {
            progressEnemyAnim.Node.Active = false;
            yield return progressPanel.PlayThrough(TrackerClips.DanceOffReached);
            yield break;
        }
        // Without a living enemy or a picture for its type, the portrait keeps its last sprite.
        if (enemy.IsAlive() && ResLoad.getMenuImage(enemy.enemyType.ToString()) is { } portrait)
            progressEnemyImage.Sprite = portrait;
        progressEnemyAnim.Node.Active = true;
        yield return progressEnemyAnim.PlayThrough(TrackerClips.EnemyAppear, pause: 0.1f);
        yield return progressPanel.PlayThrough(TrackerClips.MoveAway, pause: 0.1f);
        progressEnemyAnim.Node.Active = false;
    }

    void LightReachedPoints()
    {
        for (int i = 0; i < progressPoints.Length; i++)
        {
            var point = progressPoints[i];
            // Normally only the newest point lights up, such as index 1 after 2 enemies; once the
            // boss is reached, all visible ones do.
            if (i != enemiesPassed - 1 && !(isBossReached() && point.Node.Active)) continue;
            point.Color = progressNoteReached;
            point.Node.Require<ClipPlayer>().Restart();
        }
    }

    void ShowProgress(float share)
    {
        PlaceOnBar(progressPointer, share);
        progressPanelBar.Fill = share;
    }

    void PlaceOnBar(Node marker, float share) =>
        marker.Rect.AnchoredPosition = marker.Rect.AnchoredPosition with { X = progressPanelBar.Node.Rect.Size.X * share };
}
