/*
 * Holds what SDKInterfaceAndroid.Share serializes to indented JSON for the bridge's share method,
 * so the member names are the keys the channel receives and renaming one changes the message.
 */
namespace Voidwright.Game;

/// <summary>Something to share, as the older bridge takes it.</summary>
public sealed record ShareParams
{
    public string? title { get; init; }
    public string? titleUrl { get; init; }
    public string? sourceName { get; init; }
    public string? sourceUrl { get; init; }
    public string? content { get; init; }
    public string? url { get; init; }
    public string? imgUrl { get; init; }
    public bool dialogMode { get; init; }
    public int notifyIcon { get; init; }
    public string? notifyIconText { get; init; }
    public string? comment { get; init; }
}
