using System.Text.Json.Serialization;

namespace Voidwright.LocalServer;

/// <summary>The operator's notice on the loading screen. Its two switches are 0 or 1.</summary>
public sealed record Announcement(
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("announcement")] string Text,
    [property: JsonPropertyName("bShow")] int IsShown,
    [property: JsonPropertyName("bDelUser")] int OffersAccountDeletion
);
