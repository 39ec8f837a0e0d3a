namespace Voidwright.Game;

public partial class VWRoom
{
    /// <summary>A rearm of this room is under way, so the ship's rearm cost leaves it out.</summary>
    [XmlIgnore]
    public bool rearming;

    [XmlIgnore]
    public bool destroyed;

    [XmlIgnore]
    public bool constructing;

    /// <summary>The defence that neighbouring armour gives.</summary>
    [XmlIgnore]
    public int defenceEnhance;

    [XmlIgnore]
    public int tempDefence;

    [XmlIgnore]
    public readonly List<AIActionEntry> setPowerActionList = [];

    [XmlIgnore]
    public readonly List<AIActionEntry> targetActionList = [];

    [XmlIgnore]
    public readonly List<AIActionEntry> setItemActionList = [];

    [XmlIgnore]
    public Vector3 ExternalAngles { get; set; }

    /// <summary>
    /// Counts the changes of this room's hit points, shared with the other rooms of its ship in a battle, so that an
    /// answer worked out from their hit points can tell whether it still holds. Only whether it has moved matters.
    /// </summary>
    [XmlIgnore]
    public ChangeCount? HpChanges { get; set; }

    [XmlIgnore]
    public double Hp
    {
        get;
        set
        {
            if (field != value)
                HpChanges?.Bump();
            field = value;
        }
    }

    [XmlIgnore]
    public Vector2Double Position { get; set; } = new();

    /// <summary>A room that the server has not given an id yet cannot be unlocked.</summary>
    [XmlIgnore]
    public bool Locked
    {
        get;
        set => field = value || RoomId < 1;
    }

    /// <summary>The fitted modules. Setting them rewrites <see cref="ModuleItemIds"/>.</summary>
    [XmlIgnore]
    public virtual List<VWItem> ModuleItems
    {
        get;
        set
        {
            field = value;
            ModuleItemIds = value.ConvertAll(item => item.ItemId);
        }
    } = [];

    /// <summary>Links the module ids to the ship's items, dropping the ids that the ship has no item for.</summary>
    public void InitializeModules(VWShip ship)
    {
        List<VWItem> modules = [];
        foreach (var id in ModuleItemIds)
        {
            if (ship.GetItemByItemId(id) is { } item)
                modules.Add(item);
            else
                VWRDebug.Log("Module Item is null: " + id);
        }
        ModuleItems = modules;
    }

    public void RearrangeModulesByPriority() =>
        ModuleItems = [.. ModuleItems.OrderBy(item => item.ItemDesign?.Priority)];

    /// <summary>Puts the AI commands in their order and deals them into the three lists that a battle runs.</summary>
    public void ArrangeActions()
    {
        RoomActions = [.. RoomActions.OrderBy(action => action.RoomActionIndex)];
        setPowerActionList.Clear();
        targetActionList.Clear();
        setItemActionList.Clear();
        foreach (var command in RoomActions)
        {
            if (command is not { ConditionTypeDesign: { } condition, ActionTypeDesign: { } action })
                continue;
            var list = action.ActionTypeCategory switch
            {
                ActionTypeCategory.SetPower => setPowerActionList,
                ActionTypeCategory.Target => targetActionList,
                ActionTypeCategory.SetItem => setItemActionList,
                _ => null,
            };
            list?.Add(new(condition, action));
        }
    }
}
