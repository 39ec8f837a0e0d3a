namespace Voidwright.Game;

public partial class RoomEntity : GameEntity
{
    public VWRoom? Room { get; set; }

    public RoomDesign? RoomDesign => Room?.RoomDesign;

    public SpriteDesign? exteriorSprite;
    public SpriteDesign? interiorDestroyedSprite;
    public SpriteDesign? exteriorDestroyedSprite;
    public VWAnimation? interiorActivateAnim;
    public VWAnimation? exteriorActivateAnim;

    public Light2D? roomLight;
}
