using System.Globalization;
using Quillamander.Game.Network;
using static Quillamander.Game.Loc.ID;
using static Quillamander.Game.Network.PromoCode.RewardValue;

namespace Quillamander.Game;

/// <summary>Redeems promo codes. A code that would replace the profile waits for a confirmation that cannot be rushed.</summary>
public sealed partial class ClaimPromoCodePanel : StaticPanel
{
    public const int ConfirmationSeconds = 10;

    /// <summary>The arguments with which the views' buttons send the claim command.</summary>
    public const string Cancel = "cancel", Destructive = "destructive", NonDestructive = "nonDestructive";

    /// <summary>Whether a reward may replace the profile.</summary>
    public const bool NO_DESTRUCTIVE = false, ALLOW_DESTRUCTIVE = true;

    const int ShortestCode = 2;

    public TextField inputField = null!;
    public LocalizationUIElement statusText = null!;
    public KitButton claimButton = null!, confirmButton = null!;
    public Node nonDestructiveRewardsList = null!;

    /// <summary>The view that dismisses a result.</summary>
    public Node nonDestructiveRewards = null!;

    /// <summary>The view that asks for confirmation.</summary>
    public Node destructiveRewards = null!;

    /// <summary>What fills the place of the list, and that of the two views, while they are hidden.</summary>
    public Node giftPicture = null!, giftHint = null!;

    PromoCode? promoCode;
    int destructiveClaimSecondsLeft;
    float elapsed;

    static bool IsClaimPending => PacketHandler.instance is { _waitingForClaimPromoCode: true };

    public static ClaimPromoCodePanel? getInstance() => GUIPanels.Opened<ClaimPromoCodePanel>(Gval.GUIPANEL.ClaimCodePanel);

    public override void show(string arg)
    {
        // Diamonds from a code need a counter to fly to.
        GUIManager.instance.setDiamondsVisible(true);
        inputField.Focus();
    }

    public override void closing() => GUIManager.instance.setDiamondsVisible(false);

    public void setButtonEnabled(bool enabled) => claimButton.Allow(enabled);

    public void setStatusText(string text) => ShowStatus(text, Palette.DeepCoral);

    public void claimClicked()
    {
        if (promoCode != null || IsClaimPending) return;
        if (PacketHandler.instance is { } session && session.canTryToClaimPromoCode())
        {
            closeDestructiveRewardsView();
            if (inputField.Text.Length < ShortestCode) return;
            if (session.tryClaimPromoCode(inputField.Text))
            {
                setButtonEnabled(false);
                return;
            }
        }
        setStatusText(Loc.getString(ui_txt_claimPromoCode_somethingWentWrong));
    }

    /// <param name="val">The seconds to wait, for the refusals that pass with time.</param>
    public void handleBadClaimReply(ClaimPromoCodeStatus s, int val)
    {
        nonDestructiveRewards.Active = true;
        if (s == ClaimPromoCodeStatus.Ok) return;
        var reason = s switch
        {
            ClaimPromoCodeStatus.NotFound => ui_txt_claimPromoCode_codeNotFound,
            ClaimPromoCodeStatus.NoClaimsLeft => ui_txt_claimPromoCode_noClaimsLeft,
            ClaimPromoCodeStatus.Expired => ui_txt_claimPromoCode_codeExpired,
            ClaimPromoCodeStatus.RateLimited => ui_txt_claimPromoCode_tryAgainSeconds,
            ClaimPromoCodeStatus.UserAlreadyClaimed when val > 0 => ui_txt_claimPromoCode_userAlreadyClaimed,
            ClaimPromoCodeStatus.UserAlreadyClaimed => ui_text_code_used_up,
            _ => ui_txt_claimPromoCode_somethingWentWrong,
        };
        // The two that wait give the seconds of the wait.
        setStatusText(reason is ui_txt_claimPromoCode_tryAgainSeconds or ui_txt_claimPromoCode_userAlreadyClaimed
            ? Loc.Format(reason, UnitText.Duration(val)) : Loc.Format(reason, val));
    }

