/*
 * Follows one drifting coin from the moment the day's free Glint reaches its limit: it fades, is
 * switched off, and pays nothing when tapped.
 */
namespace Voidwright.Game.Tests;

public sealed class FloatingGlintTests : GameTest
{
    [Fact]
    public void ACoinAdriftWhenTheDaysFreeGlintIsAllGivenFadesAndStaysHiddenSoThatNoOtherIsLaunched()
    {
        Stage.Load();
        SettingsManager.Instance.settings.ProBonoLimit = Configuration.FREE_GLINT_LIMIT;
        var user = UserManager.Instance.user;
        user.UpdateDate = SharedManager.CurrentTime();
        var coin = FloatingGlint.Make(new SceneObject("Collectibles").Transform, asGlint: true);
        // The shooter holds this coin as its current one. The coin is hidden and not destroyed, so
        // that reference stays alive and keeps another from being launched.
        GlintShooter.currentFloatingGlint = coin.SceneObject;
        Step(1);
        Assert.True(coin.SceneObject.IsActiveSelf);

        user.FreeGlintReceivedToday = Configuration.FREE_GLINT_LIMIT;
        Step(0.25f);
        // A quarter of a second in, the coin is partly transparent.
        Assert.True(SpriteRendererOverride.GetColor(coin.SceneObject).A is > 0 and < 1);
        Step(0.5f);
        Assert.False(coin.SceneObject.IsActiveSelf);
        Assert.True(coin.SceneObject.Exists());

        // Tapped while it fades, it gives nothing: the server has no more free Glint to give today.
        coin.FloatingGlintClicked();
        Assert.Equal(Configuration.FREE_GLINT_LIMIT, user.FreeGlintReceivedToday);
    }
}
