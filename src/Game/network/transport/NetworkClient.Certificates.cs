using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Quillamander.Game;

public sealed partial class NetworkClient
{
    sealed record CarriedCertificates(X509Certificate2? cert_Root, X509Certificate2? cert_Intermediate);

    const string IntermediateCertificate = "intermediate.pem";

    /// <summary>Failed TLS handshakes in a row, each of which gives later ones a second longer.</summary>
    internal volatile int handshakeFailures;

    /// <summary>Read when the first attempt starts.</summary>
    CarriedCertificates? carried;

    /// <summary>Accepts a certificate for the right name that the platform trusts or that leads to our own root.</summary>
    internal bool certValidation_tls1_0(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || certificate is not X509Certificate2 server) return false;
        if (carried is not ({ } root, var intermediate)) return false;

        using var rebuilt = new X509Chain { ChainPolicy = OfflineChainPolicy() };
        rebuilt.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        rebuilt.ChainPolicy.CustomTrustStore.Add(root);
        if (intermediate != null) rebuilt.ChainPolicy.ExtraStore.Add(intermediate);
        return rebuilt.Build(server);
    }

    /// <summary>No revocation lists and no downloads: a handshake asks nobody but the server.</summary>
    internal static X509ChainPolicy OfflineChainPolicy() =>
        new() { RevocationMode = X509RevocationMode.NoCheck, DisableCertificateDownloads = true };

    static X509Certificate2? LoadCertificate(string file)
    {
        try
        {
            return DataFiles.ReadCertificate(Path.Combine(GameApp.Current.DataFolder, file));
        }
        catch (DataFolderException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
