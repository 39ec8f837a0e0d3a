/*
 * Holds a sticker's optional control panel and shadow; check both for null.
 */
namespace Voidwright.Game;

public partial class StickerEntity : Component
{
    public SceneObject? controlPanel;

    public SceneObject? shadow;
}
