using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>A bundle of skins, which is what a player buys and owns.</summary>
[XmlRoot("SkinSet")]
public class SkinSet : VWObject
{
    private const int NotForSaleFlag = 1 << 1;

    [XmlAttribute]
    public int SkinSetId { get; set; }

    [XmlAttribute]
    public string? SkinSetName { get; set; }

    [XmlAttribute]
    public string? SkinSetDescription { get; set; }

    [XmlAttribute]
    public string? RequirementString { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public string? Metadata { get; set; }

    [XmlAttribute]
    public string? CostString { get; set; }

    [XmlAttribute]
    public MissionDesignStatus ApprovalFlags { get; set; }

    [XmlIgnore]
    public DateTime DateUpdated { get; set; } = new(2000, 1, 1);

    [XmlAttribute("DateUpdated")]
    public string _DateUpdated
    {
        get => WireText.WriteSortableDate(DateUpdated);
        set => DateUpdated = WireText.ReadDateOr(value, DateUpdated);
    }

    [XmlIgnore]
    public int? SpriteId { get; set; }

    [XmlAttribute("SpriteId")]
    public int _SpriteId
    {
        get => SpriteId ?? 0;
        set => SpriteId = WireText.ReadOptional(value);
    }

    public SpriteDesign? Sprite => DesignLookup.Follow(ref field, SpriteId ?? 0);

    /// <summary>The price; none when the set names none.</summary>
    [XmlIgnore]
    public VWResourceGroup[]? Cost =>
        field ??= string.IsNullOrEmpty(CostString) ? null : SharedManager.ParseRewardStrings(CostString);

    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    public bool CanBePurchased => (Flags & NotForSaleFlag) == 0;

    /// <summary>Whether a player made the set.</summary>
    public bool IsUGCSkinSet => MetadataValue("IsUGC") == "True";

    public int? GetUGCCreatedByUserId() =>
        IsUGCSkinSet ? Extension.ToNullableInt(MetadataValue("CreatorUserId")) : null;

    /// <summary>Takes nothing: a fresh set replaces the held one whole.</summary>
    public virtual void MapFrom(SkinSet source) { }

    private string? MetadataValue(string key)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string?>>(Metadata ?? "")?.GetValueOrDefault(key);
        }
        catch (JsonException)
        {
            // One set with garbled metadata must not break the list that shows it.
            return null;
        }
    }
}
