/*
 * Shows the readings of the player's ship and keeps them fresh. Initialize stores the ship and
 * draws it once, and a routine started on enabling redraws every second, so changes to the ship
 * appear without a call from outside. The repair button sends a request through SharedManager,
 * whose answer redraws the panel on success.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The player's hull, shield and power on the galaxy map, with a way to repair.</summary>
public sealed class GalaxyMapShipInfoPanel : Component
{
    public VWShip? ship;

    [Wired]
    private SceneObject hpRepairIcon = null!;

    [Wired]
    private TextLabel hpText = null!;

    [Wired]
    private SceneObject shieldPanel = null!;

    [Wired]
    private TextLabel shieldText = null!;

    [Wired]
    private TextLabel energyText = null!;

    public void Initialize(VWShip? shown)
    {
        ship = shown;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (ship is null)
            return;
        // MaxHp is in hundredths of the unit of ShipCurrentHP, hence the factor: 12.5 against a
        // MaxHp of 1300 compares 1250 with 1300, shows the icon and reads "12.5/13".
        hpRepairIcon.SetActive(ship.ShipCurrentHP * 100 < ship.MaxHp);
        hpText.Text = FormattableString.Invariant(
            $"{Math.Max(0, Math.Round(ship.ShipCurrentHP, 1))}/{ship.MaxHp / 100.0}"
        );
        shieldPanel.SetActive(ship.MaxShield > 0);
        // The cast binds before the division, so the shield is cut to whole units: 250 reads "2",
        // and 50 reads "0" in a panel that is still shown.
        shieldText.Text = $"{(int)ship.MaxShield / 100}";
        energyText.Text = $"{ship.MaxPower}";
    }

    public void RepairShipClicked()
    {
        GalaxyAlerts.Click();
        SharedManager.RepairShipRequested(RepairShipComplete);
    }

    protected override void OnEnabled() => RunRoutine(ScheduleUpdateUI());

    private static View Reading(Glyph icon, out TextLabel value) =>
        Row(Icon(icon), Label("", TextStyle.Strong).As(out value)).Gap(2);

    private void RepairShipComplete(VWServerMessage? error)
    {
        // A null error means that the repair succeeded.
        if (error is null)
            UpdateUI();
        GalaxyAlerts.ShowAndDisconnect(error);
    }

    private IEnumerator ScheduleUpdateUI()
    {
        while (true)
        {
            UpdateUI();
            yield return Yielders.Get(1);
        }
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Column(
                        Reading(Glyph.Heart, out hpText),
                        Row(
                            Reading(Glyph.Power, out energyText),
                            Reading(Glyph.Shield, out shieldText).As(out shieldPanel)
                        )
                    )
                    .Gap(0),
                IconButton(Glyph.Repair, RepairShipClicked, Tone.Green).Hidden().As(out hpRepairIcon)
            )
            .Glass()
            .Pad(6, 2)
            .Height(36);
}
