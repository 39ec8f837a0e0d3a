using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Voidwright.Engine;

/// <summary>The one certificate that is trusted for one origin. Every other origin gets the platform's validation.</summary>
public static class CertificatePin
{
    private static volatile Pinned? pinned;

    static CertificatePin() => Runtime.Resetting += () => pinned = null;

    /// <summary>From now on this host and port must present the certificate with this SHA-256 fingerprint.</summary>
    public static void Set(Uri origin, string fingerprint) =>
        pinned = new(origin.IdnHost, origin.Port, fingerprint.Replace(":", ""));

    public static string Fingerprint(X509Certificate certificate) =>
        certificate.GetCertHashString(HashAlgorithmName.SHA256);

    /// <summary>The validation callback for a connection, such as a websocket, to this address.</summary>
    public static RemoteCertificateValidationCallback ValidatorFor(Uri address) =>
        (_, certificate, _, errors) => Accepts(address, certificate, errors);

    public static bool Accepts(Uri? address, X509Certificate? certificate, SslPolicyErrors errors)
    {
        if (pinned is not { } pin || address?.IdnHost != pin.Host || address.Port != pin.Port)
            return errors == SslPolicyErrors.None;

        return certificate is not null
            && string.Equals(Fingerprint(certificate), pin.Fingerprint, StringComparison.OrdinalIgnoreCase);
    }

    private sealed record Pinned(string Host, int Port, string Fingerprint);
}
