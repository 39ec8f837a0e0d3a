namespace Voidwright.Game;

/// <summary>What a daily reward, or a cargo or crew purchase, brought the player.</summary>
public class CollectDailyRewardResponse : VWServerMessage
{
    /// <summary>The only sign of failure: a success carries a message too.</summary>
    [XmlIgnore]
    public bool hasError;

    public CollectDailyRewardResponse() => Message = "An error has occurred.";

    public CollectDailyRewardResponse(string? errorMessage)
    {
        Message = errorMessage ?? "";
        hasError = true;
    }

    [XmlIgnore]
    public VWMainCharacter? Character { get; set; }

    [XmlIgnore]
    public List<VWItem> Items { get; set; } = [];
}
