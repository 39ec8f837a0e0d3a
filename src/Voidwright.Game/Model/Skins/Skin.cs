/*
 * Carries a skin through XML as plain ids and texts, and turns them into sprites, requirements and
 * designs when they are first asked for. Most of these results are then kept, so changing an id or
 * text after that can leave an old result in place. MapFrom copies nothing, which fits this: a
 * newer record comes as a new object with empty caches.
 */
namespace Voidwright.Game;

/// <summary>Replaces one sprite or animation of a room, ship, item, missile or craft.</summary>
[XmlRoot("Skin")]
public class Skin : VWObject
{
    private const int HideWhileLockedFlag = 1 << 0;

    [XmlAttribute]
    public int SkinId { get; set; }

    [XmlAttribute]
    public int UserId { get; set; }

    /// <summary>The design that the skin applies to, of the kind that its type names.</summary>
    [XmlAttribute]
    public int ReferenceId { get; set; }

    [XmlAttribute]
    public int RootId { get; set; }

    [XmlAttribute]
    public SkinType SkinType { get; set; }

    [XmlAttribute]
    public int SpriteId { get; set; }

    [XmlAttribute]
    public SpriteType SpriteType { get; set; }

    [XmlAttribute]
    public MissionDesignStatus ApprovalFlags { get; set; }

    [XmlAttribute]
    public string? SkinName { get; set; }

    [XmlAttribute]
    public string? SkinDescription { get; set; }

    [XmlAttribute]
    public string? RequirementString { get; set; }

    [XmlAttribute]
    public int Flags { get; set; }

    [XmlAttribute]
    public string? Metadata { get; set; }

    [XmlAttribute]
    public int OriginalSpriteId { get; set; }

    [XmlAttribute]
    public int SkinSetId { get; set; }

    [XmlIgnore]
    public DateTime DateUpdated { get; set; } = new(2000, 1, 1);

    [XmlAttribute("DateUpdated")]
    public string _DateUpdated
    {
        get => WireText.WriteSortableDate(DateUpdated);
        // The date held so far is the fallback, which on a new skin is 1 January 2000.
        set => DateUpdated = WireText.ReadDateOr(value, DateUpdated);
    }

    /// <summary>None means every race.</summary>
    [XmlIgnore]
    public int? RaceId { get; set; }

    /// <summary>
    /// XmlSerializer cannot write a nullable number as an attribute, so this plain one stands in
    /// and writes none as 0.
    /// </summary>
    [XmlAttribute("RaceId")]
    public int _RaceId
    {
        get => RaceId ?? 0;
        set => RaceId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? AnimationId { get; set; }

    [XmlAttribute("AnimationId")]
    public int _AnimationId
    {
        get => AnimationId ?? 0;
        set => AnimationId = WireText.ReadOptional(value);
    }

    [XmlIgnore]
    public int? OriginalAnimationId { get; set; }

    [XmlAttribute("OriginalAnimationId")]
    public int _OriginalAnimationId
    {
        get => OriginalAnimationId ?? 0;
        set => OriginalAnimationId = WireText.ReadOptional(value);
    }

    public SpriteDesign? Sprite => DesignLookup.Follow(ref field, SpriteId);

    public VWAnimation? Animation => DesignLookup.Follow(ref field, AnimationId ?? 0);

    public SkinMetadata? SkinDesignMetadata => field ??= VWJsonObject.Create<SkinMetadata>(Metadata);

    [XmlIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);

    /// <summary>The skin's own requirements, then those of its set.</summary>
    [XmlIgnore]
    public List<VWRequirementSet> CombinedRequirementSets =>
        field ??= [.. RequirementSets, .. SkinSet?.RequirementSets ?? []];

    /// <summary>
    /// Looked up on each read, whereas CombinedRequirementSets keeps its first list. A set that is
    /// not there yet at that moment stays out of it.
    /// </summary>
    public SkinSet? SkinSet => UserManager.Instance.GetSkinSetById(SkinSetId);

    /// <summary>
    /// ReferenceId is looked up among rooms whatever SkinType says, and likewise among crafts and
    /// missiles below. Check SkinType first, or an id of 5 meant for a missile may yield room 5.
    /// </summary>
    public RoomDesign? RoomDesign => field ??= RoomManager.Instance.GetRoomDesignById(ReferenceId);

    public CraftDesign? CraftDesign => field ??= RoomManager.Instance.GetCraftDesignById(ReferenceId);

    public MissileDesign? MissileDesign => field ??= RoomManager.Instance.GetMissileDesignById(ReferenceId);

    /// <summary>
    /// Tests the lowest bit only: Flags of 3 gives true, 2 gives false.
    /// </summary>
    public bool HideIfRequirementNotMet => (Flags & HideWhileLockedFlag) != 0;

    /// <summary>Takes nothing: a fresh skin replaces the held one whole.</summary>
    public virtual void MapFrom(Skin source) { }
}
