/*
 * Menu panel whose mission choice is static, while closeAction belongs to one instance.
 */
namespace Voidwright.Game;

public partial class InstantMissionPanel : MenuPanel
{
    public static MissionDesign? selectedMissionDesign;

    public Action? closeAction;
}
