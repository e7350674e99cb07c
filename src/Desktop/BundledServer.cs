using System.Net.Sockets;
using Quillamander.Protocol;
using Quillamander.Server;

namespace Quillamander.Desktop;

/// <summary>Gives the game a server: the one that settings.json names, or else one in this process, on the same folder.</summary>
public sealed class BundledServer : IDisposable
{
    readonly string folder;
    GameServer? server;

    /// <param name="port">As for <see cref="GameServer.Start"/>.</param>
    /// <exception cref="DataFolderException">The folder cannot be used, or the server cannot listen where it is told.</exception>
    public BundledServer(string folder, ushort? port = null)
    {
        this.folder = folder;
        Deployment = Deployment.Load(folder);
        if (Deployment.Host == "") Start(port);
        else CheckForOtherHost();
    }

    /// <summary>What the game needs to reach its server.</summary>
    public Deployment Deployment { get; private set; }

    /// <inheritdoc cref="GameServer.StoredProfile"/>
    public PacketSaveData StoredProfile(long userId) => Running.StoredProfile(userId);

    /// <inheritdoc cref="GameServer.BossFights"/>
    public List<BossFight> BossFights() => Running.BossFights();

    GameServer Running => server ?? throw new InvalidOperationException("The server runs elsewhere.");

    /// <summary>Starts the server again where it was, after it has been disposed.</summary>
    public void Restart() => Start(Deployment.Port);

    public void Dispose() => server?.Dispose();

    void Start(ushort? port)
    {
        try
        {
            // The game's own clock, so that a simulated one moves the server's time along.
            server = GameServer.Start(folder, port, Log.Error, () => new DateTime(Time.UtcTicks, DateTimeKind.Utc));
        }
        catch (SocketException error)
        {
            string path = Path.Combine(folder, Deployment.FileName);
            string reason = $"The game's server cannot listen on {Deployment.BindAddress} ({error.Message})";
            throw new DataFolderException($"{reason}. Mend bindAddress in {path}.", error);
        }
        Deployment = server.ClientSettings;
    }

    // Without these the game would wait for ever, and never say why.
    void CheckForOtherHost()
    {
        DataFiles.ReadCertificate(Path.Combine(folder, DataFiles.RootCertificate))?.Dispose();
        if (Deployment.HasSharedKeys()) return;
        string path = Path.Combine(folder, Deployment.FileName);
        throw new DataFolderException($"{path} names a host, so it needs that server's loadBalancerKey and puzzlePrefix too.");
    }
}
