/*
 * Checks when the two loading icons can be seen, judged by the alpha of their image. The server
 * icon follows the show and hide calls on AlertController, which reaches it through the scene's
 * Hud. The heartbeat icon follows the time since UserManager last noted a heartbeat. The tests
 * step 0.6 seconds after a change, so that a fade has ended before the alpha is read.
 */
namespace Voidwright.Game.Tests;

public sealed class LoadIconTests : FxTest
{
    [Fact]
    public void TheSceneIconShowsUntilTheLastRequestHasEnded()
    {
        var hud = new SceneObject().AddComponent(new Hud(Templates.Of<ServerLoadIcon>().Create()));
        var image = hud.GetServerLoadIcon()!.GetComponentInChildren<Image>()!;
        // Makes the calls in order, lets the fade run out and returns the alpha that is left.
        float AlphaAfter(params Action[] calls)
        {
            Array.ForEach(calls, call => call());
            Step(0.6f);
            return image.Color.A;
        }

        // A hide without a request must not count below zero. Otherwise the two shows and one hide
        // that follow would add up to 0 and leave the icon hidden, where they should leave one
        // request open.
        Assert.Equal(0, AlphaAfter(AlertController.HideServerLoadIcon));
        Assert.Equal(
            1,
            AlphaAfter(
                AlertController.ShowServerLoadIcon,
                AlertController.ShowServerLoadIcon,
                AlertController.HideServerLoadIcon
            )
        );
        Assert.Equal(0, AlphaAfter(AlertController.HideServerLoadIcon));
    }

    [Fact]
    public void ASceneLoadedDuringARequestShowsItsIconFromTheNextRequestAtItsFramesOwnSize()
    {
        var frame = Animation(frames: 1, key: "LoadingAnimation").FirstFrame!;
        // This request begins while no hud exists, so there is no icon to show. The one created
        // afterwards stays inactive until another request starts.
        AlertController.ShowServerLoadIcon();
        var icon = Templates.Of<ServerLoadIcon>().Create();
        new SceneObject().AddComponent(new Hud(icon));
        // The icon is still inactive here, so its image is found only with inactive objects
        // included.
        var image = icon.GetComponentInChildren<Image>(includeInactive: true)!;
        Step(0.6f);
        Assert.False(icon.IsActiveAndEnabled);

        AlertController.ShowServerLoadIcon();
        Step(0.6f);
        Assert.Equal((1, frame.Width, frame.Height), (image.Color.A, image.Transform.Size.X, image.Transform.Size.Y));
    }

    [Fact]
    public void TheHeartbeatIconIsRedWhileTheHeartbeatIsSilent()
    {
        (UserManager.lastHeartbeatTime, UserManager.lostFocus) = (Time.LocalNow, true);
        var image = Templates.Of<HeartbeatServerLoadIcon>().Create().GetComponentInChildren<Image>()!;
        // After this and the next step the silence has lasted 119.6 seconds, and the icon is still
        // hidden. The step of 1.2 seconds brings it to 120.8, past the limit.
        Clock.Advance(TimeSpan.FromSeconds(119));
        Step(0.6f);
        Assert.Equal(0, image.Color.A);
        Step(1.2f);
        Assert.Equal(new(1, 0, 0), image.Color);

        // A fresh heartbeat alone hides the icon again.
        UserManager.lastHeartbeatTime = Time.LocalNow;
        Step(0.6f);
        Assert.Equal(0, image.Color.A);
    }

    /// <summary>
    /// Hands out the icon it was given as the scene's own, and opens no panels.
    /// </summary>
    private sealed class Hud(ServerLoadIcon icon) : Component, UIManagerInterface
    {
        public ServerLoadIcon? GetServerLoadIcon() => icon;

        public SceneObject? OpenMenuPanel(string templateName, Action<SceneObject>? openedAction = null) => null;
    }
}
