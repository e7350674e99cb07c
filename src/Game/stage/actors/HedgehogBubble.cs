namespace Quillamander.Game;

/// <summary>The hedgehogs' speech bubble beside their button.</summary>
public class HedgehogBubble : Component
{
    /// <summary>The occasions of <see cref="Show"/>.</summary>
    public const int StageStarts = 0, OwnBooster = 1, OtherBooster = 2;

    public Loc.ID[] StageStart = [Loc.ID.hedgehog_start_1, Loc.ID.hedgehog_start_2, Loc.ID.hedgehog_start_3];
    public Loc.ID[] HedgehogBuff = [Loc.ID.hedgehog_buff_1, Loc.ID.hedgehog_buff_2];
    public Loc.ID[] OtherBuff = [Loc.ID.hedgehog_cheer_1, Loc.ID.hedgehog_cheer_2];
    public Animator anim = null!;
    public LocalizationUIElement txt = null!;

    /// <summary>Says a line for the occasion, unless an opponent or the coach has the word.</summary>
    public void Show(int state)
    {
        if (Voices.OpponentSpeaks || Voices.CoachSpeaks) return;
        Loc.ID[] lines =
            state switch { StageStarts => StageStart, OwnBooster => HedgehogBuff, OtherBooster => OtherBuff, _ => [] };
        var line = lines.Length > 0 ? Rng.Pick(lines) : Loc.ID.loc_none;
        Node.Active = true;
        // By its id, so that a change of language while it is said says it again in the new one.
        bool says = Loc.getString(line).Length > 0;
        txt.Show(says ? line : Loc.ID.loc_none);
        if (!says) txt.text = "!";
        After(BubbleTemplates.ExitAfter, PlayBubbleDissappearAnimation);
        After(BubbleTemplates.HideAfter, Hide);
    }

    public void Hide() => Node.Active = false;

    public void PlayBubbleDissappearAnimation()
    {
        if (anim.IsLive) anim.SetTrigger(BubbleTemplates.Exit);
    }
}
