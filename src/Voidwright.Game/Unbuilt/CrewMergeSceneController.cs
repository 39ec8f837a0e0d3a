/*
 * Carries two characters and their merged result statically, independent of any controller.
 */
namespace Voidwright.Game;

public partial class CrewMergeSceneController : Component
{
    public static VWMainCharacter? mergingCharacter1;

    public static VWMainCharacter? mergingCharacter2;

    public static VWMainCharacter? MergedVWCharacter;
}
