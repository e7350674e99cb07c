namespace Quillamander.Protocol;

/// <summary>The step of registration or login that a <see cref="PacketLoginClient"/> carries.</summary>
public enum LoginClient : sbyte
{
    None = 0,
    RequestPuzzle = 1,
    TryRegister = 2,
    TryLogin = 3,
    TryChangeNick = 4,
    RegisterNickInUse = 5,
    RegisterNickAvailable = 6,
    RegisterBadNick = 7,
    ChangeNickFail = 8,
    RegisterFail = 9,
    RegisterSuccess = 10,
    LoginSuccess = 11,
    LoginFail = 12,
    DisconnectMultipleLogins = 13,
}
