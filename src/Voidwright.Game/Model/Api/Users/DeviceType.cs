namespace Voidwright.Game;

/// <summary>The kinds of device that a client runs on. XML records use shorter names.</summary>
public enum DeviceType
{
    [XmlEnum("iPhone")]
    DeviceTypeIPhone,

    [XmlEnum("Android")]
    DeviceTypeAndroid,

    [XmlEnum("Mac")]
    DeviceTypeMac,

    [XmlEnum("iOSWidget")]
    DeviceiOSWidget,

    [XmlEnum("Steam")]
    DeviceTypeSteam,

    [XmlEnum("Windows")]
    DeviceTypeWindows,

    [XmlEnum("Generic")]
    DeviceTypeGeneric,

    [XmlEnum("AndroidWeb")]
    DeviceTypeAndroidWeb,

    [XmlEnum("Web")]
    DeviceTypeWeb,

    [XmlEnum("WebTrail")]
    DeviceTypeWebTrail,

    [XmlEnum("Xsolla")]
    DeviceTypeXsolla,
}
