namespace Voidwright.Game;

public partial class MainSceneUIManager : TempSingleton<MainSceneUIManager>
{
    public void UpdateInfoPanel() => Unbuilt.Reached();
}
