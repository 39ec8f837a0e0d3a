/*
 * Both overloads log under the same member name, so together they warn once.
 */
namespace Voidwright.Game;

public partial class SettingsMenuPanel : MenuPanel
{
    public static void IntroSceneControllerCheck(SceneObject panel) => Unbuilt.Reached();

    public void IntroSceneControllerCheck() => Unbuilt.Reached();
}
