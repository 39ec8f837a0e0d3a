namespace Voidwright.Game;

/// <summary>The stores and channels that a player can sign in or pay through.</summary>
public enum PlatformType
{
    Unknown,
    GooglePlay,
    Steam,
    iOS,
    Facebook,
    Twitter,
    TrailGG,
    NowGG,
    Eastgate,
    TapTap,
    TapTap_HaoYou,
    TapTap_4399,
    Eastgate_iOS,
    AggregatorChannel,

    /// <summary>The same channel under the name that the login and payment code gives it.</summary>
    AggregatorSDK = AggregatorChannel,
    Eastgate_PC,
    Eastgate_Android,
    TapTap_Tiktok,
    TapTap_Partner,
    TapTap_Android1,
    TapTap_Android2,
    TapTap_Android3,
    TapTap_Android4,
    TapTap_Android5,
    TapTap_Android6,
    TapTap_Android7,
    TapTap_Android8,
    TapTap_Android9,
    TapTap_Android10,
    Eastgate_TianYiYun,
    Eastgate_Hollin,
}
