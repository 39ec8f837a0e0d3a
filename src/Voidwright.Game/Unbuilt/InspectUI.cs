namespace Voidwright.Game;

public partial class InspectUI : Component
{
    public void UpdateDonationsPanel() => Unbuilt.Reached();
}
