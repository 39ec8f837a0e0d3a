namespace Voidwright.Game;

public partial class AllianceManager : SingletonManager<AllianceManager>
{
    public List<VWAlliance> GetTopAlliances() => [];
}
