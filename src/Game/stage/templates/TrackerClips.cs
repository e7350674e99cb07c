/*
 * Gives TrackerTemplates the names for its clips, so that a clip is asked for by constant and not
 * by retyped text.
 */
namespace Quillamander.Game;

/// <summary>The names of the progress tracker's clips.</summary>
public static class TrackerClips
{
    public const string StageStart = "StageProgressPanelStageStart", Appear = "StageProgresPanelAppear";
    public const string MoveAway = "StageProgresPanelMoveAway", DanceOffReached = "DanceOffReached";
    public const string EnemyAppear = "EnemyAppear", EnemyComplete = "EnemyComplete";
}
