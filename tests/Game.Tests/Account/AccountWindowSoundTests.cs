/*
 * Opens the login windows on a loaded stage, taps their controls and compares the sounds played
 * with the single one expected. HeardOnTapping taps through the input feed, and Heard collects
 * names in playing order while an action runs.
 */
namespace Voidwright.Game.Tests;

/// <summary>A tap on an account window's control plays one sound: its action's own, or else the kit's.</summary>
public class AccountWindowSoundTests : GameTest
{
    private readonly Stage stage;

    public AccountWindowSoundTests()
    {
        Restart();
        stage = Stage.Load();
    }

    [Fact]
    public void ThePublishersLoginCancelPlaysOneClick()
    {
        var login = stage.Open<HLLoginPanel>();
        Step(2);
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.cancelButton.SceneObject));
    }

    [Fact]
    public void TheLoginDialogOpensWithoutASoundAndEachOfItsPressesPlaysOne()
    {
        var opening = Heard(AlertController.ShowLoginPanel);
        var login = Scenes.Find<LoginPanel>()!;
        Step(0.5f);

        Assert.Empty(opening);
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.loginPasswordVisibilityToggle.SceneObject));
        Assert.Equal(["menuOpen.ogg"], HeardOnTapping(Scenes.FindByName("Forgot PasswordLink")!));
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.loginConfirmButton.SceneObject));
        Assert.Equal(["Click.ogg"], HeardOnTapping(login.loginCancelButton.SceneObject));
    }

    private List<string> HeardOnTapping(SceneObject target) =>
        Heard(() =>
        {
            InputFeed.MoveMouse(ScreenSpace.RectOf(target.Transform).Center);
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            // The three inputs are only queued, so frames must run until the feed is empty; one
            // more lets the release take effect while Heard still listens.
            StepUntil(() => InputFeed.IsDrained);
            Step();
        });

    private static List<string> Heard(Action act)
    {
        List<string> heard = [];
        void Hear(SoundClip clip)
        {
            // Only these three sounds count, so others playing meanwhile do not disturb the lists.
            if (HeardSounds.NameOf(clip) is "Click.ogg" or "ButtonTick.ogg" or "menuOpen.ogg")
                heard.Add(HeardSounds.NameOf(clip));
        }
        SoundMixer.Played += Hear;
        try
        {
            act();
        }
        finally
        {
            // The event is static and would go on calling this listener after a failed action.
            SoundMixer.Played -= Hear;
        }
        return heard;
    }
}
