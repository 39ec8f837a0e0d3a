/*
 * Holds the player's id lists in two forms: a text that XmlSerializer reads and writes as an
 * attribute, and a parsed collection that the game's code asks. Setting a text replaces its
 * collection, so a copy made through the texts shares no list with its source. The daily attempts
 * and the promotions keep the text they were set with, while the other texts are written anew from
 * their list on each read.
 */
namespace Voidwright.Game;

public partial class VWUser
{
    [XmlIgnore]
    public List<int> CompletedMissionDesignIds { get; set; } = [];

    [XmlAttribute("CompletedMissionDesigns")]
    public string CompletedMissionDesignIdString
    {
        get => WireText.WriteIds(CompletedMissionDesignIds);
        set => CompletedMissionDesignIds = WireText.ReadIds(value);
    }

    [XmlIgnore]
    public List<int> CompletedMissionEventIds { get; set; } = [];

    [XmlAttribute("CompletedMissionEventIds")]
    public string CompletedMissionEventIdsString
    {
        get => WireText.WriteIds(CompletedMissionEventIds);
        set => CompletedMissionEventIds = WireText.ReadIds(value);
    }

    [XmlIgnore]
    public List<int> UnlockedSkinKeys { get; set; } = [];

    /// <summary>
    /// Named in KeptByFullCopy, so MapAllDataFromUser leaves this record's skins as they were.
    /// </summary>
    [XmlAttribute("UnlockedSkinKeys")]
    public string UnlockedSkinKeysString
    {
        get => WireText.WriteIds(UnlockedSkinKeys);
        set => UnlockedSkinKeys = WireText.ReadIds(value);
    }

    /// <summary>
    /// DesignsFor compares only the count of this list with the designs it holds, so ids may be
    /// added here but not exchanged one for another.
    /// </summary>
    [XmlIgnore]
    public List<int> UnlockedShipDesignIdList { get; private set; } = [];

    /// <summary>The one id list that may arrive with doubled commas.</summary>
    [XmlAttribute]
    public string UnlockedShipDesignIds
    {
        get => WireText.WriteIds(UnlockedShipDesignIdList);
        // Blanks go before the commas are merged, so a pair that a blank kept apart is merged too:
        // "4, ,7" ends as "4,7".
        set => UnlockedShipDesignIdList = WireText.ReadIds(WireText.WithoutBlanks(value).Replace(",,", ","));
    }

    [XmlIgnore]
    public List<int> UnlockedCharacterDesignIds { get; private set; } = [];

    [XmlAttribute("UnlockedCharacterDesignIds")]
    public string UnlockedCharacterDesignIdsString
    {
        get => WireText.WriteIds(UnlockedCharacterDesignIds);
        set => UnlockedCharacterDesignIds = WireText.ReadIds(value);
    }

    /// <summary>Today's attempts by mission design id.</summary>
    [XmlIgnore]
    public Dictionary<int, int> DailyMissionsAttempted { get; set; } = [];

    /// <summary>One mission design id for each attempt.</summary>
    [XmlAttribute("DailyMissionsAttempted")]
    public string? DailyMissionsAttemptedString
    {
        get;
        set
        {
            field = value;
            // The ids 5, 5, 9 become the counts 5 → 2 and 9 → 1. Later changes to the dictionary
            // do not reach the text kept above.
            DailyMissionsAttempted = WireText.ReadIds(value).CountBy(id => id).ToDictionary();
        }
    }

    [XmlIgnore]
    public List<int> ActivatedPromotions { get; private set; } = [];

    [XmlAttribute("ActivatedPromotions")]
    public string? ActivatedPromotionsString
    {
        get;
        set
        {
            field = value;
            ActivatedPromotions = WireText.ReadIds(value);
        }
    }
}
