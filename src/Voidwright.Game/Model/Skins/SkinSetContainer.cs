namespace Voidwright.Game;

/// <summary>The table of skin sets.</summary>
[XmlRoot("SkinSets")]
public sealed class SkinSetContainer : DesignContainer<SkinSetContainer>
{
    [XmlElement("SkinSet")]
    public List<SkinSet> skinSets = [];
}
