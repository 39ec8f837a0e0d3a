namespace Voidwright.LocalServer;

/// <summary>The kind of device that logs in. Its name is part of the login checksum.</summary>
public enum DeviceType
{
    DeviceTypeIPhone,
    DeviceTypeAndroid,
    DeviceTypeMac,
    DeviceiOSWidget,
    DeviceTypeSteam,
    DeviceTypeWindows,
    DeviceTypeGeneric,
    DeviceTypeAndroidWeb,
    DeviceTypeWeb,
    DeviceTypeWebTrail,
    DeviceTypeXsolla,
}
