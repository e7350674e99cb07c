/*
 * Claims the data folder, loads the settings and what depends on them, then opens the store and
 * builds the services that share it. The order matters, since later steps take the settings, the
 * store or the accounts made by earlier ones. GameServer creates it before opening its ports and
 * disposes it after its sessions have ended.
 */
using System.Net.Security;

namespace Quillamander.Server;

/// <summary>Everything that the server keeps in its data folder, opened and checked.</summary>
sealed class ServerData : IDisposable
{
    readonly IDisposable claim;
    readonly Store store;

    public ServerData(string folder, Action<string> log, Func<DateTime> utcNow)
    {
        Log = log;
        UtcNow = utcNow;
        // Taken before anything else in the folder is loaded or created, and released last.
        claim = DataFiles.Claim(folder, "server");
        try
        {
            Settings = Deployment.LoadOrCreate(folder);
            // Offline keeps .NET from downloading missing intermediate certificates while it
            // builds the chain.
            Certificate = SslStreamCertificateContext.Create(Certificates.LoadOrCreate(folder, Settings), null, offline: true);
            BossValues = BossValuesFile.Load(folder, Settings);
            var promoTable = PromoTable.LoadOrCreate(folder);
            store = Store.Open(folder);
            Accounts = new Accounts(store, log);
            Profiles = new Profiles(store);
            Highscores = new Highscores(store);
            Identities = new SocialIdentities(store, Accounts);
            BossReports = new BossReports(store, log, Settings.BossFightsWeighed);
            // Seeds only a store that reports itself new, so that a restart on an existing one
            // does not add the starter fights again.
            if (store.IsNew) BossReports.AddAll(StarterBossReports.Load());
            PromoCodes = new PromoCodes(store, promoTable, utcNow);
        }
        catch
        {
            // The caller gets no object to dispose when the constructor throws, so the claim has
            // to be released here.
            claim.Dispose();
            throw;
        }
    }

    /// <summary>Takes one line about a fault. Nothing that a client sent may go into it.</summary>
    public Action<string> Log { get; }
    public Func<DateTime> UtcNow { get; }
    public Deployment Settings { get; }
    public SslStreamCertificateContext Certificate { get; }
    public BossValuesOffer? BossValues { get; }
    public Accounts Accounts { get; }
    public Profiles Profiles { get; }
    public Highscores Highscores { get; }
    public SocialIdentities Identities { get; }
    public BossReports BossReports { get; }
    public PromoCodes PromoCodes { get; }

    public void Dispose()
    {
        // BossReports goes before the store it was given, and the claim goes last, so that the
        // folder stays claimed until the store is closed.
        BossReports.Dispose();
        store.Dispose();
        claim.Dispose();
    }
}
