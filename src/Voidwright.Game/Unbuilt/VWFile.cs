/*
 * Holds the flag for keeping texture data, false by default.
 */
namespace Voidwright.Game;

public partial class VWFile : VWObject
{
    public bool ShouldPersistTextureData { get; set; }
}
