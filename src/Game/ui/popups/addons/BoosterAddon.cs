/*
 * Deals the offered boosters as a row of cards and keeps them in offer order, which the later
 * calls rely on. Offer runs first and fills the array; ShowDoubled and boosterSelected then find
 * their cards by position in it.
 */
namespace Quillamander.Game;

/// <summary>The booster offer: its cards, and the buttons that double it or draw another.</summary>
public sealed class BoosterAddon : Component
{
    const float CardTilt = 7.5f;
    const float CardPitch = 504;

    public BoosterCard[] boosters = [];
    public Node cardHolder = null!, rerollButton = null!, doubleButton = null!, doubledStamp = null!;
    public LocalizationUIElement doubleCardsLeftText = null!;
    public float delayedCloseTime;

    public void Offer(IReadOnlyList<BoostersAsset.Booster> offers)
    {
        boosters = [.. offers.Select((offer, place) => Deal(offer, place, offers.Count))];
        if (Settings.instance.features.showAdsEnabled && PlayerController.instance.rerollsLeft > 0)
        {
            GlobalController.instance.setAdsAvailableUI(rerollButton);
        }
        else
        {
            rerollButton.Require<Image>().Material = ResLoad.instance.generalConfigsAsset.grayscaleMat;
            rerollButton.Require<MouseDownMethodCall>().Enabled = false;
        }
    }

    /// <summary>Stamps the offer as doubled, and deals its cards again with their new values.</summary>
    public void ShowDoubled(IReadOnlyList<BoostersAsset.Booster> offers)
    {
        doubleButton.Active = false;
        doubledStamp.Active = true;
        Node.GetAllBelow<ClipPlayer>().ForEach(player => player.Restart());
        // The cards stay as they are and only their descriptions change. Zip pairs by position, so
        // the offers must come in the order in which they were dealt; surplus ones are ignored.
        foreach (var (card, offer) in boosters.Zip(offers)) card.descriptionText.text = offer.getDescription;
    }

    /// <summary>Sends the chosen card flying to where it takes effect.</summary>
    public void boosterSelected(int boosterIndex, int boosterTypeID)
    {
        // An index outside the row, or a call before Offer, does nothing.
        if (boosters.ElementAtOrDefault(boosterIndex) is not { } card) return;
        card.Node.Require<MouseDownMethodCall>().Enabled = false;
        card.button.SetAnswer(DataUtils.intToString(boosterTypeID));
        GUIManager.instance.animateBooster(card.NoHits().Node);
    }

    BoosterCard Deal(BoostersAsset.Booster offer, int place, int count)
    {
        var card = CardTemplates.Booster.Create<BoosterCard>(cardHolder);
        // Centres the row: three cards land at -504, 0 and 504, two at -252 and 252. Dividing by
        // 2f keeps that half step. Neighbours tilt in opposite directions.
        card.Place(Align.Center, (place - (count - 1) / 2f) * CardPitch).Turned(place % 2 == 0 ? CardTilt : -CardTilt);
        card.Show(offer);
        return card;
    }
}
