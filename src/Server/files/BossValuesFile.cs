using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillamander.Server;

/// <summary>The optional boss catalogue that replaces the one built into the game.</summary>
static class BossValuesFile
{
    public const string FileName = "boss-values.json";

    const int MaxBytes = 6_000_000;

    /// <summary>The configuration to announce, if there is one.</summary>
    /// <exception cref="DataFolderException">The catalogue is damaged, or the game could not play it.</exception>
    public static BossValuesOffer? Load(string folder, Deployment settings)
    {
        var config =
            new PacketClientConfigs.Config(settings.BossValuesVersion, settings.BossValuesId, ClientConfigs.BossValues, []);
        bool isRevoked = config.version <= 0;
        if (isRevoked) return new BossValuesOffer(config);

        string path = Path.Combine(folder, FileName);
        using var catalogue = DataFiles.ReadJson<JsonDocument>(path);
        if (catalogue == null) return null;
        if (BossCatalogueShape.FaultOf(catalogue.RootElement) is { } fault) throw DataFolderException.Damaged(path, fault);
        byte[] bytes = Compact(catalogue.RootElement);
        if (bytes.Length > MaxBytes) throw DataFolderException.Damaged(path, $"it is longer than {MaxBytes} bytes");
        return new BossValuesOffer(config with { _data = bytes });
    }

    /// <summary>The catalogue as plain JSON: the file may hold comments and trailing commas, which the game does not read.</summary>
    /// <remarks>Letters beyond ASCII stay as they are, so that they take no more room than in the file.</remarks>
    static byte[] Compact(JsonElement catalogue)
    {
        var bytes = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(bytes, options)) catalogue.WriteTo(writer);
        return bytes.WrittenSpan.ToArray();
    }
}
