namespace Voidwright.Game;

/// <summary>One step of a chain of research.</summary>
[XmlRoot("ResearchDesign")]
public sealed class ResearchDesign : VWObject
{
    private int? level;

    public ResearchDesign() { }

    /// <summary>Makes the stand-in for a research that the table lacks.</summary>
    public ResearchDesign(int requestedId)
    {
        ResearchDesignId = requestedId;
        ResearchName = DesignPlaceholder.Name("Research");
        ResearchDescription = DesignPlaceholder.Description("Research");
    }

    [XmlAttribute]
    public int ResearchDesignId { get; set; }

    [XmlAttribute]
    public int RootResearchDesignId { get; set; }

    [XmlAttribute]
    public string ResearchName { get; set; } = "";

    [XmlAttribute]
    public string ResearchDescription { get; set; } = "";

    [XmlAttribute]
    public int LogoSpriteId { get; set; }

    [XmlAttribute]
    public int ImageSpriteId { get; set; }

    [XmlAttribute]
    public int GasCost { get; set; }

    [XmlAttribute]
    public int RequiredLabLevel { get; set; }

    /// <summary>In seconds.</summary>
    [XmlAttribute]
    public int ResearchTime { get; set; }

    [XmlIgnore]
    public ResearchDesignType ResearchDesignType { get; set; }

    [XmlAttribute("ResearchDesignType")]
    public string ResearchDesignTypeString
    {
        get => ResearchDesignType.ToString();
        set => ResearchDesignType = WireText.ReadEnum<ResearchDesignType>(value);
    }

    /// <summary>The value that the research grants, which rises along a chain.</summary>
    [XmlAttribute]
    public int Argument { get; set; }

    [XmlAttribute]
    public int GlintCost { get; set; }

    [XmlAttribute]
    public int RequiredResearchDesignId { get; set; }

    [XmlAttribute]
    public int RequiredItemDesignId { get; set; }

    /// <summary>Who may research it: 1 players, 2 fleet stations, 3 both.</summary>
    [XmlAttribute]
    public int AvailabilityMask { get; set; }

    [XmlIgnore]
    public VisibilityFlags VisibilityFlags { get; set; }

    [XmlAttribute("VisibilityFlags")]
    public string VisibilityFlagsString
    {
        get => VisibilityFlags.ToString();
        set => VisibilityFlags = WireText.ReadEnum<VisibilityFlags>(value);
    }

    public SpriteDesign? Sprite => field ??= DesignLookup.Sprite(ImageSpriteId);

    public ResearchDesign? NextDesign => field ??= ResearchManager.Instance.GetNextResearchDesign(ResearchDesignId);

    public ResearchDesign TopDesign => DesignChain.From(this, step => step.NextDesign).Last();

    /// <summary>The place in the chain, counted from 1. Steps that grant the same value share a level.</summary>
    public int Level =>
        level ??=
            1
            + ResearchManager
                .Instance.GetResearchDesigns()
                .Count(step => step.RootResearchDesignId == RootResearchDesignId && step.Argument < Argument);
}
