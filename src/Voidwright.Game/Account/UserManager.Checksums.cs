using Voidwright.Protocol;

namespace Voidwright.Game;

// The checksums of the device, of a login and of the account calls.
public partial class UserManager
{
    public static string Md5Sum(string text) => Checksums.Md5(text);

    /// <summary>The sum of the first, second and fourth characters.</summary>
    public static int CheckSumPasswordWithString(string text) => Checksums.TokenAccessSum(text);

    public static int TimeCheckSumForDate(DateTime date) => Checksums.TimeProduct(date);

    /// <summary>The checksum of a login that states this client time.</summary>
    public string LoginChecksum(DateTime clientTime) =>
        Checksums.OfFields(Configuration.Settings, deviceKey, clientTime, deviceType);

    /// <summary>The checksum of a heartbeat or an account call that states this client time.</summary>
    public int AccessChecksum(DateTime clientTime) => Checksums.OfAccess(userLogin.accessToken ?? "", clientTime);

    /// <summary>Takes a device key, and with it the device checksum that follows from it.</summary>
    private void UseDeviceKey(string key)
    {
        deviceKey = key;
        checkSum = Checksums.Digest(Configuration.Settings, $"{key}{deviceType}");
    }
}
