namespace Voidwright.Game;

/// <summary>Which public chat the player reads: that of one language, or the one for everybody.</summary>
public enum PublicChatChannel
{
    Default,
    Global,
}
