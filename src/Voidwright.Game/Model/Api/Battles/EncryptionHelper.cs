using Voidwright.Protocol;

namespace Voidwright.Game;

/// <summary>The client's end of the battle-report cipher.</summary>
public static class EncryptionHelper
{
    /// <summary>The pass phrase, a setting that must match the server's.</summary>
    public static string SHARED_SECRET_KEY => Configuration.Settings.ReportPassPhrase;

    public static string Encrypt(string clearText, string sharedSecretKey) =>
        ReportCipher.Encrypt(clearText, sharedSecretKey);

    /// <inheritdoc cref="ReportCipher.Decrypt"/>
    public static string Decrypt(string cipherText, string sharedSecretKey) =>
        ReportCipher.Decrypt(cipherText, sharedSecretKey);
}
