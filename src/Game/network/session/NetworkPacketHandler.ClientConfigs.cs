/*
 * Keeps the server's configurations stored on the device, in two rounds per connection. The first
 * packet after a reset is taken as the announcement and answered with a request for the entries
 * that IsNewToDevice picks; later packets are taken as data and stored. Storing clears applied, so
 * that applyClientConfig puts the new content into effect once.
 */
using Quillamander.Game.Jobs;

namespace Quillamander.Game.Network;

public abstract partial class NetworkPacketHandler
{
    const float ClientConfigsTimeout = 5;

    /// <summary>The server's announcement has been handled.</summary>
    public bool clientConfigsRequested;
    /// <summary>Every configuration announced is stored.</summary>
    public bool clientConfigsReceived;
    /// <summary>The bytes still missing of the configurations being fetched.</summary>
    public int clientConfigsWaitingForData;

    /// <summary>Lets a stored configuration take effect, unless it already has since it was stored.</summary>
    public void applyClientConfig(ClientConfig cc)
    {
        if (cc.applied) return;
        // Marked before the call, so if _applyClientConfig throws or calls back here, the same
        // data is not applied again.
        cc.applied = true;
        _applyClientConfig(cc);
    }

    /// <summary>The name under which a kind of configuration is stored.</summary>
    public abstract string clientConfigTypeToString(ClientConfigs ct);

    protected abstract void _applyClientConfig(ClientConfig cc);

    static void updateClientConfigToDatabase(string configName, string data, short version, short id)
    {
        var stored = Database.instance.findClientConfig(configName);
        var row = stored ?? new ClientConfig { rowid = -1, name = configName };
        (row.version, row.id, row.data, row.applied) = (version, id, data, false);
        if (stored != null) Database.instance.updateClientconfig(row, true);
        else Database.instance.createClientconfig(row, true);
    }

    void handlePacket_ClientConfigs(PacketClientConfigs packet)
    {
        if (clientConfigsRequested)
        {
            updateClientConfigs(packet);
            return;
        }
        var request = new PacketClientConfigs { configs = [.. packet.configs.Where(IsNewToDevice)] };
        clientConfigsRequested = true;
        // With nothing to fetch, the configurations count as received at once, and isLoggedIn can
        // turn true without a second packet.
        clientConfigsReceived = request.configs.Length == 0;
        if (!clientConfigsReceived) SendTimed(request, ClientConfigsTimeout, CustomTimeout.Reason.RequestClientConfigs);
    }

    /// <summary>
    /// Any difference counts, not just a higher version: with version 3 and id 1 stored, version 3
    /// with id 2 or version 2 with id 1 is fetched, while version 3 with id 1 is not. Without a
    /// stored row, version 0 is skipped.
    /// </summary>
    bool IsNewToDevice(PacketClientConfigs.Config announced)
    {
        if (announced._id is not (1 or 2)) return false;
        var stored = Database.instance.findClientConfig(clientConfigTypeToString(announced.configType));
        return stored == null ? announced.version != 0 : stored.version != announced.version || stored.id != announced._id;
    }

    void updateClientConfigs(PacketClientConfigs packet)
    {
        foreach (var (version, id, type, data) in packet.configs)
            updateClientConfigToDatabase(clientConfigTypeToString(type), Convert.ToBase64String(data), version, id);
        clientConfigsReceived = true;
        customTimeoutList.clearCustomTimeout(CustomTimeout.Reason.RequestClientConfigs);
    }
}
