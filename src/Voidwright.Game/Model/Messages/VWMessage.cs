using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A line of chat or a notice of some activity. It arrives as XML in lists and as JSON in real time.</summary>
[XmlRoot("Message")]
[JsonObject(MemberSerialization.OptIn)]
public class VWMessage : VWObject
{
    /// <summary>Marks a row that the chat inserts itself to show the time.</summary>
    [XmlIgnore]
    public bool isTimeStamp;

    [XmlIgnore]
    public MessageType MessageType { get; set; }

    [XmlAttribute("MessageType"), JsonProperty("MessageType")]
    public string MessageTypeString
    {
        get => MessageType.ToString();
        set => MessageType = WireText.ReadEnum<MessageType>(value);
    }

    [XmlIgnore]
    public ActivityType ActivityType { get; set; }

    [XmlAttribute("ActivityType"), JsonProperty("ActivityType")]
    public string ActivityTypeString
    {
        get => ActivityType.ToString();
        set => ActivityType = WireText.ReadEnum<ActivityType>(value);
    }

    /// <summary>For a gift, the reward list of what is left to collect.</summary>
    [XmlAttribute, JsonProperty]
    public string? ActivityArgument { get; set; }

    /// <summary>For a gift, the ids of those who collected, joined by commas.</summary>
    [XmlAttribute, JsonProperty]
    public string? Argument { get; set; }

    [XmlAttribute, JsonProperty]
    public int AllianceId { get; set; }

    [XmlAttribute, JsonProperty]
    public string? AllianceName
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute, JsonProperty]
    public int AllianceSpriteId { get; set; }

    [XmlAttribute, JsonProperty]
    public int ChannelId { get; set; }

    /// <summary>The text; for a gift, the names of those who collected, joined by commas.</summary>
    [XmlAttribute("Message"), JsonProperty("Message")]
    public string? MessageString
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute, JsonProperty]
    public DateTime MessageDate { get; set; }

    [XmlAttribute, JsonProperty]
    public int MessageId { get; set; }

    [XmlAttribute, JsonProperty]
    public int ToUserId { get; set; }

    [XmlAttribute, JsonProperty]
    public int UserId { get; set; }

    [XmlAttribute, JsonProperty]
    public string? UserName
    {
        get;
        set => field = SharedManager.StripUnsupportedUnicodeChars(value);
    }

    [XmlAttribute, JsonProperty]
    public int UserSpriteId { get; set; }

    [XmlAttribute, JsonProperty]
    public int Trophy { get; set; }

    [XmlAttribute, JsonProperty]
    public int ShipDesignId { get; set; }

    [XmlAttribute, JsonProperty]
    public int SaleId { get; set; }

    [XmlIgnore]
    public VWResourceGroup[] ActivityArgumentResourceGroup =>
        field ??= SharedManager.ParseRewardStrings(ActivityArgument);

    [XmlIgnore]
    public VWResourceGroup[] ArgumentResourceGroup => field ??= SharedManager.ParseRewardStrings(Argument);

    public List<int> GetCollectedGiftUserIds() =>
        [.. GiftPieces(Argument).Select(Extension.ToNullableInt).OfType<int>().Distinct()];

    /// <summary>The collectors, as records that carry only a name.</summary>
    public List<VWUser> GetCollectedGiftUserNames() =>
        [.. GiftPieces(MessageString).Select(name => new VWUser { Name = name })];

    /// <summary>The sender never counts as a collector.</summary>
    public bool HasThisUserCollectedGift(int userId) => userId != UserId && GetCollectedGiftUserIds().Contains(userId);

    public int GetCurrentFleetGiftQuantity() =>
        SharedManager.ParseRewardStrings(ActivityArgument).FirstOrDefault()?.quantity ?? 0;

    public int GetMaxFleetGiftQuantity() => GiftPieces(MessageString).Length + GetCurrentFleetGiftQuantity();

    private string[] GiftPieces(string? text) =>
        ActivityType == ActivityType.Gift && !string.IsNullOrEmpty(text) ? text.Split(',') : [];
}
