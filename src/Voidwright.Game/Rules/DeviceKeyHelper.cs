namespace Voidwright.Game;

/// <summary>The key with which this device logs in without an account. It is a credential and is never logged.</summary>
public static class DeviceKeyHelper
{
    private const string StoredKey = "userKey";
    private const string GeneratedKey = "GUID";
    private const int LongestSuspectKey = 15;

    /// <summary>
    /// The key that was stored last, else this machine's own id, which outlasts the data folder; else, where neither
    /// will do, one that is generated once for this data folder. The generated key is not logged.
    /// </summary>
    public static string GetDeviceKey()
    {
        var key = ProtectedStorage.GetString(StoredKey);
        if (key.Length == 0)
            key = Device.Identifier;
        // Kept even when empty or rejected, so that later calls come to the same answer.
        ProtectedStorage.SetString(StoredKey, key);

        // A short run of one character is what some devices report in place of an identifier.
        if (key.Length > LongestSuspectKey || key.Distinct().Count() > 1)
            return key;

        if (!ProtectedStorage.HasKey(GeneratedKey))
            ProtectedStorage.SetString(GeneratedKey, Guid.NewGuid().ToString());
        return ProtectedStorage.GetString(GeneratedKey);
    }

    public static void SetDeviceKey(string newDeviceKey) => ProtectedStorage.SetString(StoredKey, newDeviceKey);

    /// <summary>Keeps nothing: the user account holds the refresh token.</summary>
    public static void SetRefreshToken(string token) { }

    /// <summary>The server knows this client as the phone edition, wherever it runs.</summary>
    public static DeviceType GetDeviceType() => DeviceType.DeviceTypeAndroid;
}
