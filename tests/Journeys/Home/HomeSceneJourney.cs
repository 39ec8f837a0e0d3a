using Voidwright.Content;

namespace Voidwright.Journeys;

public class HomeSceneJourney : Journey
{
    private static MainSceneController Home => MainSceneController.Instance!;
    private static float HullAlpha => Home.playerShipEntity!.shipExterior.RequireComponent<ControlGroup>().alpha;
    private static Vector3 CameraPosition => Home.focusCamera.Transform.Position;
    private static Target Sky => Target.At(0.7f, 0.12f);
    private static Vector2 Planet =>
        Home.mainSceneContainer.Transform.Find("BackgroundCanvas/OrbitCanvas")!.Children.First().AnchoredPosition;
    private static Vector3 SkyCamera => Home.mainSceneContainer.Transform.Find("BackgroundCamera")!.LocalPosition;

    [Fact]
    public void TheShipWarpsInAndTheHudComesAlive() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.PassLoading();
            player.WaitUntil(() => player.Heard.Contains("warp_cooldown.ogg"));
            player.Wait(0.3f);
            player.Picture("warp");
            Assert.False(player.CanClick("Shop"));

            player.WaitUntil(() => Home.gameReady);
            player.Wait(1.5f);
            player.Picture("veteran");
            // The merchant drop ship warps in after the ship has, with a sound of its own.
            Assert.Equal(
                ["warp_travel.ogg", "warp_transition.ogg", "warp_cooldown.ogg"],
                player.Heard.Where(sound => sound.StartsWith("warp")).Take(3)
            );
            Assert.Equal(Vector2.Zero, CameraPosition.XY);
            AssertTheNormalView();
            Assert.Equal(0, HullAlpha);
            Assert.True(player.Sees("Lv.6 Veteran"));
            // The captain's picture is shown at the size its design gives it.
            var captain = Home
                .uiManager.uiLayer.GetComponentsInChildren<Image>()
                .Single(image => image.SceneObject.Name == "CaptainIcon");
            var design = UserManager.Instance.user.IconSprite!;
            Assert.Equal(new Vector2(design.Width, design.Height), captain.Transform.Size);
            // The keys and the count badges wear their pictures at the pictures' own size.
            foreach (
                var (key, sprite) in new[]
                {
                    ("ShopButton", "newMenuLeftSideButton"),
                    ("GalaxyButton", "newMenuLeftSideButton"),
                    ("OptionsButton", "buttonMessage"),
                    ("ChatButton", "buttonMessage"),
                    ("RanksButton", "buttonMessage"),
                    ("TrophyButtonFrame", "buttonMessage"),
                }
            )
                AssertAtOwnSize(Scenes.FindByName(key)!, sprite);
            var badges = new[] { "ShopButton", "ChatButton", "RanksButton" }.Select(key =>
                Scenes.FindByName(key)!.Transform.Find("Badge")!.SceneObject
            );
            Assert.Equal([true, false, true], badges.Select(badge => badge.IsActiveSelf));
            Assert.All(badges, badge => AssertAtOwnSize(badge, "notificationBadge"));
            Assert.All(
                ["Shop", "Galaxy", "Options", "Chat", "Ranks", "Items"],
                button => Assert.True(player.CanClick(button), button)
            );

