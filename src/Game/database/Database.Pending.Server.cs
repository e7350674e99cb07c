/*
 * Keeps client configurations in memory alone, where an edit to a found object shows at once
 * because the list holds references.
 */
using Quillamander.Game.Jobs;

namespace Quillamander.Game;

public partial class Database
{
    public const long UnregisteredAccountId = 1;

    public static Database instance => World.Current.Shared<Database>();

    public List<ClientConfig> listClientconfig { get; } = [];

    public void SelectAccount(long accountId) { }
    public void updateAccount(AccountData data, bool executeAutomatically) { }
    /// <summary>
    /// Names may repeat: the earliest added match wins, and null means none.
    /// </summary>
    public ClientConfig? findClientConfig(string name) => listClientconfig.Find(config => config.name == name);
    public void createClientconfig(ClientConfig data, bool executeAutomatically) => listClientconfig.Add(data);
    public void updateClientconfig(ClientConfig data, bool executeAutomatically) { }
}
