namespace Quillamander.Game;

/// <summary>The bar under the board. It shows its own buttons, the menu's drawer or the pouch of skills.</summary>
public sealed class BottomPanelScript : Component
{
    /// <summary>The open pouch, and the button that opens it.</summary>
    public Node skillsRect = null!, imgPremiumSack = null!;
    public SkillButton[] skillButtons = [];

    /// <summary>The button that opens the upgrades.</summary>
    public Node skillsButton = null!;
    public Node menuButton = null!, missionsButton = null!, shopButton = null!;

    /// <summary>The drawer, whose default clip opens it.</summary>
    public Node menuButtonsRect = null!;

    /// <summary>The buttons in the drawer.</summary>
    public Node mapButton = null!, heroButton = null!, cardsButton = null!, settingsButton = null!;

    /// <summary>The bubble over a skill that asks whether to use it.</summary>
    public SkillConfirmation? skillConfirmation;

    /// <summary>The radial cooldown of each skill button.</summary>
    public Material[] skillButtonMaterials => field ??= [.. skillButtons.Select(button => button.Cooldown)];

    ClipPlayer menuButtonsAnim => menuButtonsRect.Require<ClipPlayer>();

    static PlayerController Player => PlayerController.instance;

    static GUIManager Gui => GUIManager.instance;

    public void menuButtonPressed()
    {
        if (menuButtonsRect.IsShown) CloseDrawer();
        else OpenDrawer();
    }

    public void hideMenuButtons()
    {
        CancelDelayed(hideMenuButtons);
        menuButtonsRect.Active = false;
        menuButtonsAnim.Speed = 1;
        imgPremiumSack.Active = true;
        setPanelToDefaultState();
    }

    public void pouchPressed()
    {
        ShowMainButtons(skillsRect.Active);
        skillsRect.Active = !skillsRect.Active;
    }

    /// <summary>The bar's own buttons, with the pouch and the drawer, which stand in their place, put away.</summary>
    public void setPanelToDefaultState()
    {
        if (menuButtonsRect.Active)
        {
            Gui.setDiamondsVisible(false);
            hideMenuButtons();
            return;
        }
        ShowMainButtons(true);
        skillsRect.Active = false;
    }

    /// <summary>
    /// Brings the bar back to its own buttons if the drawer or the pouch hides one that sends this command, as for a tutorial that
    /// waits for it. The drawer closes at once, and the panels stay as they are.
    /// </summary>
    public void ShowButtonFor(Loc.ID command, string arg)
    {
        bool isHidden = new[] { menuButton, skillsButton, missionsButton, shopButton, imgPremiumSack }.Any(button => !button.Active
            && button.Get<MouseDownMethodCall>() is { } press && press.arg2 == command && (arg == "" || press.arg1 == arg));
        if (!isHidden) return;
        if (menuButtonsRect.Active) Gui.setDiamondsVisible(false);
        hideMenuButtons();
    }

    /// <summary>Picks a ready skill for use on the board, or puts the picked one back.</summary>
    public void skillItemClicked(int itemIndex)
    {
        if (!IsSkill(itemIndex)) return;
        var (board, skill) = (LevelManager.Instance, (Gval.SkillType)(itemIndex + 1));
        if (board.activatedSkill == skill)
        {
            clearSelectedSkill(itemIndex);
            board.activatedSkill = Gval.SkillType.NONE;
        }
        else if (Player.isSkillUnlocked(itemIndex) && Player.isSkillReady(itemIndex))
        {
            board.activatedSkill = skill;
            skillButtons[itemIndex].marker.Active = true;
        }
    }

    public void clearSelectedSkill(int itemIndex) => skillButtons.ElementAtOrDefault(itemIndex)?.marker.Active = false;

    /// <summary>Asks whether to use a skill, or offers to recharge one that is cooling down.</summary>
    public void selectSkill(int skillIndex)
    {
        if (!IsSkill(skillIndex)) return;
        if (Player.isSkillUnlocked(skillIndex) && Player.getSkillCooldownLeft(skillIndex) > 0)
        {
            Player.OfferRecharge(skillIndex);
            return;
        }
        destroySkillConfirmation();
        skillConfirmation = SkillConfirmationTemplate.Bubble.Create<SkillConfirmation>(skillButtons[skillIndex].Node);
        skillConfirmation.init(skillIndex);
    }

    public void destroySkillConfirmation()
    {
        skillConfirmation?.Node.Destroy();
        skillConfirmation = null;
    }

    public void showSkillInfo(int skillIndex)
    {
        if (IsSkill(skillIndex)) Gui.showPopup(GUIPopup.POPUPTYPE.SKILL_INFO, null, customArg: skillIndex);
    }

    public void skillUsed(int skillIndex) => destroySkillConfirmation();

    public void premiumItemClicked(int itemIndex) { }

    public void clearSelectedPremium() { }

    public void checkPremiumItems() { }

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < skillButtons.Length; i++) skillButtons[i].SetUnlocked(Player.isSkillUnlocked(i));
    }

    // A dance-off can begin or end while the drawer stands open.
    protected override void OnUpdate()
    {
        if (menuButtonsRect.Active) MenuPanel.BarDuringBoss(mapButton);
    }

    // The drawer's tiles fly out of its back button and back into it, fading as they go: one that is not yet drawn whole
    // leaves the click to the back button that the player sees there.
    protected override void OnLateUpdate()
    {
        if (!menuButtonsRect.Active) return;
        foreach (var tile in (Node[])[mapButton, heroButton, cardsButton, settingsButton])
        {
            if (tile.Get<FadeGroup>() is { } fade) fade.BlocksPointer = fade.Alpha >= 1;
        }
    }

    bool IsSkill(int index) => index >= 0 && index < skillButtons.Length;

    void ShowMainButtons(bool areShown) =>
        menuButton.Active = skillsButton.Active = missionsButton.Active = shopButton.Active = areShown;

    void OpenDrawer()
    {
        Gui.setDiamondsVisible(true);
        ShowMainButtons(false);
        imgPremiumSack.Active = skillsRect.Active = false;
        menuButtonsRect.Active = true;
    }

    void CloseDrawer()
    {
        Gui.setDiamondsVisible(false);
        menuButtonsAnim.Speed = -1;
        menuButtonsAnim.Restart();
        After(menuButtonsAnim.Length(), hideMenuButtons);
        GUIPanels.instance.closeAllPanels(false);
    }
}
