namespace Voidwright.Game;

/// <summary>The server's record of one stack of items.</summary>
[XmlRoot("Item")]
public class VWItem : VWObject
{
    private (int Available, int Total, string Text) shownQuantity = (-1, -1, "");

    [XmlAttribute]
    public int ItemId { get; set; }

    [XmlAttribute]
    public int ShipId { get; set; }

    [XmlAttribute]
    public int Quantity { get; set; }

    /// <summary>
    /// Counts the changes of what any item adds to a stat, its design and its bonus, for the kept stats of those who wear
    /// it. An item does not know its wearers, so one count serves them all; it may be moved from any thread.
    /// </summary>
    internal static int EnhancementChanges;

    [XmlAttribute]
    public int ItemDesignId
    {
        get;
        set
        {
            VWCharacter.AnnounceStatsChange();
            field = value;
            Interlocked.Increment(ref EnhancementChanges);
        }
    }

    /// <summary>The stat raised by the bonus that was rolled for this item, on top of its design's.</summary>
    [XmlIgnore]
    public EnhancementType BonusEnhancementType
    {
        get;
        set
        {
            VWCharacter.AnnounceStatsChange();
            field = value;
            Interlocked.Increment(ref EnhancementChanges);
        }
    }

    [XmlAttribute("BonusEnhancementType")]
    public string BonusEnhancementTypeString
    {
        get => BonusEnhancementType.ToString();
        set => BonusEnhancementType = WireText.ReadEnum<EnhancementType>(value);
    }

    [XmlAttribute]
    public double BonusEnhancementValue
    {
        get;
        set
        {
            VWCharacter.AnnounceStatsChange();
            field = value;
            Interlocked.Increment(ref EnhancementChanges);
        }
    }

    [XmlAttribute]
    public bool IsNew
    {
        get;
        set
        {
            field = value;
            IsNewThisSession |= value;
        }
    }

    [XmlAttribute("SkinKey")]
    public int SkinId { get; set; }

    /// <summary>Stays set after the player has seen the item, until the game is started again.</summary>
    [XmlIgnore]
    public bool IsNewThisSession { get; set; }

    [XmlIgnore]
    public ItemDesign? ItemDesign
    {
        get =>
            field?.ItemDesignId == ItemDesignId ? field : field = ItemManager.Instance.GetItemDesignByID(ItemDesignId);
        set
        {
            VWCharacter.AnnounceStatsChange();
            field = value;
            Interlocked.Increment(ref EnhancementChanges);
        }
    }

    /// <summary>Follows <see cref="SkinId"/>, which changes when the player puts on another skin.</summary>
    public Skin? Skin => field?.SkinId == SkinId ? field : field = UserManager.Instance.GetSkinBySkinId(SkinId);

    public virtual int QuantityAvailable => Quantity;

    /// <summary>The free count and then the total, as in 7(10).</summary>
    public virtual string QuantityDisplayString
    {
        get
        {
            var free = QuantityAvailable;
            var available = Math.Max(free, 0);
            var total = Quantity - Math.Min(free, 0);
            if (available != shownQuantity.Available || total != shownQuantity.Total)
                shownQuantity = (available, total, $"{available}({total})");
            return shownQuantity.Text;
        }
    }

    /// <summary>Takes everything but the id from a fresher record.</summary>
    public virtual void MapFrom(VWItem other)
    {
        ItemDesignId = other.ItemDesignId;
        ShipId = other.ShipId;
        Quantity = other.Quantity;
        IsNew = other.IsNew;
        BonusEnhancementType = other.BonusEnhancementType;
        BonusEnhancementValue = other.BonusEnhancementValue;
        SkinId = other.SkinId;
    }

    /// <summary>How many of the stack are worn, fitted or painted on a ship.</summary>
    protected int CountInUse(VWShip? ship) =>
        ship == null
            ? 0
            : ItemDesign?.ItemSubType switch
            {
                null => 0,
                ItemSubType.ShipSkin => ship.SkinItemDesignId == ItemDesignId ? 1 : 0,
                ItemSubType.Sticker => ship.GetTotalNumberOfStickersOfTypeUsed(ItemDesignId),
                ItemSubType.Module => ship.GetTotalNumberOfItemsOfTypeEquippedOnRooms(this),
                _ => ship.GetTotalNumberOfItemsOfTypeEquippedOnCharacters(this),
            };
}
