/*
 * Reads many design tables from one XML document, turning each known child element into its own
 * container type. DesignManager subscribes its managers to the union event, and each of them picks
 * its tables from Children by container type, not by element name. That is why two tables cannot
 * share a type here. XmlSerializer skips unknown elements by default, so a table without a mapping
 * is missing from Children, and a manager that looks for it loads its cache file instead.
 */
namespace Voidwright.Game;

/// <summary>A document with one child for each design table that the server was asked for.</summary>
[XmlRoot("ListAllDesigns")]
public class AllDesignsUnionContainer
{
    /// <summary>The tables that the document carries, in its order.</summary>
    [XmlElement("Files", typeof(FileContainer))]
    [XmlElement("Sprites", typeof(SpriteContainer))]
    [XmlElement("Backgrounds", typeof(BackgroundContainer))]
    [XmlElement("ShipDesigns", typeof(ShipDesignContainer))]
    [XmlElement("RoomDesigns", typeof(RoomDesignsContainer))]
    [XmlElement("CharacterDesigns", typeof(CharacterDesignContainer))]
    [XmlElement("CharacterDesignActions", typeof(CharacterDesignActionContainer))]
    [XmlElement("ItemDesigns", typeof(ItemDesignContainer))]
    [XmlElement("ItemDesignActions", typeof(ItemDesignActionContainer))]
    [XmlElement("CraftDesigns", typeof(CraftDesignContainer))]
    [XmlElement("MissileDesigns", typeof(MissileDesignContainer))]
    [XmlElement("Leagues", typeof(LeagueContainer))]
    [XmlElement("AchievementDesigns", typeof(AchievementDesignContainer))]
    [XmlElement("RoomDesignPurchases", typeof(RoomDesignPurchaseContainer))]
    [XmlElement("RoomDesignSprites", typeof(RoomDesignSpriteContainer))]
    [XmlElement("MissionDesigns", typeof(MissionDesignContainer))]
    [XmlElement("Animations", typeof(AnimationContainer))]
    [XmlElement("ResearchDesigns", typeof(ResearchDesignContainer))]
    [XmlElement("TrainingDesigns", typeof(TrainingDesignContainer))]
    [XmlElement("ChallengeDesigns", typeof(ChallengeDesignContainer))]
    [XmlElement("RewardDesigns", typeof(RewardDesignsContainer))]
    [XmlElement("DivisionDesigns", typeof(DivisionDesignsContainer))]
    [XmlElement("CollectionDesigns", typeof(CollectionDesignContainer))]
    [XmlElement("DrawDesigns", typeof(DrawDesignContainer))]
    [XmlElement("PromotionDesigns", typeof(PromotionDesignContainer))]
    [XmlElement("StarSystems", typeof(StarSystemDesignContainer))]
    [XmlElement("StarSystemLinks", typeof(StarSystemLinkDesignContainer))]
    [XmlElement("TaskDesigns", typeof(TaskDesignContainer))]
    [XmlElement("NewsDesigns", typeof(NewsDesignsContainer))]
    [XmlElement("SituationDesigns", typeof(SituationDesignContainer))]
    [XmlElement("SeasonDesigns", typeof(SeasonDesignContainer))]
    [XmlElement("StarSystemMarkerGenerators", typeof(MarkerGeneratorDesignContainer))]
    [XmlElement("Skins", typeof(SkinDesignContainer))]
    [XmlElement("SkinSets", typeof(SkinSetContainer))]
    public List<DesignAbstractContainer> Children { get; } = [];

    /// <summary>
    /// The result can be null, and the managers read Children without a null test, so a caller has
    /// to check it before passing the document on. The serializer fills Children by adding to the
    /// existing list, which is why that property needs no setter.
    /// </summary>
    public static AllDesignsUnionContainer? LoadFromText(string text) => RecordXml.Read<AllDesignsUnionContainer>(text);
}
