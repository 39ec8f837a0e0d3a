/*
 * Presses the forgotten password link in both login windows and compares the addresses handed to
 * UrlOpener, in order. The constructor restarts the client with two different links, so a window
 * that took the wrong one would show.
 */
namespace Voidwright.Game.Tests;

/// <summary>Where the two login windows send a player who has forgotten the password.</summary>
public sealed class ForgotPasswordTests : GameTest
{
    private const string Page = "/Account/ForgotPassword";

    public ForgotPasswordTests() =>
        Restart(
            new()
            {
                ServerUrl = Server.Url,
                Links = new Dictionary<string, string>
                {
                    ["site"] = "https://here.example/site",
                    ["production-site"] = "https://main.example/",
                },
            }
        );

    [Fact]
    public void TheLoginDialogOpensTheSiteOfTheServerInUseAndThePasswordCheckTheProductionSite()
    {
        var stage = Stage.Load();
        List<string> opened = [];
        UrlOpener.Opening += opened.Add;
        try
        {
            AlertController.ShowLoginPanel();
            Scenes.Find<LoginPanel>()!.ForgotPasswordPressed();
            stage.Open<JWTLoginMenuPanel>("JWTLoginPanel").ForgotPasswordPressed();
        }
        finally
        {
            UrlOpener.Opening -= opened.Add;
        }

        // The production link ends in a slash and the page begins with one, so one of them must
        // go; the other link has none to lose.
        Assert.Equal(["https://here.example/site" + Page, "https://main.example" + Page], opened);
    }
}
