namespace Quillamander.Game;

/// <summary>The names of the clips of the goal slots and their sign.</summary>
public static class GoalClips
{
    public const string FromLeft = "FromOutToLeft", FromRight = "FromOutToRight";
    public const string Hit = "TargetHit", Done = "TargetDestroy";

    public const string SignAppear = "TargetSignAppear", SignNudge = "TargetSignNudge";
    public const string SignCountDown = "DecreaseTargetNum", SignDisappear = "TargetSignDisappear";
}
