namespace Voidwright.Content;

/// <summary>The badges that a fleet may fly, in the order that the windows offer them.</summary>
public static class FleetBadges
{
    public static readonly IReadOnlyList<string> Keys = [.. Enumerable.Range(1, 12).Select(n => $"fleet.badge.{n}")];

    public static IReadOnlyList<int> SpriteIds => [.. Keys.Select(key => new SpriteRef(key).Id)];
}