    public void showClaimRewardsView(PromoCode pc)
    {
        showNonDestructiveRewardsView(pc);
        if (pc.containsDestructiveRewards) showDestructiveRewardsView(pc);
        else
        {
            var flight = Flight.Over(Node.GetBelow<WindowFrame>()!.Ribbon.Node);
            foreach (var reward in pc.listRewards) applyReward(reward, NO_DESTRUCTIVE, flight);
        }
        var news = pc.claimsAvailable >= 1 ? ui_txt_claimPromoCode_claimsLeft : ui_txt_claimPromoCode_codeClaimedOk;
        ShowStatus(Loc.Format(news, pc.claimsAvailable), Palette.DeepGreen);
    }

    public void confirmDestructiveRewardsClicked()
    {
        if (promoCode is not { } confirmed) return;
        ForgetCode();
        foreach (var reward in confirmed.listRewards) applyReward(reward, ALLOW_DESTRUCTIVE);
    }

    public void confirmNonDestructiveRewardsClicked() => ForgetCode();

    /// <summary>Drops a waiting code with all that it holds, its coins and diamonds too.</summary>
    public void cancelDestructiveRewardsClicked()
    {
        if (promoCode != null) ForgetCode();
    }

    protected override void OnUpdate()
    {
        if (claimButton.Usable == IsClaimPending) setButtonEnabled(!IsClaimPending);
        if (promoCode == null || destructiveClaimSecondsLeft <= 0) return;

        elapsed += Time.Delta;
        if (elapsed < 1) return;
        elapsed %= 1;
        setClaimDestructiveRewardsButtonStatus(destructiveClaimSecondsLeft - 1);
    }

    protected override void OnLateUpdate()
    {
        giftPicture.Active = !nonDestructiveRewardsList.Active;
        giftHint.Active = !nonDestructiveRewards.Active && !destructiveRewards.Active;
    }

    void showNonDestructiveRewardsView(PromoCode pc)
    {
        nonDestructiveRewardsList.Active = true;
        foreach (var reward in pc.listRewards)
        {
            string amount = reward.rewardValue.ToString(CultureInfo.InvariantCulture);
            var (icon, name, shown) = reward.rewardType switch
            {
                RewardType.Coins => (ResLoad.MenuImage.CoinBundle1, ui_text_coins_ofluc, "+" + amount),
                RewardType.Diamonds => (ResLoad.MenuImage.Diamonds_2, ui_text_diamonds_ofluc, "+" + amount),
                RewardType.SetProgress => (ResLoad.MenuImage.Card_Icon_Starting_Stage, ui_txt_promoReward_setProgress, amount),
                _ => (ResLoad.MenuImage.Mission_ReachLvl, ui_txt_promoReward_resetProgress, ""),
            };
            PromoCodeTemplates.RewardRow(nonDestructiveRewardsList, icon, name, shown);
            if (!reward.isDestructive) nonDestructiveRewards.Active = true;
        }
    }

    void showDestructiveRewardsView(PromoCode pc)
    {
        (promoCode, elapsed) = (pc, 0);
        setClaimDestructiveRewardsButtonStatus(ConfirmationSeconds);
        destructiveRewards.Active = true;
    }

    void setClaimDestructiveRewardsButtonStatus(int secondsLeft)
    {
        destructiveClaimSecondsLeft = secondsLeft;
        confirmButton.Allow(secondsLeft <= 0);
        confirmButton.Label.text = secondsLeft > 0 ? DataUtils.intToString(secondsLeft) : Loc.getString(button_claimPromoCode);
    }

    void clearNonDestructiveRewards()
    {
        nonDestructiveRewardsList.Active = false;
        Tools.destroyChildren(nonDestructiveRewardsList);
    }

    void closeDestructiveRewardsView()
    {
        clearNonDestructiveRewards();
        setStatusText("");
        destructiveRewards.Active = false;
    }

    void closeNonDestructiveRewardsView()
    {
        clearNonDestructiveRewards();
        setStatusText("");
        nonDestructiveRewards.Active = false;
    }

    /// <summary>Closes both views: without its code, neither has anything left to answer.</summary>
    void ForgetCode()
    {
        promoCode = null;
        closeNonDestructiveRewardsView();
        closeDestructiveRewardsView();
    }

    void ShowStatus(string text, Color color) => (statusText.text, statusText.color) = (text, color);
}
