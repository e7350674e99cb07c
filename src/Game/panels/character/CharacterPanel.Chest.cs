using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// The ascension's chest: one card for each of the tour's boosters, then one for the coins. The profile has them all already.
public sealed partial class CharacterPanel
{
    static readonly BoostersAsset.Booster CoinCard = new()
    {
        type = BoosterType.InstantCoin,
        descriptionID = Loc.ID.ui_text_coins_ofluc,
        subTypes = [new() { subType = BoostersAsset.SubType.Legendary, effectValue = 1 }],
    };

    /// <summary>None until an ascension sequence has placed it.</summary>
    public MysteryChestButton? mysteryChest;

    public bool chestOpen;

    /// <summary>A card is being revealed.</summary>
    public bool animationPlaying;

    /// <summary>The tour whose boosters are in the chest.</summary>
    int ascendCountBefore;

    int cardsTaken;
    bool createCoinCard;
    PermanentItemTemplate? card;
    BoostersAsset.Booster bonus = CoinCard;

    BoostersAsset.Booster[] ChestBoosters => ResLoad.instance.toursAsset.GetTour(ascendCountBefore).permanentBoosters;

    public void openChest()
    {
        if (chestOpen) return;
        chestOpen = true;
        closeButton.Node.Active = false;

        // It is still there while its window fades, and a second press would ascend again.
        ascendButton.NoHits();
        if (yamc.instance is { } liveMap) liveMap.StartAscensionEvent();
        else PresentChest();
        Run(openChestCor());
    }

    /// <summary>Puts the chest into the panel, and gives the wait until it has taken its place.</summary>
    public Wait PresentChest()
    {
        bonusesContent.Active = true;
        mysteryChest ??= ChestTemplates.Button.Create<MysteryChestButton>(bonusesContent);
        return mysteryChest.clips.PlayThrough(ChestClips.Present);
    }

    /// <summary>Reveals the card of a booster, or without one the chest's next card.</summary>
    public void showNextCard(BoostersAsset.Booster? booster = null)
    {
        if (!mysteryChest.IsAlive()) return;
        card ??= CharacterTemplate.AddCard(mysteryChest.cardHolder);
        if (!chestOpen) return;

        if (animationPlaying)
        {
            showCard();
        }
        else if (booster != null || cardsTaken < ChestBoosters.Length)
        {
            Reveal(booster ?? ChestBoosters[cardsTaken]);
            if (booster == null) cardsTaken++;
        }
        else if (createCoinCard)
        {
            createCoinCard = false;
            showNextCard(CoinCard);
        }
        else
        {
            FinishChest();
        }
    }

    IEnumerator<Wait> openChestCor()
    {
        while (yamc.instance is { AscensionEvent: true }) yield return Wait.Frame;
        LevelManager.Instance.DragBlocked = true;
        showOffContent.Active = false;
        bonusesContent.Active = true;
    }

