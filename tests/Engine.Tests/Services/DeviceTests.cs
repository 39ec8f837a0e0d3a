/*
 * Checks what the engine reports about the machine and which addresses and certificates it lets
 * through. The identifier and locale are read from Device, opened addresses are caught through the
 * Opening event, and certificates are made on the spot and judged by CertificatePin. Pin and
 * locale are static state that each case sets before it reads.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Voidwright.Engine.Tests;

public sealed class DeviceTests : EngineTest
{
    /// <summary>The machine's id reads the same each time, and the system's own id never shows through it.</summary>
    [Fact]
    public void The_machines_id_is_stable_and_is_not_the_systems_own()
    {
        var id = Device.Identifier;

        Assert.Equal(id, Device.Identifier);
        // An empty identifier is allowed here; it must be filled in only where the system has an
        // id of its own, which the list pattern below tests for.
        Assert.Matches("^([0-9a-f]{32})?$", id);
        if (File.Exists("/etc/machine-id") && File.ReadAllText("/etc/machine-id").Trim() is [_, ..] systemId)
        {
            Assert.NotEqual("", id);
            Assert.DoesNotContain(id, systemId);
        }
    }

    [Theory]
    [InlineData("https://example.test/a b", true)]
    [InlineData("mailto:help@example.test?subject=a%20b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Only_web_and_mail_addresses_are_opened(string? url, bool opens)
    {
        List<string> opened = [];
        UrlOpener.Opening += opened.Add;
        UrlOpener.Open(url);
        // Delegates made from the same method and list compare equal, so this removes the handler
        // added above.
        UrlOpener.Opening -= opened.Add;

        // A space is escaped, while the mail address, which already holds %20, must not be escaped
        // twice.
        Assert.Equal(opens ? [url?.Replace(" ", "%20")] : [], opened.AsEnumerable<string?>());
    }

    /// <summary>
    /// The pin covers wss as well as https on its host and port. There, another certificate is
    /// refused even without errors; on another port or host the pinned one gains nothing, and the
    /// errors alone decide.
    /// </summary>
    [Theory]
    [InlineData("wss://127.0.0.1:5001/app", true, SslPolicyErrors.RemoteCertificateChainErrors, true)]
    [InlineData("https://127.0.0.1:5001", false, SslPolicyErrors.None, false)]
    [InlineData("https://127.0.0.1:5002", true, SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData("https://example.test:5001", true, SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData("https://example.test", false, SslPolicyErrors.None, true)]
    public void The_pinned_certificate_counts_for_its_origin_alone(
        string address,
        bool showsPinned,
        SslPolicyErrors errors,
        bool accepted
    )
    {
        using var pinned = NewCertificate();
        using var other = NewCertificate();
        CertificatePin.Set(new("https://127.0.0.1:5001"), CertificatePin.Fingerprint(pinned).ToLowerInvariant());

        Assert.Equal(accepted, CertificatePin.Accepts(new(address), showsPinned ? pinned : other, errors));
    }

    /// <summary>
    /// In zh-Hant the second part is a script and not a region, so it selects the language but
    /// leaves the region empty.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", SystemLanguage.Portuguese, "BR")]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified, "CN")]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional, "TW")]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional, "")]
    [InlineData("tlh", SystemLanguage.Unknown, "")]
    public void The_locale_gives_the_language_and_the_region(string locale, SystemLanguage language, string region)
    {
        Device.Locale = locale;
        Assert.Equal((language, region), (Device.Language, Device.Region));
    }

    /// <summary>
    /// Every certificate has the same subject and differs by its key, so a pin that went by name
    /// would fail the second case.
    /// </summary>
    private static X509Certificate2 NewCertificate()
    {
        using var key = ECDsa.Create();
        return new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UnixEpoch,
            DateTimeOffset.UnixEpoch.AddYears(99)
        );
    }
}
