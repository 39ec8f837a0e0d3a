/*
 * Checks that the ship's hull bar is refreshed on a one-second beat: it still shows its old fill
 * after 0.9 seconds and reads a quarter hull by 1.2.
 */
namespace Voidwright.Game.Tests;

public sealed class IndicatorTests : VeteranTest
{
    [Fact]
    public void TheShipsArrowShowsTheHullLeftOnceASecond()
    {
        var bar = new SceneObject("Bar");
        bar.AddComponent(new Image { Mode = ImageMode.Filled });
        var indicator = new SceneObject("Indicator").AddComponent(
            new PlayerShipIndicator { hpBar = bar, hpBarFrame = new SceneObject("Frame") }
        );
        indicator.HpBarImage.FillAmount = 1;
        var ship = PlayerShip;
        (ship.InitialHP, ship.UpdateDate) = (ship.MaxHp / 4, Time.UtcNow);
        // The repair time is made very long so that repair cannot lift the reading beyond the 0.01
        // tolerance.
        ship.ShipDesign!.RepairTime = 1_000_000;

        Step(0.9f);
        Assert.Equal(1, indicator.HpBarImage.FillAmount);
        Step(0.3f);
        Assert.Equal(0.25, indicator.HpBarImage.FillAmount, 0.01);
    }
}
