namespace Voidwright.Game;

/// <summary>The table of room allowances as a document.</summary>
[XmlRoot("RoomDesignPurchases")]
public sealed class RoomDesignPurchaseContainer : DesignContainer<RoomDesignPurchaseContainer>
{
    [XmlElement("RoomDesignPurchase")]
    public List<VWRoomDesignPurchase> roomDesignPurchases = [];
}
