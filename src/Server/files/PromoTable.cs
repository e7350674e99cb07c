using System.Text.RegularExpressions;

namespace Quillamander.Server;

/// <summary>The promo codes on offer, from a file that the server's keeper may edit. Case does not matter in a code.</summary>
sealed partial class PromoTable
{
    /// <param name="Claims">How often the code can be claimed, by all players together.</param>
    /// <param name="RepeatHours">How soon the same player may claim it again; by default never.</param>
    public sealed record Offer(string Code, string Rewards, int Claims, DateTimeOffset? Expires = null, int? RepeatHours = null);

    public const string FileName = "promo-codes.json";

    /// <summary>The longest code that the table may hold. A longer claim is answered as that of an unknown code.</summary>
    public const int MaxCodeLength = 64;

    const int MinCodeLength = 2;
    const int MaxRewardsLength = 1000;

    readonly Dictionary<string, Offer> offers = new(StringComparer.OrdinalIgnoreCase);

    public static PromoTable LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!Path.Exists(path))
        {
            using var starter = new StreamReader(typeof(PromoTable).Assembly.GetManifestResourceStream(FileName)!);
            DataFiles.Write(path, starter.ReadToEnd());
        }
        var table = new PromoTable();
        foreach (var offer in DataFiles.ReadJson<Offer?[]>(path)!)
        {
            if (table.Add(offer) is { } fault) throw DataFolderException.Damaged(path, fault);
        }
        return table;
    }

    public Offer? Find(string code) => code.Length <= MaxCodeLength ? offers.GetValueOrDefault(code.Trim()) : null;

    [GeneratedRegex(@"^((coins|diamonds|setProgress|resetProgress)=[0-9]+(\.[0-9]+)?(,|\z))+\z")]
    private static partial Regex RewardList { get; }

    /// <summary>Adds an offer, or says what is wrong with it.</summary>
    string? Add(Offer? offer)
    {
        if (offer is not { Code.Length: >= MinCodeLength and <= MaxCodeLength })
            return $"every code needs {MinCodeLength} to {MaxCodeLength} characters";
        if (offer.Rewards.Length > MaxRewardsLength || !RewardList.IsMatch(offer.Rewards))
            return $"the rewards of {offer.Code} must look like coins=100,diamonds=5";
        if (offer.RepeatHours < 0) return $"the repeatHours of {offer.Code} is negative";
        return offers.TryAdd(offer.Code, offer) ? null : $"{offer.Code} is listed twice";
    }
}
