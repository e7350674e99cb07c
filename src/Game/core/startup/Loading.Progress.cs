/*
 * Measures start-up and turns it into the fill of the loading bar. Each finished step is reported
 * through loadDone, which adds that step's weight to sliderValue and restarts the step clock.
 * ShownProgress adds a share of the next step that grows with time and stops at that step's full
 * weight. Steps must therefore be reported once each and in enum order.
 */
namespace Quillamander.Game;

public sealed partial class Loading
{
    /// <summary>The steps of start-up; each value is the step just finished.</summary>
    public enum LoadProgress
    {
        Start,
        LoadDatabase1,
        LoadTranslations,
        InitSceneLoadDone,
        InitSceneActivated,
        LoadDatabase2,
        AccountCreated,
        PluginsInitialized,
        MainSceneLoadDone,
        MainSceneActivated,
        Done,
    }

    /// <summary>The planned and the measured length of a step.</summary>
    sealed class LoadProgressInfo(int estimatedMillis)
    {
        public const int TotalMillis = 10_000;

        public readonly int estimatedMillis = estimatedMillis;
        public readonly float weight = estimatedMillis / (float)TotalMillis;
        public int actualMillis;
    }

    /// <summary>
    /// In enum order from Start to MainSceneLoadDone. These sum to 5320, so MainSceneActivated gets
    /// the remaining 4680 and the weights add up to 1. Done has no entry.
    /// </summary>
    static readonly int[] EstimatesBeforeGameScene = [0, 320, 0, 500, 900, 150, 2000, 250, 1200];

    readonly LoadProgressInfo[] loadInfos =
    [
        .. EstimatesBeforeGameScene.Select(millis => new LoadProgressInfo(millis)),
        new(LoadProgressInfo.TotalMillis - EstimatesBeforeGameScene.Sum()),
    ];

    float sliderValue;
    double timeEnterState;

    public LoadProgress currentProgress { get; private set; }

    /// <summary>The finished steps' share of the bar, and as much of the next one's as its estimate says is done.</summary>
    float ShownProgress
    {
        get
        {
            // The last entry in loadInfos belongs to this step, so looking up a next one would run
            // past the end.
            if (currentProgress == LoadProgress.MainSceneActivated) return 1;
            var next = loadInfos[(int)currentProgress + 1];
            // With LoadTranslations finished and 250 ms gone, this is 0.032 + 0.05 * 250 / 500 =
            // 0.057.
            return sliderValue + next.weight * (next.estimatedMillis == 0 ? 1 : Math.Min(1, MillisInStep / (float)next.estimatedMillis));
        }
    }

    int MillisInStep => (int)((Time.SinceLaunch - timeEnterState) * 1000);

    public void loadDone(LoadProgress progress)
    {
        var info = loadInfos[(int)progress];
        // Has to be read before timeEnterState is reset below.
        info.actualMillis = MillisInStep;
        currentProgress = progress;
        timeEnterState = Time.SinceLaunch;
        sliderValue += info.weight;
        if (progress == LoadProgress.AccountCreated) setLoadingText(null);
    }

    void LogLoadTimes()
    {
        for (var step = LoadProgress.LoadDatabase1; step < LoadProgress.Done; step++)
        {
            Log.Info($"actual load time {step} millis {loadInfos[(int)step].actualMillis}");
        }
    }
}