    void Reveal(BoostersAsset.Booster booster)
    {
        (animationPlaying, bonus) = (true, booster);
        CancelDelayed();
        if (isPermanent(bonus.type) && rows.Find(row => row.bonusType == bonus.type) is { } raised) ShowRaised(raised);
        AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Chest_open_boing, false);
        if (cardsTaken > 0) mysteryChest!.clips.Restart(ChestClips.Bounce);
        After(cardsTaken > 0 ? 0.3f : 0.1f, playCardRevealAnim);
        card!.Node.Active = false;
    }

    static void ShowRaised(PermanentItemTemplate row)
    {
        row.Node.MakeFirstSibling();
        row.bonusValue.text = Bonuses.getPermanentBonusValueText(row.bonusType);
        row.upgradedArrow.Node.Active = true;
        if (row.Node.Active || Bonuses.getPermanentBonusValue(row.bonusType) <= LeastBonus) return;
        Say(row.upperText, Loc.ID.ui_text_new);
        row.Node.Active = true;
    }

    void playCardRevealAnim()
    {
        if (!card.IsAlive()) return;
        card.Node.Active = true;
        var clips = card.Node.Require<ClipPlayer>();
        clips.Restart(CharacterTemplate.CardFlip);
        After(clips.Length(CharacterTemplate.CardFlip) / 2, showCard);
    }

    void showCard()
    {
        if (!mysteryChest.IsAlive()) return;
        if (card is { Node.Active: true })
        {
            var (value, caption) = WordsOf(bonus);
            card.bonusValue.text = value;
            Say(card.upperText, caption);
            ShowTotal(card.totalText!, bonus);
            Describe(card, Bonuses.getBonusInfo(bonus.type));
            if (bonus.type == BoosterType.InstantDiamond) ThrowDiamonds();
            else if (bonus.type == BoosterType.InstantCoin) ThrowCoins();
        }
        animationPlaying = false;
    }

    /// <summary>A card's value and the caption over it.</summary>
    static (string Value, Loc.ID Caption) WordsOf(BoostersAsset.Booster booster)
    {
        int amount = booster.subTypes[0].effectValue;

        // The first chest's offline time includes what every player starts with.
        int included = Player.currentStarCount == 1 ? ResLoad.instance.generalConfigsAsset.minSecondsOfOfflineCoins : 0;
        return booster.type switch
        {
            BoosterType.InstantCoin => (abbreviateDouble(Player.currentCoinCount), Loc.ID.ui_text_bonus),
            BoosterType.InstantDiamond or BoosterType.AscensionStagesSkipAdd or BoosterType.Frenzy =>
                (DataUtils.intToString(amount), Loc.ID.ui_text_bonus),
            BoosterType.OfflineTime => ($"+{UnitText.Hours((amount - included) / TimeSpan.SecondsPerHour)}", Loc.ID.ui_text_new),
            _ => ($"+{UnitText.Percent(amount)}", Loc.ID.ui_text_new),
        };
    }

    /// <summary>
    /// Under a card of time away, the whole that it comes to, which the list of bonuses then shows: the first chest's card
    /// adds to the time that every player starts with, and its "+2h" beside a list that said "4h" read as a mistake.
    /// </summary>
    static void ShowTotal(LocalizationUIElement total, BoostersAsset.Booster booster)
    {
        total.Node.Active = booster.type == BoosterType.OfflineTime;
        if (total.Node.Active) total.Show(Loc.ID.ui_text_bonus_in_all, Bonuses.getPermanentBonusValueText(BoosterType.OfflineTime));
    }

    void ThrowDiamonds()
    {
        myDestroyer?.MakeFirstSibling();
        Gui.setDiamondsVisible(true);
        Gui.ShowDiamondGainEffect(10, 0.5f, 0.5f, 10, 1.2f, 2, 0, -10, 10, -20, 5, 15, 1, 20, null);
    }

    void ThrowCoins()
    {
        myDestroyer?.MakeFirstSibling();
        Gui.currentCoinCountShown = 0;
        Gui.resourceCoinsRect.Active = true;
        Gui.coinsText.text = abbreviateDouble(0);
        Gui.ShowCoinGainEffect(20, 0.5f, 0.5f, Player.currentCoinCount, 2.4f, 2, 0, -15, 15, -15, 5, 15, 1, 20, null);
    }

    void FinishChest()
    {
        PutChestAway();
        Gui.openGuiCurtains(true);
        ShowBonuses();
        closeButton.Face.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Button_Accept);
        Say(closeButton.Label, Loc.ID.ui_text_start);
        closeButton.Node.Active = true;
        EventHandler.instance.eventReceived(Loc.ID.tutorial_event_ascend_done, "");
    }

    void PutChestAway()
    {
        chestOpen = false;
        mysteryChest.IfAlive()?.Node.Destroy();
        LevelManager.Instance.DragBlocked = false;
        Player.tryToStartCoinGenerator();
    }
}
