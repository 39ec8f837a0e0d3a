/*
 * Holds a static back-key test flag, false until set.
 */
namespace Voidwright.Game;

public partial class VWRInputManager : Singleton<VWRInputManager>
{
    public static bool backKeyPressedTest;
}
