using System.Diagnostics.CodeAnalysis;
using System.Text;
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>Small text and conversion helpers of the model that the client shares with the server.</summary>
public static class Extension
{
    /// <summary>The date in the form in which dates travel: yyyy-MM-ddTHH:mm:ss.</summary>
    public static string FormatStringInvariantCulture(this DateTime dateTime) =>
        dateTime.ToString("s", CultureInfo.InvariantCulture);

    public static string EncodeBase64String(this string plainText) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string DecodeFromBase64String(this string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    public static string GenerateEncryptedJSON(string json) =>
        EncryptionHelper.Encrypt(json, EncryptionHelper.SHARED_SECRET_KEY);

    public static string DecryptEncryptedJSON(string encryptedJson) =>
        EncryptionHelper.Decrypt(encryptedJson, EncryptionHelper.SHARED_SECRET_KEY);

    /// <summary>Whether the text is a JSON object or array that reads as a <typeparamref name="T"/>.</summary>
    public static bool IsValidJson<T>([NotNullWhen(true)] this string? strInput)
    {
        if (strInput?.Trim() is not ((['{', .., '}'] or ['[', .., ']']) and var json))
            return false;
        try
        {
            JsonConvert.DeserializeObject<T>(json);
            return true;
        }
        catch (Exception)
        {
            // A member's own setter can throw anything; all of it means "not a T".
            return false;
        }
    }

    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(this string? value, int maxLength) =>
        value?.Length > maxLength ? value[..maxLength] : value;

    public static int? ToNullableInt(this string? s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <exception cref="KeyNotFoundException">Players cannot build rooms of this type.</exception>
    public static (int Width, int Height) RoomTypeSizePixels(this RoomType roomType)
    {
        var (columns, rows) = UGCConstants.RoomTypeSize[roomType];
        return (columns * UGCConstants.roomChunkSize, rows * UGCConstants.roomChunkSize);
    }
}
