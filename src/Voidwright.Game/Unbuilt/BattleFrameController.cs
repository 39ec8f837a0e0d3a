namespace Voidwright.Game;

public partial class BattleFrameController : Component
{
    public List<BattleEntityInterface> roomObjects = [];

    public List<BattleEntityInterface> characterObjects = [];
}
