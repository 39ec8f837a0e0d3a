namespace Voidwright.Game;

public partial class BattleSceneUIManager : TempSingleton<BattleSceneUIManager>
{
    public SceneObject? selectedCrew;
}
