namespace Voidwright.Game;

/// <summary>An action that an AI command can take: set power, pick a target or an item, or use an ability.</summary>
[XmlRoot("ActionType")]
public sealed class ActionTypeDesign : VWObject
{
    public ActionTypeDesign() { }

    /// <summary>Makes the stand-in for an action that the table lacks.</summary>
    public ActionTypeDesign(int requestedId)
    {
        ActionTypeId = requestedId;
        ActionTypeName = ActionTypeDescription = DesignPlaceholder.Name("Action");
        ConditionTypeCategory = ConditionTypeCategory.None;
    }

    [XmlAttribute]
    public int ActionTypeId { get; set; }

    [XmlAttribute]
    public string ActionTypeName { get; set; } = "";

    [XmlIgnore]
    public RoomType RoomType { get; set; }

    [XmlAttribute("RoomType")]
    public string RoomTypeString
    {
        get => RoomType.ToString();
        set => RoomType = WireText.ReadEnum<RoomType>(value);
    }

    [XmlIgnore]
    public ActionTypeCategory ActionTypeCategory { get; set; }

    [XmlAttribute("ActionTypeCategory")]
    public string ActionTypeCategoryString
    {
        get => ActionTypeCategory.ToString();
        set => ActionTypeCategory = WireText.ReadEnum<ActionTypeCategory>(value);
    }

    /// <summary>Names a special behaviour, if it is one of the <see cref="ActionTypeKeys"/>.</summary>
    [XmlAttribute]
    public string ActionTypeKey { get; set; } = "";

    [XmlAttribute]
    public int ActionTypeParameterValue { get; set; }

    [XmlAttribute]
    public string ActionTypeDescription { get; set; } = "";

    [XmlIgnore]
    public ActionTypeParameterRelativity ActionTypeParameterRelativity { get; set; }

    [XmlAttribute("ActionTypeParameterRelativity")]
    public string ActionTypeParameterRelativityString
    {
        get => ActionTypeParameterRelativity.ToString();
        set => ActionTypeParameterRelativity = WireText.ReadEnum<ActionTypeParameterRelativity>(value.WithoutBlanks());
    }

    [XmlAttribute]
    public int ImageSpriteId { get; set; }

    /// <summary>The ship whose rooms a target action chooses from.</summary>
    [XmlIgnore]
    public ConditionTypeCategory ConditionTypeCategory { get; set; }

    [XmlAttribute("ConditionTypeCategory")]
    public string ConditionTypeCategoryString
    {
        get => ConditionTypeCategory.ToString();
        set => ConditionTypeCategory = WireText.ReadEnum<ConditionTypeCategory>(value.WithoutBlanks());
    }

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlAttribute]
    public int ConditionParameterArgument { get; set; }

    /// <summary>The property that an item action ranks items by.</summary>
    [XmlIgnore]
    public ConditionTypeParameter ConditionTypeParameter { get; set; }

    [XmlAttribute("ConditionTypeParameter")]
    public string ConditionTypeParameterString
    {
        get => ConditionTypeParameter.ToString();
        set => ConditionTypeParameter = WireText.ReadEnum<ConditionTypeParameter>(value.WithoutBlanks());
    }

    [XmlIgnore]
    public Color Color { get; private set; }

    [XmlAttribute]
    public string ColorString
    {
        get;
        set
        {
            field = value;
            Color = DesignText.ReadColor(value, Color);
        }
    } = "";

    [XmlAttribute]
    public int OrderIndex { get; set; }

    [XmlAttribute]
    public CategoryType RoomCategoryType { get; set; }

    public bool IsAvailable => DesignLookup.PlayerHasResearched(RequiredResearchDesignId);

    /// <summary>Whether the action picks an item by its position and not by a property.</summary>
    public bool IsOrderIndexAction =>
        ActionTypeCategory == ActionTypeCategory.SetItem && ConditionTypeParameter == ConditionTypeParameter.OrderIndex;
}
