/*
 * Turns enum values into display names through one dictionary for each kind of value. Every getter
 * passes its own dictionary to NameOf, which finds the text's id and asks Loc for it. The text is
 * looked up anew on each call, so a change of language shows only when the caller asks again.
 * Until Loc has a table with a language loaded, the names are empty.
 */
namespace Quillamander.Game;

/// <summary>The display names of upgrades, tickets, challenges, rarities and card packs, from content/data/names.json.</summary>
public sealed class EnumTranslationsAsset
{
    public required Dictionary<Gval.AttributeType, Loc.ID> attributeValues;
    public required Dictionary<Gval.CoinAttributeType, Loc.ID> coinAttributeValues;
    public required Dictionary<Gval.SkillType, Loc.ID> skillValues;
    public required Dictionary<Gval.PassiveType, Loc.ID> passiveValues;
    public required Dictionary<Gval.ChallengeType, Loc.ID> challengeValues;
    public required Dictionary<Gval.GLOBALTYPE, Loc.ID> ticketValues;
    public required Dictionary<BoostersAsset.SubType, Loc.ID> rarityValues;
    /// <summary>
    /// Keyed by the same enum as ticketValues but kept apart, so a value may have a different name
    /// in each, or a name in only one.
    /// </summary>
    public required Dictionary<Gval.GLOBALTYPE, Loc.ID> metaValues;

    public string getAttributeTranslation(Gval.AttributeType value) => NameOf(attributeValues, value);

    public string getCoinAttributeTranslation(Gval.CoinAttributeType value) => NameOf(coinAttributeValues, value);

    public string getSkillTranslation(Gval.SkillType value) => NameOf(skillValues, value);

    public string getPassiveTranslation(Gval.PassiveType value) => NameOf(passiveValues, value);

    public string getChallengeTranslation(Gval.ChallengeType value) => NameOf(challengeValues, value);

    public string getTicketTranslation(Gval.GLOBALTYPE value) => NameOf(ticketValues, value);

    public string getRarityTranslation(BoostersAsset.SubType value) => NameOf(rarityValues, value);

    /// <summary>
    /// A value without an entry raises no error: the lookup falls back to the default id, and the
    /// caller gets an empty name.
    /// </summary>
    public string getMetaTranslation(Gval.GLOBALTYPE value) => NameOf(metaValues, value);

    /// <summary>The name in the active language; empty for a value that has none.</summary>
    static string NameOf<T>(Dictionary<T, Loc.ID> names, T value) where T : Enum => Loc.getString(names.GetValueOrDefault(value));
}
