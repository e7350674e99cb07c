/*
 * Gives the server the certificate it presents and keeps the root beside it for clients to trust.
 * LoadOrCreate reads both files, has Issue make a new pair only when neither exists, and passes
 * the bundle through Parse whether it is new or old. The bundle is written before the root file,
 * so a run that stops between the two is completed by the next one, which copies the root out of
 * the bundle.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quillamander.Server;

/// <summary>The server's certificate and the root that signed it, made on the first run.</summary>
/// <remarks>The root's key is never stored, so trusting the root means trusting this one server.</remarks>
static class Certificates
{
    /// <summary>Holds the server's certificate, its key and the root, so that all three are written in one step.</summary>
    public const string FileName = "server.pem";

    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";
    const int ValidYears = 50;

    public static X509Certificate2 LoadOrCreate(string folder, Deployment settings)
    {
        string path = Path.Combine(folder, FileName), rootPath = Path.Combine(folder, DataFiles.RootCertificate);
        string? bundle = DataFiles.Read(path), published = DataFiles.Read(rootPath);
        // The root's key is gone, so no new server certificate can be signed under the published
        // root. Making a new pair here would cut off clients that trust the old one.
        if (bundle == null && published != null)
            throw new DataFolderException($"{path} is missing. Restore it, or move {rootPath} away to have both made anew.");
        if (bundle == null)
        {
            bundle = Issue([Deployment.Loopback, "localhost", settings.OwnAddress(), settings.Host]);
            DataFiles.Write(path, bundle);
        }

        var (server, root) = Parse(bundle, path);
        // Names are fixed at issue, so an address changed later in the settings stops the start
        // here rather than failing at each client.
        if (!server.MatchesHostname(settings.OwnAddress()))
            throw new DataFolderException($"{path} does not name {settings.OwnAddress()}. Remove it and root.pem for new ones.");
        // The exported PEM has no final line break and uses "\n", so the published file may have
        // Windows line endings or text around the certificate and still match.
        if (published == null) DataFiles.Write(rootPath, root + "\n");
        else if (!published.ReplaceLineEndings("\n").Contains(root))
            throw DataFolderException.Damaged(rootPath, $"it is not the root certificate of {FileName}");
        return server;
    }

    static (X509Certificate2 Server, string RootPem) Parse(string bundle, string path)
    {
        try
        {
            var chain = new X509Certificate2Collection();
            chain.ImportFromPem(bundle);
            // The import skips the key block, so the bundle yields two certificates in file order:
            // server, then root.
            if (chain is not [_, var root]) throw DataFolderException.Damaged(path, "it must hold two certificates");
            // Takes the first certificate in the text, which is why the server's must stand before
            // the root's.
            return (X509Certificate2.CreateFromPem(bundle, bundle), root.ExportCertificatePem());
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            throw DataFolderException.Damaged(path, "its key or a certificate cannot be read", error);
        }
    }

    /// <summary>A new root and a server certificate for the given names, in the form of the file.</summary>
    static string Issue(IEnumerable<string> names)
    {
        // Dated well back, so that a clock that is set right later does not find the certificates unborn.
        DateTimeOffset from = DateTimeOffset.UtcNow.AddYears(-1), until = from.AddYears(ValidYears);
        using var rootKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var rootRequest = new CertificateRequest("CN=Quillamander root", rootKey, HashAlgorithmName.SHA256);
        // Path length 0 lets the root sign server certificates but no further authorities.
        rootRequest.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority(0));
        rootRequest.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, critical: true));
        rootRequest.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(rootRequest.PublicKey, critical: false));
        using var root = rootRequest.CreateSelfSigned(from, until);

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Quillamander server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(AlternativeNames(names));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false));
        // Copies the root's subject key identifier, so the root request must carry that extension.
        request.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(root, true, false));
        // The dates may not reach outside the root's, hence the same pair for both.
        using var server = request.Create(root, from, until, RandomNumberGenerator.GetBytes(16));
        return $"{server.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n{root.ExportCertificatePem()}\n";
    }

    static X509Extension AlternativeNames(IEnumerable<string> names)
    {
        var builder = new SubjectAlternativeNameBuilder();
        foreach (string name in names.Where(name => name != "").Distinct())
        {
            if (IPAddress.TryParse(name, out var address)) builder.AddIpAddress(address);
            else builder.AddDnsName(name);
        }
        return builder.Build();
    }
}
