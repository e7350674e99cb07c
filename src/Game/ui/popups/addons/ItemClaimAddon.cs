/*
 * Takes the cards of a claim through their stages, driven by OnUpdate, delayed calls and clicks.
 * init stores the list and sends the first card; showNextCard starts a card off screen, OnUpdate
 * flies it to the holder, playCardRevealAnim turns it, and showCard puts the bonus card and later
 * the total card in its place. animationPlaying covers both flight and turn, while moved tells
 * only whether the flight is over.
 */
namespace Quillamander.Game;

/// <summary>Reveals won cards one at a time: each flies in face down, turns, and shows its gain and then its new total.</summary>
public sealed class ItemClaimAddon : Component
{
    /// <param name="valueTotal">What the player has after the claim; with 0 or less no total is shown.</param>
    public readonly record struct ItemToClaim(
        string itemName, Sprite? itemImage, double valueGained, double valueTotal, bool isValuePercentage, bool isItemNew);

    const float FlightSpeed = 3000;
    const float RevealSpeed = 4;
    const float TotalDelay = 1;

    static readonly Vector2 OffScreen = new(-1500, 0);

    public Node cardHolder = null!;
    public Rig cardRevealAnim = null!;
    public ParticleEmitter confetti = null!;
    public PermanentItemTemplate bonusCard = null!, totalCard = null!;

    /// <summary>Takes a click anywhere for as long as cards are left.</summary>
    public Node itemClaimButton = null!;
    public LocalizationUIElement itemsLeftText = null!;

    List<ItemToClaim> itemsToClaim = [];
    ItemToClaim nextItem;
    int cardsTaken;
    /// <summary>
    /// Starts as true so that OnUpdate leaves the flyer alone until a card has been sent.
    /// </summary>
    bool moved = true, animationPlaying;

    int ItemsLeft => itemsToClaim.Count - cardsTaken;

    public void init(IEnumerable<ItemToClaim> itemsToClaim)
    {
        this.itemsToClaim = [.. itemsToClaim];
        (cardsTaken, animationPlaying) = (0, false);
        itemClaimButton.Active = true;
        showNextCard();
    }

    /// <summary>Hurries the card that is on its way, or sends the next. False once all have been shown.</summary>
    public bool showNextCard()
    {
        if (animationPlaying)
        {
            showCard();
            return true;
        }
        if (ItemsLeft <= 0) return false;

        // Drops the last card's pending showCard. It would otherwise find the bonus card hidden
        // again and reveal the new card while it still flies.
        CancelDelayed();
        nextItem = itemsToClaim[cardsTaken++];
        // cardsTaken already counts this card, so the first of three shows 2, and the last shows
        // the OK text.
        itemsLeftText.text = ItemsLeft > 0 ? DataUtils.intToString(ItemsLeft) : Loc.getString(Loc.ID.ui_text_ok);
        (animationPlaying, moved) = (true, false);
        bonusCard.Node.Active = totalCard.Node.Active = false;
        cardRevealAnim.Node.Active = true;
        cardRevealAnim.Node.Rect.AnchoredPosition = OffScreen;
        cardRevealAnim.Play(PopupClips.CardMove.Name, loop: true).TimeScale = 1;
        return true;
    }

    public void playCardRevealAnim()
    {
        cardRevealAnim.Play(PopupClips.CardReveal.Name, loop: false).TimeScale = RevealSpeed;
        // The wait shrinks by the same factor as the clip: 1.8 seconds at four times the speed
        // make 0.45.
        After(cardRevealAnim.Duration() / RevealSpeed, showCard);
    }

    public void showCard()
    {
        // The cards on show tell which stage is due: the first call brings the bonus, the next the
        // total, if there is one.
        if (!bonusCard.Node.Active) ShowBonus();
        else if (!totalCard.Node.Active && nextItem.valueTotal > 0) ShowTotal();

        if (ItemsLeft <= 0) itemClaimButton.Active = false;
        // Hiding the flyer also halts OnUpdate, so a card hurried in mid-flight does not go on to
        // play its turn.
        cardRevealAnim.Node.Active = animationPlaying = false;
    }

    protected override void OnUpdate()
    {
        if (moved || !cardRevealAnim.Node.Active) return;
        var flyer = cardRevealAnim.Node.Rect;
        var goal = cardHolder.Rect.AnchoredPosition;
        flyer.AnchoredPosition = Maths.MoveTowards(flyer.AnchoredPosition.WithZ(), goal.WithZ(), FlightSpeed * Time.Delta).XY();
        // Less than one unit from the holder counts as arrived, which spares an exact comparison
        // of floats.
        moved = Vector2.Distance(flyer.AnchoredPosition, goal) < 1;
        if (moved) playCardRevealAnim();
    }

    void ShowBonus()
    {
        Show(bonusCard, nextItem.valueGained, nextItem.isItemNew ? Loc.ID.ui_text_new : Loc.ID.ui_text_bonus);
        bonusCard.upperText.Node.Active = nextItem.isItemNew;
        confetti.Play();
        AudioSystem.instance?.playEffectClip(ResLoad.AudioEffectClips.Chest_open_boing);
        if (nextItem.valueTotal > 0) After(TotalDelay, showCard);
    }

    void ShowTotal()
    {
        Show(totalCard, nextItem.valueTotal, Loc.ID.ui_text_total);
        totalCard.upperText.Node.Active = totalCard.arrow.Node.Active = true;
    }

    void Show(PermanentItemTemplate card, double value, Loc.ID upperText)
    {
        card.backgroundImage.Sprite = ResLoad.getMenuImage(ResLoad.MenuImage.Card_Permanent_Bonus);
        card.bonusImage.Sprite = nextItem.itemImage;
        card.bonusName.text = nextItem.isValuePercentage ? $"{nextItem.itemName}%" : nextItem.itemName;
        card.bonusValue.text = Gval.abbreviateDouble(value);
        card.upperText.text = Loc.getString(upperText);
        card.Node.Active = true;
    }
}
