namespace Quillamander.Game;

/// <summary>The coach, who now and then pops up beside a stage to say a word.</summary>
public sealed class MapGulper : Component
{
    const float ShowSeconds = 3;

    static readonly Vector3 BesideButton = new(150, 0, 0);

    public float intervalMin = 3, intervalMax = 10;
    public float showDuration = ShowSeconds;

    /// <summary>The chosen entry of <see cref="posAndLocID"/>; -1 until he has been placed.</summary>
    public int curPos = -1;

    /// <summary>From each stage number on, he stands at that stage and says that text.</summary>
    public (int Stage, Loc.ID Text)[] posAndLocID = [];

    /// <summary>The part that is shown and hidden.</summary>
    public Node figure = null!;

    public LocalizationUIElement message = null!;

    float curInterval = 0.5f;
    float curDur;

    public void setPosition(int posID)
    {
        if (posID < 0)
        {
            (showDuration, curPos) = (0, 0);
            return;
        }
        showDuration = ShowSeconds;
        curPos = Math.Max(Array.FindLastIndex(posAndLocID, entry => entry.Stage <= posID), 0);
        var (stage, text) = posAndLocID[curPos];
        if (MapControllerV2.instance?.GetLevelButtonTransform(stage) is { } button) Node.SetParent(button);
        Node.LocalPosition = BesideButton;
        message.id = text;
        message.refresh(force: true);
    }

    protected override void OnUpdate()
    {
        curInterval -= Time.Delta;
        curDur += Time.Delta;
        if (curPos >= 0 && curInterval <= 0 && !figure.Active)
        {
            figure.Active = true;
            (curInterval, curDur) = (Rng.Range(intervalMin, intervalMax) + showDuration, 0);
        }
        if (curDur > showDuration) figure.Active = false;
    }
}
