/*
 * Fills the design tables of the manager singletons directly, so that code under test finds a
 * made-up design as it would a loaded one. Some managers keep a list, to which designs are
 * appended, and others a dictionary keyed by the design's id. The id must therefore be set before
 * the call, and nothing here takes a design out again.
 */
namespace Voidwright.Game.Tests;

/// <summary>Puts hand-made designs straight into their managers' tables.</summary>
public static class TestDesigns
{
    /// <summary>
    /// Appending does not look at ids: a second design with an id already listed stands beside the
    /// first.
    /// </summary>
    public static void Add(params RoomDesign[] designs) => RoomManager.Instance.GetRoomDesignList().AddRange(designs);

    /// <summary>
    /// In a dictionary a design replaces the one that had its id.
    /// </summary>
    public static void Add(ShipDesign design) => ShipManager.Instance.shipDesignDict[design.ShipDesignId] = design;

    public static void Add(params ConditionTypeDesign[] designs) =>
        AIManager.Instance.conditionTypeList.AddRange(designs);

    public static void Add(params ActionTypeDesign[] designs) => AIManager.Instance.actionTypeList.AddRange(designs);

    public static void Add(params ItemDesign[] designs)
    {
        foreach (var design in designs)
            ItemManager.Instance.itemDesignDictionary[design.ItemDesignId] = design;
    }

    public static void Add(params CharacterDesign[] designs)
    {
        foreach (var design in designs)
            CharacterManager.Instance.characterDesignDict[design.CharacterDesignId] = design;
    }

    public static void Add(params CollectionDesign[] designs)
    {
        foreach (var design in designs)
            CollectionManager.Instance.collectionDesignDict[design.CollectionDesignId] = design;
    }

    public static void Add(params ResearchDesign[] designs) =>
        ResearchManager.Instance.researchDesignList.AddRange(designs);

    public static void Add(params TrainingDesign[] designs) =>
        TrainingManager.Instance.trainingDesignList.AddRange(designs);

    public static void Add(params TaskDesign[] designs)
    {
        foreach (var design in designs)
            TaskManager.Instance.taskDesigns[design.TaskDesignId] = design;
    }
}
