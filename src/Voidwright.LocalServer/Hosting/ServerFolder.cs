using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Voidwright.LocalServer;

/// <summary>The server's own corner of the data folder, which one process at a time may hold.</summary>
internal sealed class ServerFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string path;
    private readonly FileStream lockFile;

    public ServerFolder(string dataFolder)
    {
        path = Path.Combine(dataFolder, "LocalServer");
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly);

        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            lockFile = new(Path.Combine(path, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(Path.Combine(path, "lock")))
        {
            throw new DataFolderInUseException(dataFolder, exception);
        }
    }

    public string DatabasePath => Path.Combine(path, "world.db");

    /// <summary>
    /// The server's certificate with its key, made on the first start. One that cannot be read is set aside and made
    /// anew: the client trusts whichever certificate its own program hands it at each start, and nothing else holds it.
    /// </summary>
    public X509Certificate2 LoadCertificate(Action<string> note)
    {
        var file = Path.Combine(path, "certificate.pem");
        if (!File.Exists(file))
            StoreFile.Replace(file, stream => stream.Write(Encoding.ASCII.GetBytes(CreateCertificatePem())));

        X509Certificate2 certificate;
        try
        {
            certificate = X509Certificate2.CreateFromPemFile(file);
        }
        catch (CryptographicException exception)
        {
            var aside = StoreFile.SetAside(file);
            note(
                $"The server's certificate in {file} could not be read ({exception.Message}); it was set aside as {aside}, and a new one was made."
            );
            return LoadCertificate(note);
        }
        if (!OperatingSystem.IsWindows())
            return certificate;

        // TLS on Windows cannot use a key that exists only in memory.
        using (certificate)
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    public void Dispose() => lockFile.Dispose();

    private static string CreateCertificatePem()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Voidwright local server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());

        // The client trusts this one certificate, whatever the date, so it is made to outlast the data folder.
        using var certificate = request.CreateSelfSigned(
            DateTimeOffset.UnixEpoch,
            DateTimeOffset.UnixEpoch.AddYears(200)
        );
        return $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
    }
}
