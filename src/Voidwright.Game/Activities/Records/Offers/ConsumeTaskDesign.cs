/*
 * Carries one spending step with its window kept as text, and reports no sprites to show.
 */
using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A reward for spending an amount of Glint.</summary>
public sealed class ConsumeTaskDesign : ActivityRow
{
    public string? ConsumeTaskDesignID;
    public string? TaskDesignID;
    public string? AvailableFrom;
    public string? AvailableTo;

    /// <summary>
    /// Parsed again on each read, so a later change to AvailableFrom shows at once.
    /// </summary>
    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(AvailableFrom);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(AvailableTo);
    public string? Title;
    public string? round;

    [JsonIgnore]
    public override IEnumerable<SpriteDesign?> ShownSprites => [];
}
