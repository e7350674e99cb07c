namespace Quillamander.Protocol;

/// <summary>The kinds of game data that the server can replace.</summary>
public enum ClientConfigs : short
{
    None = 0,
    Translations = 1,
    BossValues = 2,
    ServerSettingChanges = 3,
    MAX = 4,
}
