using System.Net;
using System.Security.Cryptography.X509Certificates;
using Quillamander.Protocol;

namespace Quillamander.Dev;

/// <summary>A server in a process of its own on this machine, and what its players need to reach it.</summary>
sealed class CrowdServer : IDisposable
{
    const int Joining = 8;

    public CrowdServer(string folder)
    {
        Process = new(folder);
        Settings = Deployment.Load(folder) with { Host = Deployment.Loopback, Port = Process.Port };
        Root = DataFiles.ReadCertificate(Path.Combine(folder, DataFiles.RootCertificate))!;
    }

    public ServerProcess Process { get; }

    public Deployment Settings { get; }

    public X509Certificate2 Root { get; }

    /// <summary>
    /// A loopback address of a group: each of a crowd's players has one of its own, so that no limit per address stands in the
    /// crowd's way.
    /// </summary>
    public static IPAddress AddressOf(int group, int player) =>
        new([127, (byte)group, (byte)(player / 250), (byte)(1 + player % 250)]);

    public LoopbackPlayer Connect(IPAddress from) => new(Settings, Root, from);

    /// <summary>Registers a new account from the address and logs in to it.</summary>
    public LoopbackPlayer Join(IPAddress from) => LoopbackPlayer.Join(Settings, Root, from);

    /// <summary>Brings so many players in, or has them do something, a few at a time.</summary>
    public static T[] Gather<T>(int count, Func<int, T> enter)
    {
        var players = new T[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Joining }, i => players[i] = enter(i));
        return players;
    }

    public void Dispose() => Process.Dispose();
}
