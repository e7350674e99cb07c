using static Quillamander.Game.Gval;

namespace Quillamander.Dev;

/// <summary>The upgrades panel, the shop, the cards panel and the skill bubble.</summary>
static class UpgradePages
{
    static PlayerController Player => PlayerController.instance;

    public static void NewPlayer(Studio studio)
    {
        using var game = new TestGame();
        Player.updateCoins(25, true, true);
        game.OpenPanel<SkillsPanel>(GUIPANEL.SkillsPanel);
        studio.Snap("upgrades-new-player");
    }

    public static void Tabs(Studio studio) => SnapTabs(studio, Loc.English, "");

    public static void TabsInFinnish(Studio studio) => SnapTabs(studio, "Finnish", "-fi");

    /// <summary>The dance upgrades during a show-off's frenzy, whose scores are multiplied and say so.</summary>
    public static void InTheFrenzy(Studio studio)
    {
        using var game = MidGame();
        Loc.instance!.loadLang(Loc.instance.getLangId("Finnish"));
        LocalizationUIElement.RefreshAll();
        StageController.instance.setFrenzyMode(true);
        Player.openSkillPanelTabIndex = (int)UpgradeTab.Attributes;
        var panel = game.OpenPanel<SkillsPanel>(GUIPANEL.SkillsPanel);
        game.Host.RunFor(2);
        panel.bottomArea.Position = 1;
        game.Host.Step();
        studio.Snap("upgrades-frenzy-fi");
    }

    public static void Purchase(Studio studio) => SnapPurchase(studio, MidGame, "");

    /// <summary>A milestone bought on a late tour, where the score and what the purchase adds are at their longest.</summary>
    public static void LatePurchase(Studio studio) => SnapPurchase(studio, LateGame, "-late");

    static void SnapPurchase(Studio studio, Func<TestGame> start, string name)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            using var game = start();
            game.Speak(language);
            var panel = game.OpenPanel<SkillsPanel>(GUIPANEL.SkillsPanel);
            panel.bottomArea.Position = 1;
            game.Host.Step();
            studio.Snap($"upgrades-attributes-top{name}{suffix}");
            game.Press(panel.ShownPage!.Row(1)!.SkillUpgradeButton);
            game.Host.RunFor(0.2f);
            studio.Snap($"upgrades-purchase{name}{suffix}");

