/*
 * Translates between packets and game state for boss fights, promo codes and server configs. The
 * two boss packets share FillAttributeValues, which puts attributes at the same indexes as the
 * kinds of damage in a fight's report. Promo code replies go to the claim panel if it is open. A
 * server's boss catalogue replaces the active one only after it has been decoded and parsed
 * completely.
 */
using Quillamander.Game.Jobs;
using Quillamander.Game.Network;
using static Quillamander.Game.Gval;

namespace Quillamander.Game;

/// <summary>Turns the game's state into packets, and packets into the game's state.</summary>
public sealed partial class PacketHandlerEvents
{
    /// <summary>
    /// The config's version must equal this number for its data to be read.
    /// </summary>
    const short BossValuesFormat = 1;

    /// <summary>The attributes in the order of <see cref="DamageKind"/>; the kinds after these have none.</summary>
    static readonly AttributeType[] DamageAttributes =
    [
        AttributeType.BaseDMG, AttributeType.ComboDMG, AttributeType.BlockerDMG, AttributeType.ExtraDMG,
        AttributeType.SpecialBlockDMG, AttributeType.StripedDMG, AttributeType.BombDMG, AttributeType.BeeDMG,
        AttributeType.StarDMG, AttributeType.SpecialBlockCombinationDMG, AttributeType.MatchDMG,
    ];

    public static void updateSelectedAccount(long accountId) => Database.instance.SelectAccount(accountId);

    /// <summary>The report of a boss fight; none for a fight without damage.</summary>
    public static PacketBossPassed? generateBossPassedPacket(Analytics.BossDamageTracker tracker, bool passed)
    {
        double total = tracker.getTotal();
        // The total is the divisor of the shares below, so zero, infinity and NaN end the report
        // here.
        if (total == 0 || !double.IsFinite(total)) return null;

        var packet =
            new PacketBossPassed { stageNumber = PlayerController.instance.getStageNumber(), passed = (short)(passed ? 1 : 0) };
        // The order is that of DamageAttributes for the first eleven, so zapperDamage at index 8
        // matches StarDMG. The last four have no attribute.
        double[] damage =
        [
            tracker.baseDamage, tracker.comboDamage, tracker.blockerDamage, tracker.extraDamage, tracker.specialDamage,
            tracker.stripedDamage, tracker.bombDamage, tracker.beeDamage, tracker.zapperDamage, tracker.specialCombinationDamage,
            tracker.matchDamage, tracker.damage1, tracker.damage2, tracker.damage3, tracker.damage4,
        ];
        // Each weight is a share of the total: 30 damage out of 120 gives 0.25.
        for (int kind = 0; kind < damage.Length; kind++) packet.weights[kind] = (float)(damage[kind] / total);
        FillAttributeValues(packet.values);
        return packet;
    }

    public static PacketGetBossDifficulty generateGetBossDifficultyPacket()
    {
        var packet = new PacketGetBossDifficulty { stageNumber = PlayerController.instance.getStageNumber() };
        FillAttributeValues(packet.values);
        return packet;
    }

    public void handlePacket_ClaimPromoCode(PacketClaimPromoCode packet)
    {
        // The meaning of waitSeconds depends on the result: a wait for these two, the number of
        // available claims for Ok, and nothing for the rest, which report 0.
        bool saysHowLong = packet.result is ClaimPromoCodeStatus.RateLimited or ClaimPromoCodeStatus.UserAlreadyClaimed;
        if (packet.result == ClaimPromoCodeStatus.Ok) parseAndClaimPromoCodeRewards(packet.rewards, packet.waitSeconds);
        else ClaimPromoCodePanel.getInstance()?.handleBadClaimReply(packet.result, saysHowLong ? packet.waitSeconds : 0);
    }

    public void parseAndClaimPromoCodeRewards(string rewards, int claimsAvailable)
    {
        // An open panel shows the rewards first; without one they are applied at once.
        var code = PromoCode.parsePromoCodeRewards(rewards, claimsAvailable);
        if (ClaimPromoCodePanel.getInstance() is { } panel) panel.showClaimRewardsView(code);
        else ClaimPromoCodePanel.applyRewards_noPanel(code);
    }

    /// <summary>The texts come with the game, so a server's translations change nothing.</summary>
    public void applyClientConfig_Translations(ClientConfig cc)
    {
    }

    /// <summary>Makes the server's boss catalogue the active one, or the built-in one again when it has been revoked.</summary>
    public void applyClientConfig_BossInfoAsset(ClientConfig cc)
    {
        // An id or version of zero or less marks a revoked config, and the catalogue is read again
        // from the game's content.
        if (cc.id <= 0 || cc.version <= 0)
        {
            ResLoad.instance.bossInfoAsset = Content.Json<BossInfoAsset>(BossInfoAsset.File);
            return;
        }
        // Another format leaves the active catalogue in place, without a warning.
        if (cc.version != BossValuesFormat) return;
        // Base64 turns four characters into at most three bytes, so the text's length is always
        // room enough: 400 characters give up to 300 bytes, and length tells how many.
        var json = new byte[cc.data.Length];
        if (!Convert.TryFromBase64String(cc.data, json, out int length)
            || !BossInfoAsset.TryParse(json.AsSpan(0, length), out var bosses))
        {
            Log.Warning("The server's boss values cannot be read; the bosses stay as they are.");
            return;
        }
        ResLoad.instance.bossInfoAsset = bosses;
        // A catalogue without a client version leaves the analytics version as it was.
        if (bosses.clientVersion != "") Analytics.setVersionInteger(bosses.clientVersion);
    }

    static void FillAttributeValues(double[] values)
    {
        // Fills indexes 0 to 10 and leaves the values after them as the packet created them.
        foreach (var (kind, attribute) in DamageAttributes.Index())
            values[kind] = PlayerController.instance.getAttributesValue(attribute);
    }
}
