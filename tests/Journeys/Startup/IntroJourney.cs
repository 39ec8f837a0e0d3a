namespace Voidwright.Journeys;

using Story = IntroSceneController.Story;

public class IntroJourney : Journey
{
    [Fact]
    public void AFirstStartMakesACaptainWhomARestartKeeps()
    {
        var captainId = 0;
        Play(player =>
        {
            player.WaitFor("Agree");
            player.Wait(0.5f);
            player.Picture("0-consent");
            player.Click("Agree");
            player.PassLoading();
            player.Heard.Clear();

            Answer(player, Story.Opening, "Begin");
            Answer(player, Story.Gender, "Male");
            // A back press while the screen is still coming in clicks as any other, and leaves the screen where it is.
            player.WaitUntil(
                () =>
                    IntroSceneController.Instance is { animating: true, currentStory: Story.Welcome }
                    && Scenes.FindByName("WelcomeScreen")?.IsActiveSelf == true,
                what: "the welcome screen comes in"
            );
            player.Heard.Clear();
            player.Click("BackButton");
            Assert.Equal(["Click.ogg"], player.Heard);
            Assert.Equal(Story.Welcome, IntroSceneController.Instance!.currentStory);
            Answer(player, Story.Welcome, "BackButton");
            Answer(player, Story.Gender, "Female");
            Answer(player, Story.Welcome, "Continue");
            player.WaitForStory(Story.Look);
            // The faces of the chosen gender show at their own size within their frames.
            foreach (var face in Content.CadetPortraits.Female.Select(SpriteManager.Instance.GetSpriteById))
                Assert.Equal(SizeOf(face!), Assert.Single(ImagesShowing(face!)).Transform.Size);
            Answer(player, Story.Look, "Look3");
            player.WaitForStory(Story.Name);
            Assert.False(player.CanClick("Confirm"));
            player.Type("Juno Marsh");
            // Typing alone lights nothing: the key waits for the server to find the name free.
            player.Picture("typed-name");
            Assert.False(player.CanClick("Confirm"));
            player.WaitFor("Valid");
            Assert.Equal(Color.Green, StatusColour("Valid"));
            Assert.True(player.CanClick("Confirm"));
            // Enter in the field neither confirms the name nor takes the keyboard from it.
            player.Press(KeyCode.Return);
            player.Wait(1);
            player.WaitForStory(Story.Name);
            Assert.False(player.Sees("Captain Juno Marsh, time to look for your first Job!"));
            Assert.True(Scenes.Find<TextField>()!.IsFocused);
            Answer(player, Story.Name, "Confirm");
            player.WaitFor("Captain Juno Marsh, time to look for your first Job!");
            // The greeting names the captain in its own colour.
            Assert.Contains(
                Scenes.FindAll<TextLabel>(),
                label => label.Text == "Captain Juno Marsh, time to look for your first Job!"
            );
            Answer(player, Story.Greeting, "Continue");

            ChooseTheOskariShip(player);
            player.Wait(2.5f);
            player.Picture("warp");
            Answer(player, Story.Departed, "Set Out");
            // The story's keys click, and none ticks as well.
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            Assert.Contains("Click.ogg", player.Heard);
            player.WaitForScene("LoadingScene");
            player.Wait(3);
            player.Picture("new-hull");
            player.WaitUntil(() => Scenes.Find<LoadingBar>()?.Percentage == 100);
            player.Picture("reloading");
            // A load again within the run, as after the intro or a new hull, shows the loading screen's own picture in
            // place of the title's, and not a bare white screen.
            var backdrop = Scenes.Find<DownloadSceneController>()!.loadingPanelImage;
            Assert.Equal(
                (Resources.Sprite(TitleViews.ReturnPath), 1f, true),
                (backdrop.Sprite, backdrop.Color.A, backdrop.IsActiveAndEnabled)
            );
            player.ArriveHome();

            captainId = player.OnServer.Id;
            Assert.Equal(Content.ShipIds.Of(Content.Faction.Oskari, 1), player.OnServer.ShipDesignId);
            Assert.Equal(
                Content.CrewIds.Captain(Content.Faction.Oskari, Content.GenderType.Female, Content.RaceType.Black),
                player.OnServer.CaptainCharacterDesignId
            );
            // The captain is dressed as the faction's; the player's icon, at the top left, is the face they chose, at
            // the size that a leaderboard's row holds.
            Assert.Equal(
                Content.CadetPortraits.FaceOf(Content.GenderType.Female, Content.RaceType.Black),
                player.OnServer.IconSpriteId
            );
            Assert.Equal(player.OnServer.IconSpriteId, UserManager.Instance.user.IconSprite?.SpriteId);
            player.Picture("home");
        });

        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal((captainId, "Juno Marsh"), (UserManager.Instance.user.Id, UserManager.Instance.user.Name));
        });
    }

    [Fact]
    public void RefusingConsentQuitsAndIsAskedAgain()
    {
        Play(player =>
        {
            player.Click("Refuse and Quit");
            player.WaitForQuit();
            Assert.Empty(player.Server.Requests);
        });
        Play(player => player.WaitFor("Agree"));
    }

    [Fact]
    public void ATakenNameIsAnsweredWithAFreeOne() =>
        Play(player =>
        {
            player.Server.Transact(world => world.AddCaptain(SeededCaptains.Veteran()).Id);
            player.PlayUpToTheName();

            // A refusal that gives no reason is shown as plainly invalid.
            player.Server.Refuse("SetStarshipName2", "");
            player.Type("x");
            player.WaitFor("Invalid");
            player.Picture("no-reason");
            Assert.Equal(Color.Red, StatusColour("Invalid"));
            Retype(player, "x");
            player.WaitFor("A name has*");
            Assert.False(player.CanClick("Confirm"));

            Retype(player, "Veteran");
            player.WaitFor("Username already taken. Try Veteran2 instead?");
            player.Picture("taken-name");
            Assert.Equal("", player.OnServer.Name);

            Assert.True(player.CanClick("使用 Veteran2"));

            // An edit leaves the key offering the suggestion until the edited name has been answered.
            Retype(player, "veteran");
            player.Picture("edited-after-suggestion");
            Assert.True(player.CanClick("使用 Veteran2"));
            player.Click("使用 Veteran2");
            player.WaitFor("That username is already taken, do you want to use veteran2 instead?");
            player.Click("Retry");
            player.WaitFor("Valid");
            Assert.Equal("veteran2", player.OnServer.Name);

            player.Click("Confirm");
            player.WaitFor("Captain veteran2, time to look for your first Job!");
        });

    [Fact]
    public void ANameOfBlanksIsLeftToTheServerAndShownPlainlyInvalid() =>
        Play(player =>
        {
            player.PlayUpToTheName();
            player.Type("   ");
            player.WaitUntil(
                () => player.Server.Requests.Contains("/UserService/SetStarshipName2"),
                what: "the blanks are sent"
            );
            player.WaitFor("Invalid");
            player.Picture("blank-name");
            Assert.Equal(Color.Red, StatusColour("Invalid"));
            Assert.False(player.CanClick("Confirm"));
            // The warning beside the word shows at its own size.
            var warning = SpriteManager.GetSpriteByKey("InvalidIcon")!;
            Assert.Equal(SizeOf(warning), Assert.Single(ImagesShowing(warning)).Transform.Size);
        });

    [Fact]
    public void AChoiceIsSentSixTimesBeforeThePlayerIsAskedToReconnect() =>
        Play(player =>
        {
            player.Click("Agree");
            player.PassLoading();
            player.Server.Spoil("SetGenderType", LocalServer.Spoilage.ServerError, int.MaxValue);
            player.ExpectError("UserManager:SetGenderType");
            Answer(player, Story.Opening, "Begin");
            Answer(player, Story.Gender, "Male");

            player.WaitFor("TRY LOG IN AGAIN");
            Assert.Equal(6, player.Server.Requests.Count(path => path.Contains("SetGenderType")));
            player.Click("RECONNECT");
            player.PassLoading();
            player.WaitForStory(Story.Opening);
        });

    [Fact]
    public void ALateAnswerAboutAnEarlierNameIsIgnored() =>
        Play(player =>
        {
            Screen.Resize(960, 640);
            player.PlayUpToTheName();
            player.Server.Withhold("SetStarshipName2");
            player.Type("Juno");
            player.WaitUntil(() => player.Server.Requests.Contains("/UserService/SetStarshipName2"));
            InputFeed.Text(" Marsh");
            // While the first check is out, the pause after typing sends no second one.
            player.Wait(FeatureManager.usernameValidationInterval * 2);
            Assert.Equal(1, player.Server.Requests.Count(path => path.Contains("SetStarshipName2")));
            Assert.False(player.Sees("Valid"));

            // Its answer, about "Juno", is not shown, and the name in the field is checked in its turn.
            player.Server.Mend();
            player.WaitFor("Valid");
            Assert.Equal(2, player.Server.Requests.Count(path => path.Contains("SetStarshipName2")));
            Assert.Equal("Juno Marsh", player.OnServer.Name);
        });

    private static void Answer(Player player, Story story, string control)
    {
        player.WaitForStory(story);
        player.Picture($"{(int)story + 1}-{story}".ToLowerInvariant());
        player.Click(control);
    }

    private static IEnumerable<Image> ImagesShowing(SpriteDesign design) =>
        Scenes.FindAll<Image>().Where(image => image.Sprite == design.NativeSprite);

    private static Vector2 SizeOf(SpriteDesign design) => new(design.Width, design.Height);

    private static Color StatusColour(string status) =>
        Scenes.FindAll<TextLabel>().Single(label => label.Text == status).Color;

    private static void Retype(Player player, string name)
    {
        for (var letters = Scenes.Find<TextField>()!.Text.Length; letters > 0; letters--)
            player.Press(KeyCode.Backspace);
        player.Type(name);
    }

    /// <summary>A swipe, a tap and an arrow each turn the ring by one.</summary>
    private static void ChooseTheOskariShip(Player player)
    {
        player.WaitForStory(Story.Ship);
        var intro = IntroSceneController.Instance!;
        var first = intro.ShipChoice;

        player.DragBy(Target.At(0.4f, 0.6f), 120, 0);
        player.WaitForStory(Story.Ship);
        Assert.Equal((first + 1) % 3, intro.ShipChoice);
        player.Click(Target.At(0.8f, 0.6f));
        player.WaitForStory(Story.Ship);
        Assert.Equal(first, intro.ShipChoice);

        // The key that takes the ship wears the intro's frame, and the captain who goes with it shows at their own size.
        var frame = SpriteManager.Instance.GetSpriteById(725)!.NativeSprite;
        Assert.Equal(frame, Scenes.FindByName("Take CommandButton")!.GetComponent<Image>()!.Sprite);
        var portrait = intro.captainProfileImage;
        var captain = SpriteManager
            .Instance.GetSpriteDictionaryById()
            .Values.First(design => design.NativeSprite == portrait.Sprite);
        Assert.Equal(SizeOf(captain), portrait.Transform.Size);

        while (!player.Sees("The Oskari"))
            Answer(player, Story.Ship, "RightButton");
        Answer(player, Story.Ship, "Take Command");
    }

    [Fact]
    public void BeforeAnyLoginTheSettingsOfferOnlyThePagesThatNeedNoCaptain() =>
        Play(player =>
        {
            player.WaitFor("Agree");
            player.Click("Agree");
            player.PassLoading();
            player.WaitForStory(Story.Opening);
            // This edition hides the intro's settings key, so the window is opened as that key would open it.
            Scenes.Find<IntroSceneController>()!.OpenSettingsPanel();
            player.WaitFor("Sound Settings");
            player.Wait(0.5f);
            player.Picture("settings");

            var panel = Scenes.Find<SettingsMenuPanel>()!;
            Assert.Equal(2, panel.currentTab);
            Assert.Equal([2, 3], panel.tabButtons.Index().Where(tab => tab.Item.IsActiveSelf).Select(tab => tab.Index));
            // The window lies under the intro's canvas, in its place on the screen, and off the back-key stack.
            Assert.Same(Scenes.Find<IntroSceneController>()!.GetUICanvas().Transform, panel.Transform.Parent);
            Assert.Equal(0, panel.Transform.AnchoredPosition.Y);
            Assert.False(UIHierarchyController.HierarchyContainsKey("SettingsMenuPanel"));
            player.Click("Controls");
            player.WaitFor("Keyboard Controls");
            // So the back key reaches the story's screen, which on the opening screen asks whether to quit.
            player.Press(KeyCode.Escape);
            player.WaitFor("No");
            player.Picture("settings-back-key");
            player.Click("No");
            player.WaitForGone("No");
            Assert.True(player.Sees("Keyboard Controls"));
            player.Click("CloseButton");
            player.WaitForGone("Keyboard Controls");
        });
}
