namespace Quillamander.Game;

/// <summary>The upgrades panel: five tabs of things to buy. It shows and triggers; the rules are the profile's.</summary>
public sealed partial class SkillsPanel : GUIPanelBase
{
    const int RowsAboveWatermark = 2;
    const int NothingSaved = -1;

    public ScrollView bottomArea = null!;
    public KitButton closeButton = null!;
    public TabStrip tabs = null!;
    public LocalizationUIElement upgradesTypeText = null!, adviceText = null!;

    /// <summary>One page for each tab, of which at most one is shown.</summary>
    public UpgradePage[] contentRects = [];

    /// <summary>Fills the room under a short list.</summary>
    public Node watermark = null!;

    public KitButton upgradeCountButton = null!;
    public LocalizationUIElement upgradeCountText = null!;

    /// <summary>The selector's position, kept while a tab without the selector is shown.</summary>
    int prevUpgradeCountID = NothingSaved;

    float tabDefaultWidth, tabSelectedWidth;

    /// <summary>The language that the rows were last written in.</summary>
    LanguageWatch rowsLanguage;

    /// <summary>None until the first tab has been built.</summary>
    public UpgradePage? ShownPage => Array.Find(contentRects, page => page.Node.Active);

    static PlayerController Player => PlayerController.instance;

    static GUIManager Gui => GUIManager.instance;

    public UpgradePage Page(UpgradeTab tab) => contentRects[(int)tab];

    public override void init()
    {
        updateUpgradeCountText();
        collectorsUnlocked = new float[Player.getCoinAttributeCount];
        clearUnlockedCollectors();

        int others = tabs.Tabs.Count - 1;
        tabDefaultWidth = tabs.Tabs[0].Node.Rect.Width;
        tabSelectedWidth = tabs.Node.Rect.Width - others * (tabDefaultWidth + tabs.Node.Require<RowLayout>().Spacing);
        rowsLanguage = LanguageWatch.Noted();
        populateUpgrades(Player.openSkillPanelTabIndex);
    }

