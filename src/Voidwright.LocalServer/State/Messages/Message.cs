namespace Voidwright.LocalServer;

/// <summary>A chat line, an inbox notice or a real-time event. One that is only pushed has no id.</summary>
public sealed partial class Message : StoredRecord
{
    public int MessageId => Id;
    public MessageType MessageType { get; set; }
    public ActivityType ActivityType { get; set; }

    /// <summary>By activity: a reward text, a record as XML, a rank.</summary>
    public string ActivityArgument { get; set; } = "";

    public string Argument { get; set; } = "";

    [Wire("Message")]
    public string Text { get; set; } = "";

    public DateTime MessageDate { get; set; }
    public int ChannelId { get; set; }
    public int ToUserId { get; set; }
    public int SaleId { get; set; }

    /// <summary>The channel whose history holds the line: "public-en", "alliance-12". Private and inbox messages have none.</summary>
    [ServerOnly]
    public string ChannelKey { get; set; } = "";

    // The sender
    public int UserId { get; set; }
    public string UserName { get; set; } = "";
    public int UserSpriteId { get; set; }
    public int Trophy { get; set; }
    public int ShipDesignId { get; set; }
    public int AllianceId { get; set; }
    public string? AllianceName { get; set; }
    public int AllianceSpriteId { get; set; }

    /// <summary>A message sent now by a captain.</summary>
    public static Message From(Captain sender, MessageType type, string text = "") =>
        new()
        {
            MessageType = type,
            Text = text,
            MessageDate = sender.World.Now,
            UserId = sender.Id,
            UserName = sender.Name,
            UserSpriteId = sender.IconSpriteId,
            Trophy = sender.Trophy,
            ShipDesignId = sender.ShipDesignId,
            AllianceId = sender.AllianceId,
            AllianceName = sender.AllianceName,
            AllianceSpriteId = sender.AllianceSpriteId,
        };
}
