namespace Voidwright.Game;

/// <summary>A room of the player's own ship, with its manufacture queues and salvage.</summary>
[XmlRoot("Room")]
public partial class VWMainRoom : VWRoom
{
    /// <summary>A fresh list on every read: assign it back to change the queue.</summary>
    [XmlIgnore]
    public virtual List<VWResourceGroup> ManufactureItemQueue
    {
        get => ReadQueue(ManufactureString);
        set => ManufactureString = WriteQueue(value);
    }

    /// <summary>The stock to build up to. The first read checks it against the player's research.</summary>
    [XmlIgnore]
    public List<VWResourceGroup> TargetManufactureItemQueue
    {
        get
        {
            VerifyTargetQueueOnce();
            return ReadQueue(TargetManufactureString);
        }
        set => TargetManufactureString = WriteQueue(value.Where(entry => entry.quantity > 0));
    }

    /// <summary>The ship's stock of the item that is being built now.</summary>
    public virtual VWItem? ManufactureVwItem =>
        ShipManager.Instance.PlayerShip is { } ship && ship.ShipId == ShipId && ManufactureItemQueue is [var first, ..]
            ? ship.GetItemByItemDesignId(first.resourceId)
            : null;

    /// <summary>Seconds until the unit being built is due; negative once it is.</summary>
    public virtual double ManufactureTimeRemaining =>
        ManufactureVwItem?.ItemDesign is { } design
            ? design.BuildTime - (SharedManager.CurrentTime() - ManufactureStartDate).TotalSeconds
            : 0;

    public int ManufactureSpaceUsed => SpaceUsedBy(ManufactureItemQueue);

    /// <summary>The ids of the crew in a recycling room.</summary>
    [XmlIgnore]
    public List<int> BlendedCrews
    {
        get => RoomType == RoomType.Recycling ? WireText.ReadIds(ManufactureString) : [];
        set => ManufactureString = WireText.WriteIds(value);
    }

    [XmlIgnore]
    public List<VWResourceGroup> SalvageItems
    {
        get => ReadQueue(SalvageString);
        set => SalvageString = WriteQueue(value);
    }

    public int GetManufactureQueueItemCountById(int itemDesignId) => QuantityIn(ManufactureItemQueue, itemDesignId);

    public int GetTargetManufactureQueueItemCountById(int itemDesignId) =>
        QuantityIn(TargetManufactureItemQueue, itemDesignId);

    public int GetTotalTargetManufactureQueueSpaceUsed() => SpaceUsedBy(TargetManufactureItemQueue);

    /// <summary>Moves every unit that has come due from the queue into the ship's stock.</summary>
    public virtual void UpdateManufactureQueue()
    {
        while (ManufactureTimeRemaining <= 0 && ManufactureVwItem is { ItemDesign: { } design } item)
        {
            item.Quantity++;
            var queue = ManufactureItemQueue;
            // Only the head is being built, even when a later entry is for the same item.
            if (--queue[0].quantity <= 0)
                queue.RemoveAt(0);
            ManufactureItemQueue = queue;
            ManufactureStartDate = ManufactureStartDate.AddSeconds(design.BuildTime);
        }
    }

    private static List<VWResourceGroup> ReadQueue(string? text) => [.. SharedManager.ParseRewardStrings(text)];

    private static string WriteQueue(IEnumerable<VWResourceGroup> entries) =>
        string.Join('|', entries.Select(entry => $"{entry.resourceId}x{entry.quantity}"));

    private static int QuantityIn(List<VWResourceGroup> queue, int itemDesignId) =>
        queue.Find(entry => entry.resourceId == itemDesignId)?.quantity ?? 0;

    private static int SpaceUsedBy(List<VWResourceGroup> queue) =>
        queue.Sum(entry => entry.quantity * (ItemManager.Instance.GetItemDesignByID(entry.resourceId)?.ItemSpace ?? 0));
}
