/*
 * Holds one star system as XML attributes, or as a placeholder under the requested id. The icon
 * and the parsed requirements are derived from the stored id and text only when first asked for.
 */
namespace Voidwright.Game;

/// <summary>One node of the galaxy map.</summary>
[XmlRoot("StarSystem")]
public sealed class StarSystemDesign : VWObject
{
    public StarSystemDesign() { }

    /// <summary>Makes the stand-in for a star system that the table lacks.</summary>
    public StarSystemDesign(int requestedId)
    {
        StarSystemId = requestedId;
        StarSystemTitle = DesignPlaceholder.Name("Star System");
        // Translated once, when the placeholder is built, and then kept as plain text.
        StarSystemDescription =
            "This star system is currently inaccessible. Please check back again later.".Translate();
        IconSpriteId = DesignPlaceholder.SpriteId;
    }

    [XmlAttribute]
    public int IconSpriteId { get; set; }

    [XmlAttribute]
    public int StarSystemId { get; set; }

    [XmlAttribute]
    public string StarSystemTitle { get; set; } = "";

    [XmlAttribute]
    public string StarSystemDescription { get; set; } = "";

    [XmlAttribute]
    public int X { get; set; }

    [XmlAttribute]
    public int Y { get; set; }

    [XmlAttribute]
    public int Z { get; set; }

    /// <summary>The seconds that exploring the whole system takes.</summary>
    [XmlAttribute]
    public int ExplorationDuration { get; set; }

    [XmlAttribute]
    public string RequirementString { get; set; } = "";

    public SpriteDesign? IconSprite => DesignLookup.Follow(ref field, IconSpriteId);

    /// <summary>
    /// Parsed on the first read and kept, so RequirementString must have its final value before
    /// anything reads this list.
    /// </summary>
    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);
}
