namespace Voidwright.Game;

/// <summary>The sprites and animations chosen for one room. Any of them may be missing.</summary>
public sealed class RoomPictures
{
    public SpriteDesign? interiorSprite;
    public SpriteDesign? exteriorSprite;
    public SpriteDesign? interiorDestroyedSprite;
    public SpriteDesign? exteriorDestroyedSprite;
    public VWAnimation? interiorAnim;
    public VWAnimation? exteriorAnim;
    public VWAnimation? interiorActivateAnim;
    public VWAnimation? exteriorActivateAnim;
}
