namespace Quillamander.Game;

/// <summary>The bubble over a skill that is ready. The dispatcher closes it as soon as the player does anything else.</summary>
public sealed class SkillConfirmation : Component
{
    public MouseDownMethodCall useButton = null!, infoButton = null!;
    public LocalizationUIElement nameText = null!, descriptionText = null!;

    /// <summary>The bubble without its tail.</summary>
    public Node body = null!;

    public void init(int skillIndex)
    {
        var skill = ResLoad.instance.upgradesAsset.skills[skillIndex];
        useButton.arg1 = infoButton.arg1 = DataUtils.intToString(skillIndex);
        useButton.TutorialTarget();
        nameText.text = Loc.getString(skill.Name);
        descriptionText.text = skill.getDescription();
        EventHandler.instance.startWaitingSpecificEvent(
            Loc.ID.event_wait_for_skill_confirm, useButton.arg1, blockOthers: true, tutorialReleated: false);
    }

    /// <summary>Slides the body along its tail, so that the bubble of an outer skill stays on the screen.</summary>
    protected override void OnLateUpdate()
    {
        float margin = body.Rect.Width / 2 + Space.S, x = Node.Position.X;
        body.Rect.AnchoredPosition = body.Rect.AnchoredPosition with { X = Math.Clamp(x, margin, Screen.Width - margin) - x };
    }

    protected override void OnDestroy()
    {
        // A bubble that has replaced this one keeps the wait.
        if (GUIManager.instance?.bottomPanelScript is not { } bar) return;
        if (bar.skillConfirmation == this || !bar.skillConfirmation.IsAlive())
            EventHandler.instance?.stopWaitingSpecificEvent(tutorialReleated: false);
    }
}
