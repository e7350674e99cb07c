namespace Quillamander.Server;

/// <summary>Redeems promo codes, and slows down a player who guesses at them.</summary>
sealed class PromoCodes(Store store, PromoTable table, Func<DateTime> utcNow)
{
    const int MaxGuesses = 5;
    const int GuessPeriodSeconds = 60;

    /// <summary>Each player's unknown codes.</summary>
    readonly RateLimit<long> guesses = new(MaxGuesses, GuessPeriodSeconds);

    /// <summary>The code as a reply repeats it: cut to the longest that a code can be, so that it fits its count.</summary>
    public static string Echo(string code) => code[..Math.Min(code.Length, PromoTable.MaxCodeLength)];

    public PacketClaimPromoCode Claim(long userId, string code) => store.InTransaction(() =>
    {
        var offer = table.Find(code);
        var (result, number) = Redeem(userId, offer, new DateTimeOffset(utcNow()).ToUnixTimeSeconds());
        return new PacketClaimPromoCode
        {
            code = Echo(code),
            result = result,
            waitSeconds = int.CreateSaturating(number),
            rewards = result == ClaimPromoCodeStatus.Ok ? offer!.Rewards : "",
        };
    });

    /// <summary>The outcome, with the claims left after a success or the seconds to wait after a refusal.</summary>
    (ClaimPromoCodeStatus, long) Redeem(long userId, PromoTable.Offer? offer, long now)
    {
        if (guesses.Wait(userId, now) is > 0 and long pause) return (ClaimPromoCodeStatus.RateLimited, pause);
        if (offer == null)
        {
            guesses.Count(userId, now);
            return (ClaimPromoCodeStatus.NotFound, 0);
        }
        if (offer.Expires?.ToUnixTimeSeconds() <= now) return (ClaimPromoCodeStatus.Expired, 0);

        long lastClaim =
            store.Number("SELECT max(claimedAt) FROM promoClaims WHERE code = ? AND account = ?", offer.Code, userId);
        if (lastClaim != 0)
        {
            if (offer.RepeatHours is not { } hours) return (ClaimPromoCodeStatus.UserAlreadyClaimed, 0);
            long wait = lastClaim + hours * TimeSpan.SecondsPerHour - now;
            if (wait > 0) return (ClaimPromoCodeStatus.UserAlreadyClaimed, wait);
        }

        long claimsLeft = offer.Claims - store.Number("SELECT count(*) FROM promoClaims WHERE code = ?", offer.Code);
        if (claimsLeft <= 0) return (ClaimPromoCodeStatus.NoClaimsLeft, 0);
        store.Execute("INSERT INTO promoClaims (code, account, claimedAt) VALUES (?, ?, ?)", offer.Code, userId, now);
        return (ClaimPromoCodeStatus.Ok, claimsLeft - 1);
    }
}
