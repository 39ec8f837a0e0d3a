namespace Voidwright.Game;

/// <summary>The names under which the operator knows the platforms.</summary>
public static class ChannelNames
{
    /// <summary>One value has two names, between which <see cref="Enum.ToString()"/> would choose as it pleased.</summary>
    public static string ToChannelName(this PlatformType platform) =>
        platform == PlatformType.AggregatorSDK ? nameof(PlatformType.AggregatorSDK) : platform.ToString();
}
