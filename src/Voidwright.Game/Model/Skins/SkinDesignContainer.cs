/*
 * Gathers the Skin elements under the Skins root into one list.
 */
namespace Voidwright.Game;

/// <summary>The table of skins.</summary>
[XmlRoot("Skins")]
public sealed class SkinDesignContainer : DesignContainer<SkinDesignContainer>
{
    [XmlElement("Skin")]
    public List<Skin> skins = [];
}
