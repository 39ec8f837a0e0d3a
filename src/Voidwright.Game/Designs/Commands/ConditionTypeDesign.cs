/*
 * Carries one AI condition between XML attributes and typed values. Each enum is held as a typed
 * property that XmlSerializer skips and a String twin that writes the enum's name and parses
 * incoming text back into the typed one. ColorString works in a similar way but also keeps its raw
 * text. Setting a typed enum therefore changes what is written, whereas Color can change only
 * through its text.
 */
namespace Voidwright.Game;

/// <summary>A condition that an AI command can test: what it measures, on whom, and against which threshold.</summary>
[XmlRoot("ConditionType")]
public sealed class ConditionTypeDesign : VWObject
{
    /// <summary>
    /// XmlSerializer needs a constructor without parameters, and C# stops supplying one as soon as
    /// the class declares another.
    /// </summary>
    public ConditionTypeDesign() { }

    /// <summary>Makes the stand-in for a condition that the table lacks.</summary>
    public ConditionTypeDesign(int requestedId)
    {
        ConditionTypeId = requestedId;
        ConditionTypeName = ConditionTypeDescription = DesignPlaceholder.Name("Condition");
        ConditionTypeCategory = ConditionTypeCategory.None;
    }

    [XmlAttribute]
    public int ConditionTypeId { get; set; }

    [XmlAttribute]
    public string ConditionTypeName { get; set; } = "";

    [XmlAttribute]
    public string ConditionTypeDescription { get; set; } = "";

    [XmlIgnore]
    public ConditionTypeCategory ConditionTypeCategory { get; set; }

    /// <summary>
    /// The attribute takes the plain name, which is free because the typed property is ignored.
    /// Blanks are taken out before parsing because enum names cannot contain them: "Enemy Ship" has
    /// to become "EnemyShip" to match.
    /// </summary>
    [XmlAttribute("ConditionTypeCategory")]
    public string ConditionTypeCategoryString
    {
        get => ConditionTypeCategory.ToString();
        set => ConditionTypeCategory = WireText.ReadEnum<ConditionTypeCategory>(value.WithoutBlanks());
    }

    [XmlIgnore]
    public ConditionTypeComparison ConditionTypeComparison { get; set; }

    [XmlAttribute("ConditionTypeComparison")]
    public string ConditionTypeComparisonString
    {
        get => ConditionTypeComparison.ToString();
        set => ConditionTypeComparison = WireText.ReadEnum<ConditionTypeComparison>(value.WithoutBlanks());
    }

    /// <summary>The threshold, which is a percentage for the percentage comparisons.</summary>
    [XmlAttribute]
    public int ConditionTypeParameterValue { get; set; }

    /// <summary>A second parameter, which chooses the maximum that a percentage of hit points refers to.</summary>
    [XmlIgnore]
    public ConditionTypeParameter ConditionTypeKey { get; set; }

    [XmlAttribute("ConditionTypeKey")]
    public string ConditionTypeKeyString
    {
        get => ConditionTypeKey.ToString();
        set => ConditionTypeKey = WireText.ReadEnum<ConditionTypeParameter>(value.WithoutBlanks());
    }

    /// <summary>Whose commands may use the condition: 1 rooms, 2 crew, 3 both.</summary>
    [XmlAttribute]
    public int ConditionTypeAvailability { get; set; }

    [XmlAttribute]
    public int ConditionParameterArgument { get; set; }

    [XmlIgnore]
    public ConditionTypeParameter ConditionTypeParameter { get; set; }

    [XmlAttribute("ConditionTypeParameter")]
    public string ConditionTypeParameterString
    {
        get => ConditionTypeParameter.ToString();
        set => ConditionTypeParameter = WireText.ReadEnum<ConditionTypeParameter>(value.WithoutBlanks());
    }

    [XmlAttribute]
    public int ImageSpriteId { get; set; }

    [XmlIgnore]
    public RoomType RoomType { get; set; }

    [XmlAttribute("RoomType")]
    public string RoomTypeString
    {
        get => RoomType.ToString();
        set => RoomType = WireText.ReadEnum<RoomType>(value.WithoutBlanks());
    }

    [XmlIgnore]
    public CategoryType RoomCategory { get; set; }

    /// <summary>
    /// The attribute is called RoomCategoryType although the property is RoomCategory, so renaming
    /// either must leave this text alone. The parser is also handed CategoryType.None, which the
    /// other enums here do without.
    /// </summary>
    [XmlAttribute("RoomCategoryType")]
    public string RoomCategoryString
    {
        get => RoomCategory.ToString();
        set => RoomCategory = WireText.ReadEnum(value.WithoutBlanks(), CategoryType.None);
    }

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlIgnore]
    public Color Color { get; private set; }

    [XmlAttribute]
    public string ColorString
    {
        get;
        set
        {
            field = value;
            // The initial empty text goes straight to the backing field and not through this
            // setter, so Color keeps its default until a text is assigned. The parser also
            // receives the current Color.
            Color = DesignText.ReadColor(value, Color);
        }
    } = "";

    [XmlAttribute]
    public int OrderIndex { get; set; }

    /// <summary>
    /// Asked again on each read and not cached, so the answer can change as the player's research
    /// does.
    /// </summary>
    public bool IsAvailable => DesignLookup.PlayerHasResearched(RequiredResearchDesignId);
}
