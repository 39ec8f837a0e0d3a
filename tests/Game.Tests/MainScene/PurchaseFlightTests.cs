/*
 * Calls the HUD's notification of a successful purchase directly for a crew sale, and checks that
 * the recruit it puts under the canvas neither wanders nor moves its legs or head, and shows no
 * bars.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class PurchaseFlightTests : LocalServerTest
{
    [Fact]
    public void ARecruitOfACrewSaleFliesStandingStillWithItsWeaponLowered()
    {
        var canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform;
        // The call below is given no crew member, only the flag for a sale package, so the sale
        // set here is what names the recruit.
        SettingsManager.Instance.liveOps = new() { SaleType = SaleType.Character, SaleArgument = CrewIds.Blink };
        var target = new SceneObject("Target", canvas);
        // Only the flight is wanted of the HUD, on an object that never wakes.
        var hud = new SceneObject("Hud", canvas, active: false).AddComponent(new MainSceneUIManager());

        hud.CreateUINotificationForPurchasingSuccessfully(0, isSalePackage: true, canvas, target, target);
        Step(0.5f);

        var recruit = Assert.Single(canvas.SceneObject.GetComponentsInChildren<CharacterEntity>());
        Assert.Equal("Blink", recruit.Character.CharacterName);
        Assert.Equal((false, false, false), (recruit.wander, recruit.Legs.active, recruit.Head.active));
        Assert.False(recruit.barContainer.IsActiveSelf);
    }
}
