namespace Quillamander.Protocol;

/// <summary>The outcome of claiming a promo code.</summary>
public enum ClaimPromoCodeStatus
{
    NotFound = 0,
    Ok = 1,
    NoClaimsLeft = 2,
    Expired = 3,
    RateLimited = 4,
    DatabaseError = 5,
    UserAlreadyClaimed = 6,
}
