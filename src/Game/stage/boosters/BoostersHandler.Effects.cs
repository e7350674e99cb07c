/*
 * Carries out a booster's effect on the player and the board. When an offer is accepted,
 * selectAndActivate calls boosterToBonuses, which first hands out any instant gift and then, if
 * the variant has a duration, sets the player's multipliers and records the booster as the one in
 * force. Spend later wears that duration down, and boosterConsumed clears the multipliers.
 */
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

// What each kind of booster does.
public partial class BoostersHandler
{
    /// <summary>
    /// The percentage is added on top: 1 with 50 gives 1 + 1 * 50 / 100 = 1.5. The product is a
    /// float, so the division keeps its fraction.
    /// </summary>
    public static float calcEffectMultiplier(float startingValue, int percentageIncrease) =>
        startingValue + startingValue * percentageIncrease / 100;

    /// <summary>Applies a booster. Its multiplier, if it has one, counts only when it also has a duration.</summary>
    public void boosterToBonuses(BoostersAsset.Booster booster)
    {
        var variant = booster.subTypes[0];
        GiveAtOnce(booster, variant.effectValue);
        // A purely instant booster stops here and leaves selectedBooster alone; if that is null,
        // EndOffer then ends the handler.
        if (variant.effectDuration <= 0) return;

        // Kinds other than the booster's own get the neutral factor 1.
        float Multiplier(BoosterType type) => booster.type == type ? calcEffectMultiplier(1, variant.effectValue) : 1;
        Player.setTemporaryBonuses(new UserData.Bonuses
        {
            autoDmgBonusMultiplier = Multiplier(BoosterType.AutoMatcherDMG),
            specialBlockBonusMultiplier = Multiplier(BoosterType.SpecialBlockDMG),
            dmgBonusMultiplier = Multiplier(BoosterType.MatchDMG),
            coinBonusMultiplier = Multiplier(BoosterType.CoinBoost),
        });
        (selectedBooster, timed, boosterDuration) = (booster, variant.timed, variant.effectDuration);
        // Comes after the assignment because the indicator is skipped while selectedBooster is
        // null, and it reads boosterDuration.
        createBoosterIndicator();
    }

    static void GiveAtOnce(BoostersAsset.Booster booster, int value)
    {
        if (booster.type == BoosterType.InstantCoin) GiveCoins(booster.InstantCoins(), secondsOfIncome: value);
        else if (booster.type == BoosterType.SpawnSpecialBlock) LevelManager.Instance.SpawnRandomSpecialBlock(value);
        else if (booster.type == BoosterType.RechargeRandomSkill) RechargeSkills(value);
        else if (TicketOf(booster.type) is { } ticket) GiveTickets(ticket, value, booster.type);
    }

    static GLOBALTYPE? TicketOf(BoosterType type) => type switch
    {
        BoosterType.InstantTicket_SkillRecharge => GLOBALTYPE.TICKET_RECHARGE_SKILLS,
        BoosterType.InstantTicket_ChallengeRecharge => GLOBALTYPE.TICKET_RECHARGE_CHALLENGES,
        BoosterType.InstantTicket_DoubleOfflineCoins => GLOBALTYPE.TICKET_DOUBLE_OFFLINE_COINS,
        BoosterType.InstantTicket_ContinueBoss => GLOBALTYPE.TICKET_CONTINUE_BOSS,
        _ => null,
    };

    static void GiveCoins(double coins, int secondsOfIncome)
    {
        // The seconds only size the burst, as hours: 1800 gives 0.5. The sum credited is the coins
        // argument.
        var burst = Gui.CalculateCoinGainEffectValues(secondsOfIncome / (float)TimeSpan.SecondsPerHour);
        Gui.ShowCoinGainEffect(burst.Count, 0.5f, 0.5f, coins, burst.Scale, 2, 0.01f, -10, 10, -15, 5, 20, 1, 20, null);
        Player.updateCoins(coins, true, true);
        Analytics.coinTracker.instantCoins += coins;
    }

    static void RechargeSkills(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Listed anew on each pass, so that the draw sees the cooldowns as the previous reset
            // left them.
            int[] recharging = [.. Enumerable.Range(0, Player.getSkillCount)
                .Where(skill => Player.isSkillUnlocked(skill) && Player.getSkillCooldownLeft(skill) > 0)];
            if (recharging.Length == 0) return;
            Player.resetSkillCooldown(Rng.Pick(recharging));
        }
    }

    static void GiveTickets(GLOBALTYPE ticket, int count, BoosterType source)
    {
        Player.updateTicketAmount(ticket, count);
        // The balance is read after the update, so the report includes these tickets.
        Analytics.ticketsGained(
            Player.getStageNumber(), Player.ascensionCount, ticket.ToString(), source.ToString(), count,
            Player.getTicketAmount(ticket));
    }
}
