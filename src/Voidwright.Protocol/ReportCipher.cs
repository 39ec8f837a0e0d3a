using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.Protocol;

/// <summary>The cipher that hides a battle report on its way to the server: AES-256 in CBC mode over UTF-16 text.</summary>
public static class ReportCipher
{
    private const int Iterations = 1000;
    private const int KeyLength = 32;
    private const int IvLength = 16;

    private static readonly byte[] Salt = Convert.FromHexString("5e0c9a31f7d2846b0e3fa17c59");

    /// <summary>Encrypts a text and returns the cipher bytes in Base64.</summary>
    public static string Encrypt(string clearText, string passPhrase)
    {
        using var aes = CreateAes(passPhrase);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(clearText), aes.IV));
    }

    /// <summary>The clear text, or the empty text when the bytes do not decrypt under this pass phrase.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        // Form decoding on the way turns plus signs into spaces.
        var cipherBytes = Convert.FromBase64String(cipherText.Replace(' ', '+'));
        using var aes = CreateAes(passPhrase);
        try
        {
            return Encoding.Unicode.GetString(aes.DecryptCbc(cipherBytes, aes.IV));
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    /// <summary>Opens a request body, which is the cipher's Base64 text encoded in Base64 once more.</summary>
    /// <exception cref="FormatException">Either layer is not Base64.</exception>
    public static string DecryptBody(string body, string passPhrase) =>
        Decrypt(Encoding.UTF8.GetString(Convert.FromBase64String(body)), passPhrase);

    /// <summary>
    /// Opens a request body from its UTF-8 bytes, as <see cref="DecryptBody(string, string)"/> does from its text, with
    /// both layers decoded from bytes: a battle's body is megabytes long, and its texts would be twice that again.
    /// </summary>
    /// <exception cref="FormatException">Either layer is not Base64.</exception>
    public static string DecryptBody(ReadOnlySpan<byte> body, string passPhrase)
    {
        var inner = new byte[Base64.GetMaxDecodedFromUtf8Length(body.Length)];
        var text = inner.AsSpan(0, Decoded(Base64.DecodeFromUtf8(body, inner, out _, out var written), written));
        // Form decoding on the way turns plus signs into spaces.
        text.Replace((byte)' ', (byte)'+');
        var cipherBytes = text[..Decoded(Base64.DecodeFromUtf8InPlace(text, out var cipherLength), cipherLength)];
        using var aes = CreateAes(passPhrase);
        try
        {
            return Encoding.Unicode.GetString(aes.DecryptCbc(cipherBytes, aes.IV));
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    private static int Decoded(OperationStatus status, int written) =>
        status == OperationStatus.Done ? written : throw new FormatException("The text is not Base64.");

    private static Aes CreateAes(string passPhrase)
    {
        var secret = Rfc2898DeriveBytes.Pbkdf2(
            passPhrase,
            Salt,
            Iterations,
            HashAlgorithmName.SHA1,
            KeyLength + IvLength
        );
        var aes = Aes.Create();
        aes.Key = secret[..KeyLength];
        aes.IV = secret[KeyLength..];
        return aes;
    }
}
