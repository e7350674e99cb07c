namespace Quillamander.Game.Network;

/// <summary>The time that the server has left for one awaited reply.</summary>
public sealed class CustomTimeout(CustomTimeout.Reason reason, float originalTime)
{
    public enum Reason
    {
        None,
        WaitNetworkVersionReply,
        RequestPuzzle,
        TryLogin,
        TryRegister,
        RequestClientConfigs,
        PromoCode,
        MAX,
    }

    public readonly Reason reason = reason;
    public readonly float originalTime = originalTime;
    public float timeLeft = originalTime;
}
