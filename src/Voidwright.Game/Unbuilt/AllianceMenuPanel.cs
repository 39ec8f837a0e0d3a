/*
 * Shares the menu's scene object and chosen alliance through static fields.
 */
namespace Voidwright.Game;

public partial class AllianceMenuPanel : MenuPanel
{
    public static SceneObject? singletonObject;

    public static VWAlliance? VwAlliance;
}
