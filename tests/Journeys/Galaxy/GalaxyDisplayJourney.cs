using Voidwright.Content;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Journeys;

public class GalaxyDisplayJourney : Journey
{
    private static GalaxySceneController Map => GalaxySceneController.Instance!;

    [Fact]
    public void TheMapsTextsAreNoSmallerThanTheKitsSmallTextInTheSmallestWindow() =>
        Play(player =>
        {
            Screen.Resize(1024, 600);
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.Wait(2);
            player.Picture("small-window");
            // The captain's icon is shown at its sprite's own size.
            var icon = UserManager.Instance.user.IconSprite!;
            var shown = Scenes
                .Find<GalaxySceneView>()!
                .GetComponentsInChildren<Image>()
                .Single(image => image.Sprite is { } sprite && sprite == icon.NativeSprite);
            Assert.Equal(new Vector2(icon.Width, icon.Height), shown.Transform.Size);

            // The kit's small text is 8 units, and the canvas's scale there is 1.5.
            var small = player.TextSizes().Where(text => text.Pixels < 8 * 1.5f - 0.1f).ToList();
            Assert.True(small.Count == 0, $"Below the small text: {string.Join(", ", small)}.");
        });

    /// <summary>
    /// A portrait chosen at the start is larger than the captain's slot, and the league's logo taller than its row:
    /// both are shown at a whole share of their size, inside their places and off the name and level.
    /// </summary>
    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheCaptainsPortraitAndLeagueKeepOffTheLevelAndName(int width, int height) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.IconSpriteId = CadetPortraits.Male[0]
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Wait(2);
            player.Picture($"captain-{width}");
            var view = Scenes.Find<GalaxySceneView>()!;
            var label = view.GetComponentsInChildren<TextLabel>().Single(text => text.Text.StartsWith("Lv.2 "));
            var name = ScreenSpace.RectOf(label.Transform, label.Layout.Extent);
            foreach (
                var sprite in (SpriteDesign[])
                    [UserManager.Instance.user.IconSprite!, UserManager.Instance.user.VwLeague!.LogoSprite!]
            )
            {
                var image = view.GetComponentsInChildren<Image>().Single(image => image.Sprite == sprite.NativeSprite);
                var shown = ScreenSpace.RectOf(image.Transform);
                Assert.False(shown.Overlaps(name), $"{image.SceneObject.Name} at {shown} covers the name at {name}.");
                Assert.Equal(shown, shown.Intersect(ScreenSpace.RectOf(image.Transform.Parent!).Inflate(0.5f)));
            }
        });

    /// <summary>
    /// Away from First Light, its events' rows say how long the way there takes, on their own line clear of their
    /// names, also in the smallest window, where the print grows.
    /// </summary>
    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    public void AnEventsTravelTimeStandsClearOfItsName(int width, int height) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.TravelTo(Tallow);
            player.FastForward(
                TimeSpan.FromSeconds(ShipManager.Instance.PlayerShip!.NextStarSystemTravelTimeRemaining + 2)
            );
            player.WaitForSystem(Tallow);
            player.Wait(1);
            player.Picture($"travel-times-{width}");
            var timed = 0;
            foreach (
                var row in Scenes.FindAll<MissionListSelection>().Where(row => row.SceneObject.IsActiveInHierarchy)
            )
            {
                var texts = row.GetComponentsInChildren<TextLabel>().Where(text => text.Text.Length > 0).ToList();
                var time = texts.FirstOrDefault(text =>
                    System.Text.RegularExpressions.Regex.IsMatch(text.Text, @"^\d+[smhd]$")
                );
                if (time is null)
                    continue;
                timed++;
                foreach (var other in texts.Where(text => text != time))
                    Assert.False(LettersMeet(time, other), $"\"{time.Text}\" runs into \"{other.Text}\".");
            }
            Assert.True(timed > 0, "No row says how long the way takes.");
        });

    /// <summary>
    /// The planets go round their star, so each card passes the system's panel in the top right once a turn; while a
    /// card would lie under the panel's open drop-down, the drop-down folds up under its header, and it opens again
    /// once the card has gone by.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void NoCardGoesUnderTheSystemsPanelAsThePlanetsGoRound(int width, int height) =>
        Play(player =>
        {
            Screen.Resize(width, height);
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.WaitFor("The First Lamp".In("MapCanvas"));
            var panel = Scenes.FindByName("SystemInfoPanel")!.Transform;
            var (folded, reopened) = (false, false);
            // A whole turn takes three minutes.
            for (var second = 0; second < 190; second++)
            {
                var area = ScreenSpace.RectOf(panel);
                foreach (var card in Scenes.FindAll<GSMissionLayerCanvas>())
                {
                    if (!card.SceneObject.IsActiveInHierarchy)
                        continue;
                    foreach (var text in card.GetComponentsInChildren<TextLabel>())
                    {
                        var shown = ScreenSpace.RectOf(text.Transform, text.Layout.Extent);
                        Assert.False(
                            text.Text.Length > 0 && shown.Overlaps(area),
                            $"\"{text.Text}\" at {shown} lies under the system's panel at {area}."
                        );
                    }
                }
                var open = player.Sees("Ore Seam");
                if (!open && !folded)
                    player.Picture($"panel-folded-{width}");
                (folded, reopened) = (folded || !open, reopened || (folded && open));
                player.Wait(1);
            }
            Assert.True(folded && reopened, "The drop-down does not fold for a card and open again after it.");
        });

    /// <summary>
    /// While the map is shown, flotsam drifts across it; a tap on a piece breaks it up, jolts the map and rates the hit
    /// by how small the piece had shrunk.
    /// </summary>
    [Fact]
    public void FlotsamDriftsOverTheShownMapAndATapBreaksAPieceUpForARating() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            player.Wait(2);
            player.Deselect();
            player.Wait(6);
            Assert.NotEmpty(Scenes.FindAll<GalaxyAstray>());

            var (piece, spot) = (default(GalaxyAstray), Vector2.Zero);
            player.WaitUntil(
                () =>
                {
                    (piece, spot) = Scenes
                        .FindAll<GalaxyAstray>()
                        .Select(astray => (astray, Map.gameCamera.WorldToScreenPoint(astray.Transform.Position).XY))
                        .FirstOrDefault(found =>
                            found.Item2 / Screen.Size is { X: > 0.2f and < 0.8f, Y: > 0.2f and < 0.8f }
                            && (
                                Pointer.HitTest(found.Item2).SceneObject?.Transform.IsChildOf(found.astray.Transform)
                                ?? false
                            )
                        );
                    return piece is not null;
                },
                within: 600,
                what: "a piece of flotsam within reach"
            );
            player.Picture("flotsam");
            player.Click(spot);
            player.WaitUntil(() => Scenes.FindAll<GalaxyAstrayEvaluateText>().Any(), what: "the hit's rating");
            player.Picture("flotsam-rated");
            Assert.False(piece!.Exists());
            var rating = Scenes.Find<GalaxyAstrayEvaluateText>()!.GetComponentInChildren<TextLabel>()!.Text;
            Assert.Contains(rating, new[] { "LEGEND !", "PERFECT !", "GREAT !", "COOL !", "NOT BAD !" });
        });

    /// <summary>Whether a letter of one text takes some of the place of a letter of the other, on the screen.</summary>
    private static bool LettersMeet(TextLabel one, TextLabel other)
    {
        IEnumerable<Rect> Cells(TextLabel text) =>
            Enumerable
                .Range(0, text.Text.Length)
                .Where(index => !char.IsWhiteSpace(text.Text[index]))
                .Select(index => ScreenSpace.RectOf(text.Transform, text.Layout.CharacterRect(index)));
        var others = Cells(other).ToList();
        return Cells(one).Any(cell => others.Any(cell.Overlaps));
    }

    /// <summary>
    /// Choosing one system over another counts as a pan of the camera, so the first tap on empty space after it only
    /// marks the pan as seen, and the second lets the system go.
    /// </summary>
    [Fact]
    public void AfterASystemIsChosenOverAnotherTheSecondTapOnSpaceLetsItGo() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.FinishExploring(Tallow));
            player.ArriveHome();
            player.OpenGalaxy();
            player.SelectSystem(Tallow);
            var space = Enumerable
                .Range(3, 5)
                .Select(tenth => Screen.Size * new Vector2(tenth / 10f, 0.1f))
                .First(spot => Pointer.HitTest(spot).Target?.SceneObject.Name == "SpaceClickDetection");

            player.Click(space);
            player.Wait(0.3f);
            Assert.Equal(Tallow, GalaxySceneView.Instance!.selectedSystemNodeEntity?.Id);
            player.Click(space);
            player.WaitUntil(() => GalaxySceneView.Instance!.selectedSystemNodeEntity is null);
        });

    [Fact]
    public void ASystemShowsFourCardsWithTheLockedOnesLastAndFitsASmallWindow() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            // The system's own missions give way, so that the planets hold these five and no others.
            var missions = MissionManager.Instance.GetAllMissionDesigns();
            missions.RemoveAll(design => design.StarSystemId == Tallow);
            missions.AddRange([
                Mission(801, "The Uncharted Reef", design => design.ExplorationPercentage = 100),
                Mission(802, "Harbour Watch", design => design.MaxAttemptsPerDay = 3),
                Mission(803, "A Lantern for the Ferryman", design => design.IsSinglePlay = true),
                Mission(804, "Heavy Lifting", design => design.MinShipLevel = 5),
                Mission(805, "One Too Many", design => design.MinShipLevel = 6),
            ]);
            MissionManager.Instance.ReadFromContainer(new() { missionDesigns = missions });
            player.OpenGalaxy();
            player.TravelTo(Tallow);
            player.FastForward(
                TimeSpan.FromSeconds(ShipManager.Instance.PlayerShip!.NextStarSystemTravelTimeRemaining + 2)
            );
            player.WaitForSystem(Tallow);
            player.Picture("four-cards");

            Assert.Equal(4, Scenes.FindAll<GSPlanetCanvas>().Count());
            Assert.All(
                ["Harbour Watch", "A Lantern for the Ferryman", "????", "Heavy Lifting"],
                title => Assert.True(player.Sees(title.In("MapCanvas")), title)
            );
            player.Click("Harbour Watch".In("MapCanvas"));
            player.WaitFor("Start");
            player.Picture("four-cards-open");

            // In a small window the card would open under the list of events, which folds away for it.
            player.Click("CloseMission");
            Screen.Resize(720, 480);
            player.Wait(1);
            player.Click("Harbour Watch".In("MapCanvas"));
            player.WaitFor("Start");
            player.Wait(1);
            player.Picture("small");
            Assert.All(
                ["PvP", "ReturnToShipButton", "All Events", "Start", "CloseMission"],
                name => Assert.True(player.CanClick(name), name)
            );
        });

    [Fact]
    public void AMissionIsPickedWithOneSteadyClickWhereItWasSeen() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            var card = "Lost Property".In("MapCanvas");

            // Once they have settled the cards go on round with their planets, also under a resting pointer; a
            // click aimed where the card was seen a moment before still lands on it.
            player.WaitFor(card);
            player.Wait(2);
            var aim = player.PointOf(card);
            player.MoveTo(aim);
            player.Wait(2);
            Assert.True(Vector2.Distance(aim, player.PointOf(card)) > 1, "The card stood still under the pointer.");
            player.Tap(player.PointOf(card));
            player.WaitFor("StartMission");

            // Opened, the card goes on round too, with the pointer elsewhere.
            var start = player.PointOf("StartMission");
            player.MoveTo(Target.At(0.5f, 0.05f));
            player.Wait(2);
            Assert.True(Vector2.Distance(start, player.PointOf("StartMission")) > 1, "The open card stood still.");
            player.Picture("mission-open");

            // A tap on the disc between the cards is no tap on empty space, which would close the panel.
            start = player.PointOf("StartMission");
            var sun = Map
                .gameCamera.WorldToScreenPoint(Scenes.Find<GSMissionControllerCanvas>()!.Transform.Position)
                .XY;
            player.Click((sun + start) / 2);
            player.Wait(1);
            Assert.True(player.CanClick("StartMission"));

            start = player.PointOf("StartMission");
            player.Click(start);
            player.WaitFor("InstantMissionPanel");
            player.ReadAndChoose("Hand it in");
            player.ReadAndChoose("Finish");
            player.Click("Ok");
            player.WaitForGone("InstantMissionPanel");

            // The panel starts afresh after the mission, and its planets go round again.
            player.Wait(2);
            aim = player.PointOf(card);
            player.Wait(3);
            Assert.True(Vector2.Distance(aim, player.PointOf(card)) > 3);
        });

    /// <summary>
    /// Tallow's cards, circling near First Light, push First Light's name aside, beside its star, where it must not lie
    /// on the markers (the ship, the ore seam, the gas plume) that ring that star.
    /// </summary>
    [Fact]
    public void ANameThatStepsBesideItsStarStandsClearOfTheMarkersAroundIt() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            // Looked at from First Light, whose ring then holds the ship as well, level markers on both sides.
            player.SelectSystem(Tallow);
            player.MoveTo(Target.At(0.5f, 0.97f));
            player.Wait(2);
            var beside = 0;
            // A card goes round in about three minutes.
            for (var look = 0; look < 400; look++)
            {
                var markers = Scenes
                    .FindAll<GalaxyMarkerEntity>()
                    .Where(marker => marker.SceneObject.IsActiveInHierarchy)
                    .Select(marker => OnScreen(marker.Transform, marker.Transform.Rect))
                    .ToList();
                foreach (var name in Map.systemNodeEntitiesDictionary.Values.Select(node => node.SystemNameTextScript))
                {
                    if (!name.SceneObject.IsActiveInHierarchy || name.Color.A <= 0.5f)
                        continue;
                    // The places beside a star lie level with it.
                    if (name.Transform.Parent!.LocalPosition.Y == 0)
                        beside++;
                    var shown = OnScreen(name.Transform, name.Layout.Extent);
                    if (markers.Any(shown.Overlaps))
                        player.Picture("name-on-a-marker");
                    Assert.False(markers.Any(shown.Overlaps), $"{name.Text} lies on a marker of its star.");
                }
                player.Wait(0.5f);
            }
            Assert.True(beside > 0, "No name stepped beside its star.");
        });

    private static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    private static Rect OnScreen(Transform transform, Rect local)
    {
        Vector2[] corners =
        [
            .. new[] { local.Min, local.Max, new(local.X, local.Top), new(local.Right, local.Y) }.Select(corner =>
                Map.gameCamera.WorldToScreenPoint(transform.TransformPoint(new(corner.X, corner.Y, 0))).XY
            ),
        ];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The names of the stars keep clear of the HUD and the cards, and each card turns by its planet's angle alone: it
    /// stays on its planet's outer side even while it passes under the HUD.
    /// </summary>
    [Fact]
    public void TheNamesOfTheStarsStandClearAndTheCardsTurnByTheirAngleAlone() =>
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain => Array.ForEach([Tallow, Kettle, Crossways, GlassHarbour], captain.FinishExploring)
            );
            player.ArriveHome();
            player.OpenGalaxy();
            player.Wait(2);
            var underHudOnItsSide = 0;
            var openPanel = ScreenSpace.RectOf(Scenes.FindByName("SystemInfoPanel")!.Transform);
            for (var look = 0; look < 24; look++)
            {
                var shown = Scenes
                    .FindAll<GSMissionLayerCanvas>()
                    .Where(card => card.SceneObject.IsActiveInHierarchy)
                    .ToList();
                Assert.Equal(4, shown.Count);
                var cards = shown.Select(card => OnScreen(card.Transform, card.Transform.Rect)).ToList();
                // The panels of the HUD over the map.
                List<Rect> hud =
                [
                    .. new[] { "SystemInfoPanel", "TopRightFrame" }.Select(name =>
                        ScreenSpace.RectOf(Scenes.FindByName(name)!.Transform)
                    ),
                    Scenes.Find<MissionListPanel>()!.CoverOnScreen(),
                ];
                // Mirrored on the right half of the orbit, as it is on the left, whatever covers it.
                var turnedWrong = shown
                    .Where(card =>
                        card.GetComponentInParent<GSPlanetRotate>()!.Angle is not (90 or 270)
                        && card.CurrentDirection != (card.GetComponentInParent<GSPlanetRotate>()!.IsOnRight ? -1 : 1)
                    )
                    .Select(card => card.GetComponentInChildren<TextLabel>()!.Text)
                    .ToList();
                Assert.True(turnedWrong.Count == 0, $"Turned against the angle: {string.Join(", ", turnedWrong)}");
                // The system's panel folds its drop-down for a passing card, so its place is taken as it stands open.
                openPanel = openPanel.Union(hud[0]);
                underHudOnItsSide += cards.Count(card =>
                    hud.Skip(1).Append(openPanel).Sum(panel => Area(card.Intersect(panel))) > Area(card) / 20
                );
                cards.AddRange(hud);
                var hidden = Map
                    .systemNodeEntitiesDictionary.Values.Select(node => node.SystemNameTextScript)
                    .Where(name => name.SceneObject.IsActiveInHierarchy && name.Color.A > 0.5f)
                    .Where(name => cards.Any(OnScreen(name.Transform, name.Layout.Extent).Overlaps))
                    .Select(name => name.Text)
                    .ToList();
                Assert.True(hidden.Count == 0, $"Covered by a card: {string.Join(", ", hidden)}");
                if (look == 0)
                    player.Picture("names-clear");
                player.Wait(2.5f);
            }
            player.Picture("names-clear-later");
            Assert.True(underHudOnItsSide > 0, "No card came by the system's panel.");
        });

    [Fact]
    public void WhatStandsAtAStarKeepsApartAndBeamsJoinTheStarsOfTheRoute() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate(), captain => captain.FinishExploring(Tallow));
            player.ArriveHome();
            player.OpenGalaxy();
            player.Deselect();
            var home = Map.NodeOf(FirstLight)!;
            var ring = Scenes.FindAll<GalaxySystemIndicator>().Where(held => held.AttachedNode == home).ToList();
            Assert.Equal(3, ring.Count);
            Assert.All(
                ring,
                held =>
                {
                    Assert.Equal(50, (held.Transform.Position - home.Transform.Position).Length, 0.1f);
                    Assert.All(
                        ring.Except([held]),
                        other => Assert.True((held.Transform.Position - other.Transform.Position).Length > 40)
                    );
                }
            );

            player.TravelTo(Crossways);

            Assert.Equal(2, ring.Count(held => held.AttachedNode == home));
            Vector2 Between(int from, int to) =>
                (Map.NodeOf(from)!.Transform.Position + Map.NodeOf(to)!.Transform.Position).XY / 2;
            var beams = Scenes.FindAll<GSBeam>().Select(beam => beam.Transform.Position.XY).ToList();
            Assert.All(
                [Between(FirstLight, Tallow), Between(Tallow, Crossways)],
                middle => Assert.Contains(beams, beam => (beam - middle).Length < 1)
            );
        });

    [Fact]
    public void AnOpenedGiftGivesWayToItsContentsWhichATapPutsAway() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();

            Templates
                .Of<GSExplorationGiftOpenPanel>()
                .Create(GalaxySceneView.Instance!.UILayer.Transform)
                .UpdateRewardInfo([VWResourceGroup.Parse("gas:300"), VWResourceGroup.Parse("glint:5")]);

            player.WaitFor("Exploration Reward");
            Assert.Empty(Scenes.FindAll<GSExplorationGiftOpenPanel>());
            for (var taps = 0; taps < 4 && player.Sees("Exploration Reward"); taps++)
            {
                player.Wait(1);
                player.Click(Target.At(0.5f, 0.1f));
                player.Wait(1);
            }
            Assert.Empty(Scenes.FindAll<GSGiftBoxDetailPanel>());
        });

    [Fact]
    public void FlotsamHitsOfOneGoodGradeCountUp() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.ArriveHome();
            player.OpenGalaxy();
            (float Scale, string Verdict)[] hits =
            [
                (0.1f, "PERFECT !"),
                (0.14f, "PERFECTX 2"),
                (0.2f, "GREAT !"),
                (0.4f, "COOL !"),
                (0.4f, "COOL !"),
            ];
            foreach (var (scale, verdict) in hits)
            {
                Map.AstrayEvaluate(Vector3.One * scale);
                player.WaitFor(verdict);
                player.WaitForGone(verdict);
            }
        });

    [Fact]
    public void TheCaptainsLeagueAndFleetShowAtTheirOwnSizeAndTheTasksKeyOpensTheLadder() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            player.FoundFleet("Lantern & Key");
            player.Click("OK");
            player.OpenGalaxy();
            player.Wait(1);
            player.Picture("captain");
            var view = GalaxySceneView.Instance!;
            var fleet = SpriteManager.Instance.GetSpriteById(
                AllianceManager.Instance.PlayerVwAlliance!.AllianceSpriteId
            )!;
            foreach (var sprite in (SpriteDesign[])[UserManager.Instance.user.VwLeague!.LogoSprite!, fleet])
            {
                var image = view.GetComponentsInChildren<Image>()
                    .Single(image => image.Sprite == sprite.NativeSprite && image.SceneObject.IsActiveInHierarchy);
                Assert.Equal(new Vector2(sprite.Width, sprite.Height), image.Transform.Size);
            }

            player.Click("Tasks");
            player.WaitFor(Target.Of<LadderMenuPanel>());
        });

    [Fact]
    public void TheMapMovesWhileAnOpponentIsSoughtAndHoldsStillOnceOneIsShown() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Veteran());
            player.ArriveHome();
            player.OpenGalaxy();
            player.Server.Withhold("/BattleService/CreateBattle8");
            player.Click("PvP");
            player.WaitFor("SEARCHING*");
            var camera = Map.gameCamera.Transform;
            var before = camera.Position;
            player.DragBy(Target.At(0.1f, 0.5f), 120, 0);
            Assert.NotEqual(before.X, camera.Position.X);

            player.Server.Mend();
            player.WaitForOpponent();
            before = camera.Position;
            player.DragBy(Target.At(0.1f, 0.5f), 120, 0);
            Assert.Equal(before, camera.Position);
        });

    [Fact]
    public void ARankingThatIsLongInComingIsShownWhenItComesAndAFailedScanCostsNothing() =>
        Play(player =>
        {
            player.BeginAs(SeededCaptains.Graduate());
            player.Server.Refuse("/LadderService/FindUserRanking", "The ladder is closed.", times: 5);
            player.Server.Refuse("/ShipService/ScanShip4", "The scanner is jammed.");
            player.ArriveHome();
            player.OpenGalaxy();
            player.WaitFor("Rank: Updating...");
            // Hidden a while in between, the map takes up its asking again when it is shown.
            player.Wait(3);
            player.ReturnToShip();
            player.FastForward(TimeSpan.FromSeconds(40));
            player.OpenGalaxy();
            player.FastForward(TimeSpan.FromSeconds(150));
            player.WaitForGone("Rank: Updating...", within: 70);
            Assert.True(player.Sees("Rank: 96 of 101 (Bottom 6% of active)"), "The rank did not show.");

            BattleManager.Instance.currentBattle = new();
            Map.matchmakingController.TargetVwUser = new();
            GalaxySceneView.Instance!.ScanEnemyShip();
            Assert.Equal(StarterShips.StartingGlint - 2, UserManager.Glint);
            player.WaitFor("The scanner is jammed.");
            Assert.Equal(StarterShips.StartingGlint, UserManager.Glint);
        });

    private static MissionDesign Mission(int id, string title, Action<MissionDesign> adjust)
    {
        var design = new MissionDesign
        {
            MissionDesignId = id,
            MissionTitle = title,
            MissionDescription = "Someone has to, and the others have all found excuses.",
            MaxShipLevel = 12,
            StarSystemId = Tallow,
            MetadataString = MissionManager
                .Instance.GetMissionDesignById(MissionManager.FirstMissionId)!
                .MetadataString,
            AvailableTo = DateTime.MaxValue,
        };
        adjust(design);
        return design;
    }
}
