namespace Voidwright.Game;

/// <summary>What is stored for the channel, under the member's name.</summary>
public enum ChinaSDK_PrefsType
{
    None,
    Token,
    Max,
}
