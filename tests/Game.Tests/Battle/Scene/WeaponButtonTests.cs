/*
 * Checks how a weapon's button takes a tint and how its power pop-out opens and shuts. Both tests
 * build the button from its template under the canvas of a loaded game and read colours and
 * positions straight off its scene objects. The opening is animated, so its test has to step time
 * on before it looks at the end state.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class WeaponButtonTests : LocalServerTest
{
    private static readonly Color Red = new(1, 0, 0);

    private WeaponUI NewButton() =>
        Templates
            .Get("Templates/Weapon")
            .Create<WeaponUI>(LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform);

    private static Graphic Part(WeaponUI button, string name) =>
        button.GetComponentsInChildren<Graphic>(true).First(graphic => graphic.SceneObject.Name == name);

    [Fact]
    public void A_tint_reaches_the_aim_keys_the_target_frame_and_the_texts_but_not_the_plain_ammunition_key()
    {
        var button = NewButton();
        // ToList reads the two colours before the tint. A lazy query would run only in the last
        // assertion and compare the tinted button with itself.
        var plain = new[] { "AmmoButton", "AmmoCount" }.Select(name => Part(button, name).Color).ToList();
        button.SetColor(Red);
        Assert.All(
            [
                "AimButton",
                "MissileAimButton",
                "MissileAmmoButton",
                "TargetActiveIcon",
                "ChargeText",
                "MissileAmmoCount",
            ],
            name => Assert.Equal(Red, Part(button, name).Color)
        );
        Assert.Equal(plain, new[] { "AmmoButton", "AmmoCount" }.Select(name => Part(button, name).Color));
    }

    [Fact]
    public void The_power_pop_out_slides_out_to_its_place_and_shuts_at_once()
    {
        var button = NewButton();
        var popOut = button.powerAdjustPanelPlus.Transform.Parent!;
        button.TogglePowerAdjustBar();
        // Opening starts 8 units short of its place with no width, and within 0.3 seconds reaches
        // 66 at full width. Shutting is checked without a step between, so the flag must fall in
        // the call itself.
        Assert.Equal((new Vector2(58, 0), 0f), (popOut.AnchoredPosition, popOut.LocalScale.X));
        Step(0.3f);
        Assert.Equal((new Vector2(66, 0), 1f), (popOut.AnchoredPosition, popOut.LocalScale.X));
        button.TogglePowerAdjustBar();
        Assert.False(button.IsPowerAdjustBarOpen);
    }
}
