/*
 * Finds sprites by id or, statically, by a key that may be null; both give null.
 */
namespace Voidwright.Game;

public partial class SpriteManager : DesignManager<SpriteManager>
{
    public SpriteDesign? GetSpriteById(int spriteId) => Unbuilt.Reached<SpriteDesign?>();

    public static SpriteDesign? GetSpriteByKey(string? key) => Unbuilt.Reached<SpriteDesign?>();
}
