/*
 * Holds the condition and action designs in two lists and answers lookups by id and the question
 * of which conditions are on offer. The constructor ties each design table to its list through
 * Own, and the methods that load, download or parse a whole table just pass its name to the base
 * class. The copy slots stand apart from the tables: a copy method sets one, and it keeps that
 * record until the next copy.
 */
namespace Voidwright.Game;

/// <summary>Owns the conditions and actions that AI commands are made of, and remembers whose commands were copied.</summary>
public sealed class AIManager : DesignManager<AIManager>
{
    /// <summary>
    /// Bits of ConditionTypeAvailability: a design with the value 3 is offered to rooms and crew
    /// alike. AiEditMenuPanel tests the same bits as plain 1 and 2, so a change here has to be made
    /// there too.
    /// </summary>
    private const int OfferedToRooms = 1 << 0;
    private const int OfferedToCrew = 1 << 1;

    internal List<ConditionTypeDesign> conditionTypeList = [];
    internal List<ActionTypeDesign> actionTypeList = [];

    public AIManager()
    {
        // Each reading builds a new list instead of adding to the old one, so a reload leaves no
        // doubles.
        Own(DesignTables.ConditionTypes, container => conditionTypeList = [.. container.conditionTypes]);
        Own(DesignTables.ActionTypes, container => actionTypeList = [.. container.actionTypes]);
    }

    // The copy slots hold live records, not snapshots: a paste sends only the source's id.
    public VWCharacter? CopiedVWCharacter { get; set; }

    public VWRoom? CopiedVWRoom { get; set; }

    public VWItem? CopiedItem { get; set; }

    public void CopyCharacterActions(VWCharacter character) => CopiedVWCharacter = character;

    public void CopyRoomActions(VWRoom room) => CopiedVWRoom = room;

    public void CopyAIBookItem(VWItem item) => CopiedItem = item;

    public void LoadConditionTypes(VWRDownloadCompletionHandler? handler) =>
        LoadTable(DesignTables.ConditionTypes, handler);

    public void LoadActionTypes(VWRDownloadCompletionHandler? handler) => LoadTable(DesignTables.ActionTypes, handler);

    public void DownloadConditionTypes(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ConditionTypes, handler);

    public void DownloadActionTypes(VWRDownloadCompletionHandler? handler) =>
        DownloadTable(DesignTables.ActionTypes, handler);

    public void ParseConditionTypes(string xml) => ParseTable(DesignTables.ConditionTypes, xml);

    public void ParseActionTypes(string xml) => ParseTable(DesignTables.ActionTypes, xml);

    /// <summary>
    /// Reads into the present list directly, without going through the table that the constructor
    /// registered.
    /// </summary>
    public void ParseConditionType(string xml) => DesignRows.Read(xml, conditionTypeList);

    public void ParseActionType(string xml) => DesignRows.Read(xml, actionTypeList);

    /// <summary>
    /// A new list over the same records: the caller may sort or filter it freely, but a change to a
    /// record shows everywhere.
    /// </summary>
    public List<ConditionTypeDesign> GetConditionTypeList() => [.. conditionTypeList];

    public List<ActionTypeDesign> GetActionTypeList() => [.. actionTypeList];

    public ConditionTypeDesign? GetConditionTypeByID(int conditionTypeId) =>
        conditionTypeList.Find(design => design.ConditionTypeId == conditionTypeId);

    public ActionTypeDesign? GetActionTypeByID(int actionTypeId) =>
        actionTypeList.Find(design => design.ActionTypeId == actionTypeId);

    /// <summary>Whether the player has researched any condition of this kind for a room of this type, or for crew.</summary>
    public bool AreConditionsAvailable(
        RoomType roomType,
        AIEntityType entityType,
        ConditionTypeCategory category,
        ConditionTypeParameter parameter
    )
    {
        // Any other entity type gives 0, which shares no bit with a design, so the answer is then
        // false.
        var offeredTo = entityType switch
        {
            AIEntityType.Room => OfferedToRooms,
            AIEntityType.Character => OfferedToCrew,
            _ => 0,
        };
        // The room type matters for DeployCount alone, and even there RoomType.None accepts
        // designs of every room type.
        var suitsAnyRoom = parameter != ConditionTypeParameter.DeployCount || roomType == RoomType.None;
        return conditionTypeList.Exists(design =>
            design.ConditionTypeCategory == category
            && design.ConditionTypeParameter == parameter
            && (suitsAnyRoom || design.RoomType == roomType)
            && design.IsAvailable
            && (design.ConditionTypeAvailability & offeredTo) != 0
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // No union document carries these two tables, so they come from the cache in that mode too.
        if (IsOutsideLoadingScene && SettingsManager.DownloadDesignType == DownloadDesignTypeEnum.Union)
        {
            LoadConditionTypes(null);
            LoadActionTypes(null);
        }
    }
}
