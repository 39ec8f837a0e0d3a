using System.Security.Cryptography;
using System.Text;

namespace Voidwright.LocalServer;

/// <summary>A registered captain's password and refresh tokens, kept only as salted digests.</summary>
public sealed class Credentials
{
    private const int Iterations = 100_000;
    private const int SaltBytes = 16;
    private const int DigestBytes = 32;
    private const int TokensKept = 8;
    private const int AttemptsBeforeBlock = 5;

    public static readonly TimeSpan BlockSpan = TimeSpan.FromMinutes(10);

    public string PasswordSalt { get; set; } = "";
    public string PasswordDigest { get; set; } = "";
    public List<string> RefreshTokenDigests { get; set; } = [];
    public int FailedAttempts { get; set; }

    public bool HasPassword => PasswordDigest.Length > 0;

    public void SetPassword(string password)
    {
        PasswordSalt = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SaltBytes));
        PasswordDigest = Stretch(password, PasswordSalt);
    }

    /// <summary>Checks a password, and blocks the account for a while after several wrong ones in a row.</summary>
    public bool TryPassword(Captain captain, string password)
    {
        if (
            HasPassword
            && CryptographicOperations.FixedTimeEquals(Bytes(Stretch(password, PasswordSalt)), Bytes(PasswordDigest))
        )
        {
            FailedAttempts = 0;
            return true;
        }
        if (++FailedAttempts >= AttemptsBeforeBlock)
            (FailedAttempts, captain.BlockAuthAttemptsUntilDate) = (0, captain.World.Now + BlockSpan);
        return false;
    }

    /// <summary>A new refresh token; the oldest lapse as more are given.</summary>
    public string IssueRefreshToken()
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DigestBytes));
        RefreshTokenDigests.Add(Quick(token));
        if (RefreshTokenDigests.Count > TokensKept)
            RefreshTokenDigests.RemoveAt(0);
        return token;
    }

    public bool Accepts(string? refreshToken) =>
        !string.IsNullOrEmpty(refreshToken) && RefreshTokenDigests.Contains(Quick(refreshToken));

    // A refresh token is long and random, so one plain digest is enough; a password needs stretching.
    private static string Quick(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Stretch(string password, string salt) =>
        Convert.ToBase64String(
            Rfc2898DeriveBytes.Pbkdf2(
                Encoding.UTF8.GetBytes(password),
                Convert.FromBase64String(salt),
                Iterations,
                HashAlgorithmName.SHA256,
                DigestBytes
            )
        );

    private static byte[] Bytes(string text) => Encoding.ASCII.GetBytes(text);
}
