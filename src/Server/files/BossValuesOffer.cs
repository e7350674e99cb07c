namespace Quillamander.Server;

/// <summary>The boss catalogue as the server offers it: announced without its data, and delivered whole on request.</summary>
sealed class BossValuesOffer(PacketClientConfigs.Config config)
{
    /// <summary>The catalogue's entry in the announcement, which names it without its data.</summary>
    public PacketClientConfigs.Config Announced { get; } = config with { _data = [] };

    /// <summary>
    /// The whole reply to a request for the catalogue. It may be megabytes long, so it is built once and every session that
    /// sends it shares it.
    /// </summary>
    public ReadOnlyMemory<byte> Delivery { get; } = new PacketClientConfigs { configs = [config] }.ToFrame();
}