            Screen.Resize(720, 480);
            player.Click("Items");
            player.Wait(0.5f);
            player.Picture("narrow");
        });

    [Fact]
    public void AReturnSkipsTheWarpAndShowsTheLoginRewardsAgain() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.PassLoading();
            UserManager.loginRewardsString = "gas:25";
            player.WaitFor("Rewards Claimed!");
            player.Click("Ok");
            player.Wait(1);
            player.Picture("graduate");

            var before = Home;
            MainSceneController.noWarpAnimation = true;
            player.Heard.Clear();
            Home.GoToScene("MainScene", "");
            player.WaitUntil(() => MainSceneController.Instance is { gameReady: true } home && home != before);
            player.Wait(1);

            Assert.DoesNotContain("warp_travel.ogg", player.Heard);
            Assert.False(MainSceneController.noWarpAnimation);
            // Until the next login, every arrival at the ship tells of the rewards once more.
            player.WaitFor("Rewards Claimed!");
            player.Click("Ok");
            player.Wait(0.5f);
            Assert.True(player.CanClick("Shop"));
        });

    [Fact]
    public void ZoomingOutFadesTheHullInAndTheKeysWorkBothWays() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Wait(1.5f);

            player.Wheel(Sky, -10);
            Assert.InRange(HullAlpha, 0.1f, 0.9f);
            player.Picture("hull-fading");
            player.HoldKeys(2, KeyCode.Minus);
            Assert.Equal((Home.zoomMax, 1), (Home.currentScale, HullAlpha));
            player.Picture("far");

            player.HoldKeys(4, KeyCode.Equals);
            Assert.Equal(-MainSceneController.ShipViewportDefaultZ, CameraPosition.Z, 0.01f);
            Assert.Equal(0, HullAlpha);
            player.Picture("near");
        });

    /// <summary>
    /// A selection's keys keep clear of the keys over the ship, and of the arrow that points at a visiting ship, with
    /// the ship's name under it.
    /// </summary>
    [Theory]
    [InlineData(1024, 600, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 600, true)]
    [InlineData(1280, 720, true)]
    public void ASelectionsKeysKeepClearOfTheKeysOverTheShip(int width, int height, bool young) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(young ? SeededCaptains.Graduate() : SeededCaptains.Veteran());
            player.ArriveHome();
            player.Wait(1.5f);
            // Those in the top rows stand under the event keys and the new tasks' tab. The normal view does not take in
            // the whole of the veteran's hull, so only the crew in sight are tried.
            var ship = ShipManager.Instance.PlayerShip!;
            var home = Home.playerShipEntity!;
            if (young)
                player.WaitUntil(
                    () =>
                        Home
                            .uiManager.InTheSelectionsWay()
                            .Any(part => part.Parent?.SceneObject.GetComponent<DropshipIndicator>() is not null),
                    what: "the arrow to the drop ship shows"
                );
            foreach (
                var member in ship.CharactersOnShip.Where(member =>
                    player.CanClick(home.GetCharacterEntityByCharacterId(member.CharacterId)!.container)
                )
            )
            {
                player.SelectCrew(member.CharacterId);
                var plate = ScreenSpace.RectOf(Scenes.FindByName("Plate")!.Transform);
                var covered = Scenes
                    .Find<MainSceneUIManager>()!
                    .InTheSelectionsWay()
                    .Append(Scenes.FindByName("TasksButton")!.Transform)
                    .Where(key => ScreenSpace.RectOf(key).Overlaps(plate))
                    .Select(key => key.SceneObject.Name)
                    .ToList();
                Assert.True(
                    covered.Count == 0,
                    $"{member.CharacterName}'s keys lie under {string.Join(", ", covered)}."
                );
                Home.uiManager.CloseSelectionMenu();
                player.Wait(0.3f);
            }
        });

    private static void AssertAtOwnSize(SceneObject view, string sprite)
    {
        var design = SpriteManager.GetSpriteByKey(sprite)!;
        Assert.Equal(
            (view.Name, sprite, new Vector2(design.Width, design.Height)),
            (view.Name, sprite, view.Transform.Size)
        );
        Assert.Same(design.NativeSprite, view.RequireComponent<Image>().Sprite);
    }

    /// <summary>The font of the smallest text that reads at a glance, in screen pixels: the kit's small text at 1024 x 600.</summary>
    private const float ReadablePixels = 10;

    /// <summary>
    /// The veteran's hull is seen from farther off, so only a first hull's labels need read there; but no name may run
    /// into its bars, which the veteran's reactors, with nine each, would soonest do.
    /// </summary>
    [Theory]
    [InlineData(1024, 600, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    public void TheRoomsNamesAndTheCrewsLevelsReadAndKeepClearOfTheBars(int width, int height, bool veteran) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(veteran ? SeededCaptains.Veteran() : SeededCaptains.Graduate());
            player.ArriveHome();
            player.Wait(1.5f);
            player.Picture($"labels-{width}{(veteran ? "-veteran" : "")}");

            var small = player.TextSizes().Where(text => text.Pixels < ReadablePixels).ToList();
            Assert.True(veteran || small.Count == 0, $"Too small to read: {string.Join(", ", small)}.");
            foreach (var room in Home.playerShipEntity!.roomEntities.Where(room => room.text.Exists()))
            {
                var text = room.text!.RequireComponent<WorldText>();
                var name = ScreenSpace.RectOf(room.text.Transform, text.Layout.Extent);
                var struck = room.hpBars.Count(bar => Glance.AreaOf(bar).Overlaps(name));
                Assert.True(struck == 0, $"{text.Text} runs into {struck} of its bars.");
            }
        });

    /// <summary>
    /// In the smallest window the interface is scaled by 1.5, which sets the kit's small text at 12 pixels, with
    /// capitals 8 high; where a label's rectangle has room, its print grows to the legible size.
    /// </summary>
    /// <summary>
    /// A portrait chosen at the start is larger than the captain's slot: it is shown at a whole share of its size,
    /// inside the slot, and neither runs off the corner of the window nor covers the level and name.
    /// </summary>
    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    public void TheCaptainsPortraitKeepsInsideItsSlot(int width, int height) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.IconSpriteId = CadetPortraits.Female[1]
            );
            player.ArriveHome();
            player.Wait(2);
            player.Picture($"captain-{width}");
            var label = Scenes.FindAll<TextLabel>().Single(text => text.Text.StartsWith("Lv.2 "));
            var name = ScreenSpace.RectOf(label.Transform, label.Layout.Extent);
            var portrait = Scenes.FindAll<Image>().Single(image => image.SceneObject.Name == "CaptainIcon");
            Assert.Equal(UserManager.Instance.user.IconSprite!.NativeSprite, portrait.Sprite);
            var shown = ScreenSpace.RectOf(portrait.Transform);
            Assert.False(shown.Overlaps(name), $"The portrait at {shown} covers the name at {name}.");
            Assert.Equal(shown, shown.Intersect(ScreenSpace.RectOf(portrait.Transform.Parent!).Inflate(0.5f)));
            Assert.True(shown.X >= 0 && shown.Top <= Screen.Size.Y, $"The portrait at {shown} leaves the window.");
        });

    [Fact]
    public void TheSmallPrintOfTheHudAndAProfileGrowsToReadInTheSmallestWindow() =>
        Play(player =>
        {
            Screen.Resize(1024, 600);
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Wait(1.5f);
            AssertLegible(player, "home", "Stardate #4072", "New Tasks", "Merchant Dropship", "HP: 15");

            player.OpenProfile(Home.playerShipEntity!.characterEntities.First().Character.CharacterId);
            player.Wait(1);
            AssertLegible(player, "profile", "Attack", "Repair", "Stamina", "Training:");
        });

    private static void AssertLegible(Player player, string picture, params string[] texts)
    {
        player.Picture($"legible-{picture}");
        var sizes = player.TextSizes();
        foreach (var text in texts)
        {
            var pixels = sizes.Where(shown => shown.Text == text).Select(shown => shown.Pixels).DefaultIfEmpty(0).Min();
            Assert.True(pixels >= Theme.LegiblePixels - 0.1f, $"{text} is set at {pixels:0.0} pixels.");
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    public void EveryHullIsSeenWholeFromTheStartingDistance(int level) =>
        Play(player =>
        {
            player.BeginWithoutTips(Content.Opponents.Generate(level, 7, Content.Faction.Federation));
            player.ArriveHome();
            player.WaitUntil(() => Home.gameReady);
            player.Wait(1.5f);
            player.Picture($"hull-{level}");

            AssertTheNormalView();
        });

    private static Rect OnScreen(Rect world) =>
        Rect.Between(
            Home.focusCamera.WorldToScreenPoint(world.Min.WithZ(0)).XY,
            Home.focusCamera.WorldToScreenPoint(world.Max.WithZ(0)).XY
        );

    /// <summary>
    /// The camera stands half as far again as the distance at which the ship fills the screen, but never nearer than
    /// the nearest view nor farther than the threshold, and frames the ship in the middle of the screen.
    /// </summary>
    private static void AssertTheNormalView()
    {
        var fit = Home.shipCameraFitDistance;
        var expected = MathF.Min(MathF.Max(fit, MainSceneController.ShipViewportDefaultZ) * 1.5f, 400);
        Assert.Equal(expected / fit, Home.zoomDefault, 0.001f);
        Assert.Equal(-expected, CameraPosition.Z, 0.5f);
        var middle = Home.focusCamera.WorldToScreenPoint(Home.playerShipEntity!.Transform.Position).XY;
        Assert.True(Vector2.Distance(Screen.Size / 2, middle) < 1, $"The ship's middle shows at {middle}.");
    }

    [Fact]
    public void TheShipFollowsADragOfTheSkyOrOfTheHudAndCannotBeLost() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Wait(1);

            // The stars stay where they are through drags and key pans alike.
            var stars = SkyCamera;
            var before = Home.focusCamera.WorldToScreenPoint(Vector3.Zero).XY;
            player.DragBy(Sky, -200, 60);
            var shift = Home.focusCamera.WorldToScreenPoint(Vector3.Zero).XY - before;
            Assert.True(Vector2.Distance(shift, new(-200, 60)) < 2, $"The ship moved by {shift}.");
            Assert.True(Home.viewPort.RequireComponent<ControlGroup>().interactable);

            // A drag that begins on the HUD moves the ship as well.
            before = Home.focusCamera.WorldToScreenPoint(Vector3.Zero).XY;
            player.DragBy(player.PointOf("Stardate*"), 100, -40);
            shift = Home.focusCamera.WorldToScreenPoint(Vector3.Zero).XY - before;
            Assert.True(Vector2.Distance(shift, new(100, -40)) < 2, $"The ship moved by {shift}.");

            var planet = Planet;
            player.HoldKeys(3, KeyCode.A);
            var width = Home.playerShipEntity!.Transform.Width;
            Assert.Equal(-(0.5f + 0.1f * Home.currentScale) * width, CameraPosition.X, 0.01f);
            player.HoldKeys(3, KeyCode.W);
            player.Picture("key-panned");
            Assert.NotEqual(planet, Planet);

            // The planet went with the keys, so a small drag after them moves it only a little.
            (planet, var camera) = (Planet, CameraPosition);
            player.DragBy(Sky, -20, 10);
            Assert.True(
                Vector3.Distance(camera, CameraPosition) > 10,
                $"The drag moved the camera by {CameraPosition - camera}."
            );
            Assert.True(Vector2.Distance(planet, Planet) < 2, $"The planet jumped by {Planet - planet}.");
            Assert.Equal(stars, SkyCamera);

            // A turn of the wheel ends a drag; after letting go straight after it, the next tap on a room selects it.
            player.Hold(Sky);
            player.MoveTo(Input.MousePosition + new Vector2(-60, 0));
            Assert.False(Home.viewPort.RequireComponent<ControlGroup>().interactable);
            player.Wheel(Input.MousePosition, 1);
            player.Release();
            player.Wait(0.2f);
            var room = Home.playerShipEntity!.roomEntities.OfType<RoomMainEntity>()
                .First(view => new Rect(Vector2.Zero, Screen.Size).Contains(player.GripOf(view)));
            player.Click(player.GripOf(room));
            Assert.True(MainSceneUIManager.selectedRoom == room, "The tap on the room was lost.");
            player.Wait(0.3f);
            player.Picture("tapped-after-wheel");
        });

    [Fact]
    public void ADamagedShipUnderImmunityCountsBothDown() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    captain.Ship.SetHp(40);
                    captain.Ship.ImmunityDate = captain.World.Now.AddSeconds(40);
                }
            );
            player.ArriveHome();
            player.WaitFor("RepairTimer");
            player.WaitFor("HP: 4*");
            player.Wait(1);
            player.Picture("damaged");

            player.Click("ImmunityButton");
            player.WaitFor("You are currently under Immunity*");
            player.Click("Ok");
            player.FastForward(TimeSpan.FromSeconds(40));
            Assert.False(player.Sees("ImmunityButton"));
        });

    [Fact]
    public void APublicMessageFliesPastOnItsSendersShip() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            Say(1, "Old news", secondsAgo: 60);
            Say(2, "Anyone home?");
            Say(2, "Nice hull!");
            Assert.Equal(["Captain 2: Nice hull!"], Bubbles());

            // Those for whom there is no room in the sky wait for a ship to land.
            for (var sender = 3; sender <= 22; sender++)
                Say(
                    sender,
                    sender == 5 ? "Has anyone seen my other boot? It was by the crates at the last beacon." : "Hello"
                );
            Assert.Equal(20, Bubbles().Count);
            Assert.DoesNotContain("Captain 22: Hello", Bubbles());
            player.FastForward(TimeSpan.FromSeconds(45));
            player.Picture("traffic");
            // A line in a bubble reads on the screen as the kit's small text does, 8 units at a canvas scale of 2.
            var lines = player.TextSizes().Where(text => text.Text.StartsWith("Captain ", StringComparison.Ordinal));
            var unreadable = lines.Where(line => line.Pixels < 8 * 2 - 0.1f).ToList();
            Assert.True(unreadable.Count == 0, $"Below the small text: {string.Join(", ", unreadable)}.");

            // Each flies within 95 % of its layer's half-height of the ship's own height, and its bubble is four
            // units of its ship's size on the far layer and one and a half on the medium one.
            var messengers = Scenes.FindAll<BackgroundShip>().Where(ship => ship.userId != 0).ToList();
            Assert.NotEmpty(messengers);
            foreach (var ship in messengers)
            {
                var layer = ship.Transform.Parent!.SceneObject;
                var half = SharedManager.GetConvertedPosYFromCameraZ(
                    Home.focusCamera,
                    100,
                    layer,
                    -MainSceneController.MaxFocusCameraZoomDistance
                );
                var height = ship.Transform.Position.Y - Home.playerShipEntity!.Transform.Position.Y;
                Assert.InRange(MathF.Abs(height), 0, 0.95f * half + 0.01f);
                var bubble = ship.chatTextBox.Transform.LocalScale.X * ship.Transform.LocalScale.Y;
                Assert.Equal(layer.Name.StartsWith("Far") ? 4 : 1.5f, bubble, 0.001f);
                // A long line wraps inside its bubble.
                Assert.InRange(ship.chatText.Layout.Size.Y, 1, ship.chatTextBox.Transform.Size.Y);
            }
            player.FastForward(TimeSpan.FromSeconds(70));
            Assert.Contains("Captain 22: Hello", Bubbles());

            static List<string> Bubbles() =>
                [
                    .. Scenes
                        .FindAll<BackgroundShip>()
                        .Where(ship => ship.userId != 0)
                        .Select(ship => ship.chatText.Text),
                ];

            static void Say(int sender, string text, int secondsAgo = 0) =>
                MainSceneController.PusherMessageReceived(
                    new()
                    {
                        UserId = 9000 + sender,
                        UserName = $"Captain {sender}",
                        MessageString = text,
                        MessageDate = SharedManager.CurrentTime().AddSeconds(-secondsAgo),
                        ShipDesignId = ShipManager.Instance.PlayerShip!.ShipDesignId,
                    },
                    true
                );
        });

    [Fact]
    public void AnAdmiralSeesTheStarbaseAndIsAskedBeforeVisitingIt() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.PassLoading();
            UserManager.Instance.user.AllianceMembership = AllianceMembership.FleetAdmiral;
            player.Click("Starbase");
            player.WaitFor("Do you want to visit your Fleet's Starbase?");
            player.Click("No");
            player.FastForward(TimeSpan.FromSeconds(100));
            player.Picture("starbase");
        });

    [Fact]
    public void EscapeAsksBeforeQuitting() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.Press(KeyCode.Escape);
            player.WaitFor("Are you sure you want to quit the game?");
            player.Click("No");
            player.WaitForGone("Exit");
            player.Press(KeyCode.Escape);
            player.Click("Yes");
            player.WaitForQuit();
        });

    /// <summary>
    /// A room left selected for the map, and the map left for another scene: back home, where nothing is selected,
    /// the first Escape with no window open asks before quitting.
    /// </summary>
    [Fact]
    public void EscapeAsksBeforeQuittingAfterASelectionWasLeftForAnotherScene() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.SelectRoom(player.RoomOf(Content.RoomIds.Reactor).Room!.RoomId);
            player.Click("GalaxyButton");
            player.WaitUntil(() => GalaxySceneView.Instance.OrNull() is { IsActiveAndEnabled: true });
            player.Wait(1);
            player.Click("RanksButton");
            player.Click("LeaderboardsTab");
            player.Wait(1);
            player.Click(Target.Named("InspectButton").Nth(0));
            player.WaitForScene("InspectScene");
            player.Wait(2);
            player.Click("BackButton");
            player.WaitForScene("MainScene");
            player.WaitUntil(() => MainSceneController.Instance is { gameReady: true });
            player.WaitUntil(() => AlertController.GetTransitionProgress() == 0);
            // The ship comes back alone, without the ladder that the inspection was started from.
            player.Wait(1);
            Assert.False(MenuPanelController.IsMenuPanelOpen, "A window opened over the ship.");
            Assert.False(player.Sees("Put Away"), "The room is still selected.");

            player.Press(KeyCode.Escape);
            player.WaitFor("Are you sure you want to quit the game?", within: 2);
            player.Click("No");
        });

    [Fact]
    public void AWindowShieldsTheSceneUntilEscapeOrAClickBesideItClosesIt() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Click("ItemsTab");

            Assert.NotNull(Home.uiManager.OpenMenuPanel("OptionsMenuLanguagePanel"));
            Assert.Null(Home.uiManager.OpenMenuPanel("OptionsMenuLanguagePanel"));
            HelpMenuPanel.Open(HelpMenuType.RoomMenu);
            player.Wait(0.6f);
            player.Picture("windows");
            var scale = Home.currentScale;
            player.Wheel(Target.At(0.02f, 0.3f), -2);
            Assert.Equal(scale, Home.currentScale);
            Assert.False(player.CanClick("Shop") || player.Sees("ItemsTab"));

            player.Press(KeyCode.Escape);
            player.Wait(0.6f);
            Assert.IsType<LanguagePanel>(MenuPanelController.GetVisibleMenuPanel());
            Assert.False(player.CanClick("Shop"));

            player.Click(Target.At(0.02f, 0.3f));
            player.Wait(0.6f);
            Assert.False(MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen);
            Assert.True(player.CanClick("Shop") && player.CanClick("ItemsTab"));
        });

    [Fact]
    public void TheNewTasksNoticeOutlastsAVisitToTheGalaxyUntilTheTasksAreOpened()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.WaitUntil(() => player.CanClick("TasksButton"));

            player.OpenGalaxy();
            player.ReturnToShip();
            player.Wait(1);
            player.Picture("tasks-after-the-galaxy");
            Assert.True(player.CanClick("TasksButton"));

            player.Click("TasksButton");
            player.WaitFor(Target.Of<LadderMenuPanel>());
            player.Press(KeyCode.Escape);
            player.Wait(1);
            Assert.False(player.CanClick("TasksButton"));
        });
        // The tasks seen, the notice stays away on a later start, until a task newer than that look comes.
        Play(player =>
        {
            player.ArriveHome();
            player.Wait(2);
            Assert.False(player.CanClick("TasksButton"));
        });
    }

    [Fact]
    public void EveryHudButtonOpensItsWindow() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            player.ArriveHome();
            player.WaitUntil(() => player.CanClick("ShopButton"));
            foreach (var button in HudButtons)
            {
                player.Click(button);
                player.WaitUntil(() => MenuPanelController.IsMenuPanelOpen || AlertController.IsAnyAlertOpen);
                player.Wait(0.5f);
                player.Picture(button);
                Assert.False(AlertController.IsAnyAlertOpen, $"{button} gave an alert in place of its window.");
                player.Press(KeyCode.Escape);
                player.WaitUntil(() => !MenuPanelController.IsMenuPanelOpen);
                player.Wait(0.5f);
            }
        });

    private static readonly string[] HudButtons =
    [
        "ProfileButton",
        "LeagueButton",
        "OptionsButton",
        "ChatButton",
        "TasksButton",
        "RanksButton",
        "ShopButton",
    ];
}
