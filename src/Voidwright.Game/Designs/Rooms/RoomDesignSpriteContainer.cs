namespace Voidwright.Game;

/// <summary>The table of extra room images as a document.</summary>
[XmlRoot("RoomDesignSprites")]
public sealed class RoomDesignSpriteContainer : DesignContainer<RoomDesignSpriteContainer>
{
    [XmlElement("RoomDesignSprite")]
    public List<RoomDesignSprite> roomDesignSprites = [];
}
