namespace Voidwright.Game;

/// <summary>The parts of a room's picture in a menu, which belongs to no ship.</summary>
public sealed class RoomTemplate
{
    /// <summary>The back door, then the front door.</summary>
    public readonly SceneObject?[] door = new SceneObject?[2];

    public readonly List<SceneObject> hpBars = [];

    public RoomDesign? roomDesign;
    public VWAnimation? anim;
    public int minimumLevel;
    public int rows;
    public int columns;
    public int raceId;

    /// <summary>The root of all the other parts.</summary>
    public SceneObject? container;

    public SceneObject? room;
    public SceneObject? frame;
    public SceneObject? logo;
    public SceneObject? text;
    public CategoryType category;
    public SpriteDesign? exteriorSprite;
    public SpriteDesign? exteriorDestroyedSprite;
    public SpriteDesign? interiorDestroyedSprite;
    public double constructionTime;

    public void DestroyAll()
    {
        (rows, columns, constructionTime, category) = (0, 0, 0, default);
        (exteriorSprite, roomDesign, anim) = (null, null, null);
        container.OrNull()?.Destroy();
        hpBars.Clear();
    }

    /// <summary>Has every visible part drawn plainly, without the ship's paint.</summary>
    public void UnassignMaterials()
    {
        if (!container.Exists())
            return;

        foreach (var image in container.GetComponentsInChildren<Image>())
            image.Material = null;
    }
}
