namespace Voidwright.Game;

/// <summary>Anything shown on or beside a ship: the ship itself, its rooms, crew and crates, and what it fires.</summary>
public class GameEntity : Component
{
    /// <summary>The ship that it belongs to, which for a ship is itself. A crew member in a menu has none.</summary>
    public ShipEntity? shipEntity;

    /// <summary>Whether the scene acts on its pointer events.</summary>
    public bool touchAble;
    public GameEntityType gameEntityType;
    public bool isSelected;

    /// <summary>Where it was when the parts that it keeps in a shared container were last moved to it.</summary>
    public Vector3 lastWorldPosition;

    /// <summary>The id of an entity that has no record to take one from.</summary>
    protected int _id;

    private double _width;
    private double _height;

    public virtual int Id => _id;

    /// <summary>The width of its rectangle, kept from the first time that it is not 0.</summary>
    public virtual double Width => _width != 0 ? _width : _width = this.Exists() ? Transform.Width : 0;

    /// <summary>The height of its rectangle, kept from the first time that it is not 0.</summary>
    public virtual double Height => _height != 0 ? _height : _height = this.Exists() ? Transform.Height : 0;

    /// <summary>Its logical place in its parent's coordinates. The point is kept, not copied.</summary>
    public virtual Vector2Double Position { get; set; } = new();

    /// <summary>No kind of object has an owner of its own, so it is read without a virtual call.</summary>
    public int OwnerId => shipEntity?.VWShip?.UserId ?? 0;

    public virtual Vector2Double PositionInWorld => Position;

    /// <summary>The point of its parent at which it is drawn.</summary>
    public virtual Vector2Double LocalPosition => Position;

    /// <summary>The scale to come back to after an effect.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 Angles { get; set; }

    /// <summary>Fits the scene object to what it shows.</summary>
    public virtual void ResizeSceneObject() { }
}
