/*
 * Reads and writes a sprite's colour; reading gives the default and writing changes nothing.
 */
namespace Voidwright.Game;

public partial class SpriteRendererOverride : Component
{
    public static Color GetColor(SceneObject sprite) => Unbuilt.Reached<Color>();

    public static void SetColor(SceneObject sprite, Color color) => Unbuilt.Reached();
}