    public override void show(string arg) => AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Window_up);

    public override void closing()
    {
        AudioSystem.instance.playEffectClip(ResLoad.AudioEffectClips.Window_down);
        closeButton.Node.Require<MouseDownMethodCall>().Enabled = false;
    }

    public override void destroyed()
    {
        if (!GUIPanels.instance.isPanelActive(Gval.GUIPANEL.ShopPanel)) Gui.setDiamondsVisible(false);
    }

    public void populateUpgrades(int tabIndex)
    {
        if (tabIndex >= 0 && tabIndex < contentRects.Length) Run(Populate(tabIndex));
    }

    public IEnumerator<Wait> populateAttributes(int upgradeIndex) => Populate(upgradeIndex);

    public IEnumerator<Wait> populateCoinAttributes(int upgradeIndex) => Populate(upgradeIndex);

    public IEnumerator<Wait> populateSkills(int upgradeIndex) => Populate(upgradeIndex);

    public IEnumerator<Wait> populatePassives(int upgradeIndex) => Populate(upgradeIndex);

    public IEnumerator<Wait> populateTickets(int upgradeIndex) => Populate(upgradeIndex);

    public void updateUpgradeCountText() => upgradeCountText.text =
        Player.getUpgradeCount < 0 ? Loc.getString(Loc.ID.ui_text_max) : "x" + DataUtils.intToString(Player.getUpgradeCount);

    /// <summary>Brings the prices of the shown tab and the badges up to date.</summary>
    public void coinsUpdated()
    {
        if (ShownPage is { } page) ShowPrices(page);
        Player.checkAttributeNotifications();
    }

    protected override void OnUpdate()
    {
        FollowLanguage();
        if (collectorsTabOpen) CountDownPayouts();
        if (upgradeTextTimer is { timer: <= 0 }) ForgetAddedValue();
        if (cheeredRow != null && !doubledText.IsAlive()) NameAgain();
    }

    /// <summary>
    /// Writes the rows anew after a change of language: their names, buttons, scores and descriptions are set from code, and
    /// the labels would keep the words of the language before.
    /// </summary>
    void FollowLanguage()
    {
        if (!rowsLanguage.Changed()) return;
        updateUpgradeCountText();
        foreach (var page in contentRects)
        {
            if (page.Rows == null || page.IsBeingBuilt) continue;
            for (int i = 0; i < page.Rows.Count; i++)
            {
                if (page.Tab == UpgradeTab.Tickets) ShowTicketTexts(page.Rows[i], Packs[i]);
                else ShowWords(page.Rows[i], page.Entries[i]);
            }
        }
    }

    /// <summary>Builds a page out of sight, a row at a time so that no frame is long, and then shows it whole.</summary>
    IEnumerator<Wait> Populate(int tabIndex)
    {
        var page = contentRects[tabIndex];
        if (page.Node.Active || page.IsBeingBuilt) yield break;
        page.IsBeingBuilt = true;
        ShowCountSelector(page.HasCountSelector);
        clearUnlockedCollectors();
        page.Rows?.ForEach(row => row.Node.Destroy());
        page.Rows = [];

        for (int i = 0; page.Lists(i); i++)
        {
            page.Rows.Add(page.RowTemplate.Create<SkillTemplate>(page.Node));
            if (page.Tab == UpgradeTab.Tickets) SetUpTicketRow(i);
            else SetUpUpgradeRow(page, i);
            yield return Wait.FixedStep;

            // The dispatcher runs this routine too, and outlives the panel.
            if (!this.IsAlive()) yield break;
        }
        page.IsBeingBuilt = false;
        Show(page);
    }

    void ShowCountSelector(bool isShown)
    {
        upgradeCountButton.Node.Active = isShown;
        if (!isShown) (prevUpgradeCountID, Player.upgradeCountID) = (Player.upgradeCountID, 0);
        else if (prevUpgradeCountID != NothingSaved)
            (Player.upgradeCountID, prevUpgradeCountID) = (prevUpgradeCountID, NothingSaved);
        updateUpgradeCountText();
    }

    /// <summary>
    /// The coach's advice for a page; during the frenzy of a show-off the dance upgrades say instead that every score is
    /// multiplied, since their scores fall back once it ends.
    /// </summary>
    void ShowAdvice(UpgradePage page)
    {
        if (page.Tab == UpgradeTab.Attributes && StageController.instance is { FrenzyMode: true })
            adviceText.Show(Loc.ID.ui_text_advice_frenzy, ResLoad.instance.generalConfigsAsset.frenzyDamageMultiplier);
        else adviceText.Show(page.Advice);
    }

    void Show(UpgradePage page)
    {
        clearTabSelection();
        ForgetAddedValue();
        ForgetDoubled();
        upgradesTypeText.id = page.Title;
        upgradesTypeText.refresh(force: true);
        ShowAdvice(page);
        bottomArea.Content = page.Node;
        page.Node.Active = true;

        var tab = tabs.Tabs[(int)page.Tab];
        tabs.Select((int)page.Tab);
        tab.Node.Rect.Width = tabSelectedWidth;
        tab.Icon.Node.Require<ClipPlayer>().Restart();
        ShowPrices(page);
        watermark.Active = page.Rows!.Count <= RowsAboveWatermark;
        ScrollToNewest(page);

        collectorsTabOpen = false;
        if (page.Tab == UpgradeTab.Collectors) setCollectorBarsToStartingValues();
    }

    /// <summary>The list opens at its end, unless a tutorial waits for a row further up.</summary>
    void ScrollToNewest(UpgradePage page)
    {
        Layout.Refresh(Node);
        bottomArea.Position = 0;
        if (EventHandler.instance is not { tutorialActive: true } dispatcher || dispatcher.eventToWait != page.RowCommand) return;
        if (page.Rows!.Find(row => row.SkillUpgradeButton.arg1 == dispatcher.eventArgToWait) is { } awaited)
            bottomArea.Reveal(awaited.Node);
    }

    void clearTabSelection()
    {
        foreach (var page in contentRects) page.Node.Active = false;
        foreach (var tab in tabs.Tabs)
        {
            tab.Icon.Node.Require<ClipPlayer>().Stop();
            tab.Node.Rect.Width = tabDefaultWidth;
        }
    }
}