            // The cheer for the milestone as it stands, with the list scrolled on under it, and as it leaves.
            game.Host.RunFor(1);
            panel.bottomArea.Position = 0.9f;
            game.Host.Step();
            studio.Snap($"upgrades-purchase-scrolled{name}{suffix}");
            game.Host.RunFor(0.7f);
            studio.Snap($"upgrades-purchase-leaving{name}{suffix}");
        }
    }

    public static void Shop(Studio studio)
    {
        using var game = MidGame();
        RewardedVideoClient.instance.Initialise(ServiceSettings.Current.rewardedVideoKey);
        game.OpenPanel<ShopPanel>(GUIPANEL.ShopPanel);
        studio.Snap("shop");

        // An offer dearer than the diamonds at hand, in both languages. The shop opens anew in each, as it does after the
        // settings, and the opponent's line is hushed: both wrote their words in the language before.
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            game.Speak(language);
            Voices.Hush();
            GUIPanels.instance.closeAllPanels(forceImmediateClose: true);
            game.Host.Step();
            var shop = game.OpenPanel<ShopPanel>(GUIPANEL.ShopPanel);
            Player.updateDiamonds(-Player.currentDiamondCount, updateUI: true, sendEvent: false);
            game.Press(shop.vendor.items.First(tile => tile.Price.Node.IsShown && tile.Price.text != Loc.getString(Loc.ID.ui_text_free)));
            game.Host.RunFor(0.6);
            studio.Snap($"shop-short-of-diamonds{suffix}");
            game.AnswerPopup(PopupAnswers.Dismiss);
            game.Host.RunFor(0.6);
        }
    }

    public static void Cards(Studio studio)
    {
        using var game = MidGame();
        foreach (var (i, card) in Player.playerCardCollection.Values.Index().Where(card => card.Index % 4 != 1))
        {
            (card.level, card.exp) = (1 + i % 4, 1 + i % 2);
            if (i % 3 == 0) Player.playerCardsSelected.Add(card);
        }
        Player.updateMetaPackageCount(3, showPopup: false);
        SnapCards(studio, game, GLOBALTYPE.CARD_Kaboom, "cards");
    }

    /// <summary>A new player's panel: every card missing, one of them tapped, and no pack to open.</summary>
    public static void CardsMissing(Studio studio)
    {
        using var game = new TestGame();
        SnapCards(studio, game, GLOBALTYPE.CARD_CoinShower, "cards-missing");
    }

    public static void SkillBubble(Studio studio)
    {
        using var game = MidGame();
        var bar = GUIManager.instance.bottomPanelScript;
        game.Press(bar.imgPremiumSack.Require<MouseDownMethodCall>());
        game.Press(bar.skillButtons[0]);
        game.Host.RunFor(0.3f);
        studio.Snap("skill-bubble");
    }

    /// <summary>Opens the cards panel with one card's bubble open, in English and in Finnish.</summary>
    static void SnapCards(Studio studio, TestGame game, GLOBALTYPE tapped, string name)
    {
        foreach (var (language, suffix) in new[] { (Loc.English, ""), ("Finnish", "-fi") })
        {
            Loc.instance!.loadLang(Loc.instance.getLangId(language));
            LocalizationUIElement.RefreshAll();
            var panel = game.OpenPanel<MetaPanel>(GUIPANEL.MetaPanel);
            panel.cardTemplates[tapped].ToggleCardConfirmation();
            game.Host.Step(2);
            studio.Snap(name + suffix);
            panel.close(forceImmediateClose: true);
            game.Host.Step();
        }
    }

    static void SnapTabs(Studio studio, string language, string suffix)
    {
        using var game = MidGame();
        Loc.instance!.loadLang(Loc.instance.getLangId(language));
        LocalizationUIElement.RefreshAll();
        foreach (var tab in Enum.GetValues<UpgradeTab>())
        {
            // One tab shows the selector on its last step, as many levels as the coins buy.
            Player.upgradeCountID = tab == UpgradeTab.Collectors ? Array.FindIndex(ResLoad.instance.generalConfigsAsset.upgradeCountValues, count => count < 0) : 0;
            Player.openSkillPanelTabIndex = (int)tab;
            var panel = game.OpenPanel<SkillsPanel>(GUIPANEL.SkillsPanel);
            game.Host.RunFor(2);
            studio.Snap($"upgrades-{tab.ToString().ToLowerInvariant()}{suffix}");
            panel.close(forceImmediateClose: true);
            game.Host.Step();
        }
    }

    /// <summary>A player with rows in every state.</summary>
    static TestGame MidGame() => Game(stage: 24, [46, 29, 63, 12], [33, 19], coins: 24_500);

    /// <summary>The second row stands one level short of a milestone, whose purchase adds as much as the row scored.</summary>
    static TestGame LateGame() => Game(stage: 110, [583, 599, 571, 540], [560, 541], coins: 1e30);

    static TestGame Game(int stage, int[] attributes, int[] collectors, double coins)
    {
        var game = new TestGame();
        var (profile, upgrades) = (Player.getUserData(), ResLoad.instance.upgradesAsset);
        profile.setInt(UserData.IntValues.PlayerLevel, stage);
        Player.invokePlayerLevelChecker();
        SetLevels(upgrades.attributes, attributes);
        SetLevels(upgrades.coinAttributes, collectors);
        SetLevels(upgrades.skills, upgrades.skills[0].getMaxLevel() - 1, 2);
        SetLevels(upgrades.passives, 2, 0);
        Player.tryStartSkillCooldownsCounter();
        Player.tryToStartCoinGenerator();
        Player.updateCoins(coins, true, true);
        Player.updateDiamonds(30, true, true);
        return game;

        void SetLevels(UpgradesAsset.Row[] rows, params int[] levels)
        {
            foreach (var (row, level) in rows.Zip(levels)) profile.setInt(row.levelSaveIntValue, level);
        }
    }
}
