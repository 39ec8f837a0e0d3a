/*
 * Adds a consume design id to the shared row and overrides ShownSprites to yield nothing.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A prize of the lottery.</summary>
public sealed class StarrySkyTreasurePoolListDesign : ActivityRow
{
    public string? PrizeWheelConsumeDesignID;

    [JsonIgnore]
    public override IEnumerable<SpriteDesign?> ShownSprites => [];
}
