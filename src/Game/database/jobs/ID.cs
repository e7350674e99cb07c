namespace Quillamander.Game.Jobs;

/// <summary>The kinds of database job.</summary>
public enum ID : short
{
    None = 0,
    WriteDummy = 1,
    ReadInt = 2,
    ReadString = 3,
    ReadAccounts = 11,
    CreateAccount = 12,
    UpdateAccount = 13,
    ReadClientConfig = 14,
    CreateClientConfig = 15,
    UpdateClientConfig = 16,
    ReadKeyValue = 17,
    CreateKeyValue = 18,
    UpdateKeyValue = 19,
}
