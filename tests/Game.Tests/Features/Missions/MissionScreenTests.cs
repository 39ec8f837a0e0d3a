/*
 * Plays reward, mission, story and quiz screens against a local server and checks what a captain
 * would see or hear. Each test loads a seeded captain with LoadEverything, changes records or
 * opens a scene or panel, moves time on with Pass, Step or StepUntil, and then compares texts,
 * pictures, sounds, log lines or requests. Client state sits in shared managers such as
 * UserManager and ChallengeManager, so a record has to be set before the screen that reads it is
 * opened. The private helpers at the end find labels and keys by their text and tap through a
 * story.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public class MissionScreenTests : LocalServerTest
{
    [Fact]
    public void Reward_boxes_open_singly_or_all_at_once_before_the_way_home_shows()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("RewardCollectionScene");
        StepUntil(() => ShownTexts.Contains("No challenge event assigned!"));

        // The alert stays up, since closing it would restart the game; the boxes are filled by hand behind it.
        RewardCollectionSceneController.Instance!.RewardsDownloaded(
            null,
            [.. SharedManager.ParseRewardStrings("glint:1001|gas:500|mineral:70")]
        );
        Pass(4);
        // Three rewards parted by bars give three boxes, and the checks below go by their index.
        var boxes = Scenes.FindAll<RewardItemBox>();
        Assert.Equal(Rarity.Legendary, RewardItemBox.RarityOf(boxes[0].itemReward!));
        boxes[1].button.Click();
        Pass(3);
        // Only the box at index 1 was clicked, so it alone is open. While the other two are
        // closed, the Return key must stay away.
        Assert.Equal([true, false, true], boxes.Select(box => box.IsClosed));
        Assert.DoesNotContain("Return", ShownTexts);

        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        // The alert behind which the boxes were filled goes quietly, so that the key can be pressed by hand.
        Scenes.Find<AlertPanel>()!.SceneObject.Destroy();
        AlertController.HideGreyScreen();
        Pass(0.5f);
        // Listening starts just before the click and stops right after it, so only sounds played
        // within the click itself are collected, and not those of the boxes that open during the
        // seconds that follow.
        SoundMixer.Played += Hear;
        Click("Collect All");
        SoundMixer.Played -= Hear;
        // The filter lets two key sounds through, so the check wants exactly one Click.ogg and no
        // ButtonTick.ogg, while other sounds are ignored.
        Assert.Equal(["Click.ogg"], heard.Where(clip => clip is "Click.ogg" or "ButtonTick.ogg"));
        Pass(3);
        Assert.Contains("1001", ShownTexts);
        Assert.Contains("Return", ShownTexts);
    }

    [Fact]
    public void The_reward_scene_puts_its_windows_under_its_canvas_outside_the_stack_and_they_go_at_their_end()
    {
        LoadEverything(SeededCaptains.Veteran());
        var season = UserManager.Instance.user.UserSeason!;
        // The cache is filled at 60 and the points are raised afterwards, which leaves a rise of
        // 140 for the replay to show. Caching after the second assignment would leave no
        // difference.
        season.Points = 60;
        SeasonManager.Instance.CacheLatestUserPoint();
        season.Points = 200;
        Scenes.LoadNow("RewardCollectionScene");
        StepUntil(() => ShownTexts.Contains("No challenge event assigned!"));
        var scene = RewardCollectionSceneController.Instance!;
        scene.RewardsDownloaded(null, [.. SharedManager.ParseRewardStrings("gas:500")]);
        Scenes.Find<AlertPanel>()!.SceneObject.Destroy();
        AlertController.HideGreyScreen();

        // The season replay, the one window the scene itself asks for, and a second one while the first still plays.
        scene.BattlePassProgressUpdate();
        scene.OpenMenuPanel("BattlePass/BPProgressTimelineUpdatePanel");

        var windows = Scenes.FindAll<BPProgressTimelineUpdateController>();
        // The second request opens a window of its own although one of the same kind is still
        // playing.
        Assert.Equal(2, windows.Count);
        Assert.All(
            windows,
            window =>
            {
                Assert.Same(scene.GetMenuPanel().Transform, window.Transform.Parent);
                // In its place on the screen: a window that does not slide in would never be seen from below the edge.
                Assert.Equal((Vector3.One, 0), (window.Transform.LocalScale, window.Transform.AnchoredPosition.Y));
                Assert.True(window.isShown);
            }
        );
        // Both windows hang under the scene's canvas, so the stack of menu panels must still count
        // as closed.
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        Step(1.5f);
        SavePicture("reward-scene-season-replay");
        // Nothing closes the windows by hand: they have to go by themselves within ten seconds,
        // and by then the cached points have moved from 60 to 200.
        StepUntil(() => Scenes.FindAll<BPProgressTimelineUpdateController>().Count == 0, withinSeconds: 10);
        Assert.Equal(200, SeasonManager.Instance.GetLastCachedUserPoint());

        // The boxes and the way home still answer to the mouse once the windows are gone.
        Click("Collect All");
        Pass(3);
        Click("Return");
        StepUntil(() => GameController.CurrentScene == GameSceneName.MainScene);
    }

    [Fact]
    public void The_menu_lists_the_next_chapter_before_the_errands_and_holds_to_the_daily_limit()
    {
        // Three attempts at Lost Property use up its limit for the day, on which its caption
        // colour and the alert at the end depend.
        var stage = LoadEverything(
            SeededCaptains.Veteran(),
            captain => captain.DailyMissionsAttempted.AddRange(Enumerable.Repeat(MissionIds.LostProperty, 3))
        );
        stage.Open<MissionsMenuPanel>();
        // The order of the two glimmers matters below: index 0 belongs to the challenge key and
        // index 1 to the ranked key.
        var glimmers = Scenes.ActiveObjects().Where(found => found.Name == "Glimmer").ToList();
        // The veteran's challenge is not on the map, so its key flares in the event's own colours.
        Assert.Equal(["Event-UI-animation", "PVP_Button_Animation"], Playing(glimmers));
        Pass(0.1f);
        // The ranked key's first light stands at its own size over the key.
        var light = AnimationManager.Instance.GetAnimationByKey("PVP_Button_Animation")!.FirstFrame!.NativeSprite!;
        Assert.Equal((light.Width, light.Height), (glimmers[1].Transform.Size.X, glimmers[1].Transform.Size.Y));
        // The trophy count and the two info keys wear the pictures of their own keys.
        var pictures = Scenes.FindAll<Image>().Select(image => image.Sprite).ToList();
        Assert.Contains(SpriteManager.GetSpriteByKey("trophyIcon")!.NativeSprite, pictures);
        Assert.Equal(
            2,
            pictures.Count(sprite => sprite == SpriteManager.GetSpriteByKey("infoMissileInfoButton")!.NativeSprite)
        );
        SavePicture("missions-menu-opening");
        Pass(1);
        SavePicture("missions-menu");
        // Picking four known titles out of the shown texts keeps their order, so this one check
        // proves that the chapter comes before the errand and that Boot Camp and Short Measure are
        // not listed.
        Assert.Equal(
            ["Lamp Oil", "Lost Property"],
            ShownTexts.Where(text => text is "Lamp Oil" or "Lost Property" or "Boot Camp" or "Short Measure")
        );
        // A mission that may still be played reads light grey; one spent for the day keeps its light blue.
        Assert.Equal(ColorHelper.GetColor(ColorHelper.ColorPresets.LightGray), Caption("Lamp Oil").Color);
        Assert.Equal(Color.FromBytes(102, 188, 234), Caption("Lost Property").Color);
        // A story chapter sits in the orange box, an errand in the plain one, neither tinted.
        foreach (
            var (title, box) in new[] { ("Lamp Oil", "pveMissionDialogOrange"), ("Lost Property", "pveMissionDialog") }
        )
        {
            // The caption is only a label inside the slot; the box picture sits on the slot's own
            // object, so the search goes up to MissionSlot first.
            var frame = Caption(title)
                .SceneObject.GetComponentInParent<MissionSlot>()!
                .SceneObject.RequireComponent<Image>();
            Assert.Equal(SpriteManager.GetSpriteByKey(box)!.NativeSprite, frame.Sprite);
            Assert.Equal((ImageMode.Sliced, Color.White), (frame.Mode, frame.Color));
        }
        // A second later the challenge key still plays its flare, while the ranked key has gone
        // from its opening animation to a looping shine with a repeat delay of 3.
        Assert.Equal("Event-UI-animation", Playing(glimmers)[0]);
        var shine = glimmers[1].RequireComponent<AnimationObject>();
        Assert.Equal(("PVP-UI-Shine-animation", true, 3f), (shine.anim?.Key, shine.isLoop, shine.repeatDelay));
        // The spent mission still takes a click, but answers it with the limit alert.
        Click("Lost Property");
        Pass(0.5f);
        Assert.Contains("Daily Limit Reached", ShownTexts);
    }

    [Fact]
    public void A_challenge_that_starts_while_the_menu_is_open_keeps_its_start_countdown_at_zero()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var challenge = ChallengeManager.Instance.CurrentChallenge!;
        var user = UserManager.Instance.user;
        // The start is set before the menu opens, so the menu first shows the countdown of a
        // challenge that is still to come.
        challenge.StartDate = SharedManager.CurrentTime().AddSeconds(30);
        stage.Open<MissionsMenuPanel>();
        Pass(1.5f);
        Assert.Contains(ShownTexts, text => text.StartsWith("Starts in:", StringComparison.Ordinal));

        // Moving the server time difference by a minute carries the clock past a start that was at
        // most 30 seconds away, without waiting for it.
        user.serverTimeDiff += TimeSpan.FromMinutes(1);
        Pass(1.5f);
        // The time left is now below zero, yet the text must stop at the zero time and must not
        // turn into the expiry countdown while the same menu stays open.
        Assert.Contains($"Starts in: {SharedManager.ConvertTimeToString(0)}", ShownTexts);
        Assert.DoesNotContain(ShownTexts, text => text.StartsWith("Expires in:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_joined_galaxy_challenge_that_starts_while_the_menu_is_open_still_opens_the_challenge_menu()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var challenge = ChallengeManager.Instance.CurrentChallenge!;
        var user = UserManager.Instance.user;
        (challenge.ChallengeType, challenge.StartDate) = (
            ChallengeType.GalaxyMap,
            SharedManager.CurrentTime().AddSeconds(30)
        );
        // The captain counts as having joined because the user's challenge id equals that of the
        // current challenge.
        user.ChallengeDesignId = challenge.ChallengeDesignId;
        var menu = stage.Open<MissionsMenuPanel>();
        Pass(0.5f);
        // The key is looked up while the challenge is still to come, and the same key is examined
        // again at the end.
        var key = Caption(challenge.Name).SceneObject.GetComponentInParent<Button>()!;

        // The clock passes the start, but the menu is not shown again, so the click must still do
        // what the key offered when it was drawn.
        user.serverTimeDiff += TimeSpan.FromMinutes(1);
        Click(challenge.Name);
        Pass(0.5f);
        Assert.NotNull(Scenes.Find<ChallengeMenuPanel>());

        // Shown again once it has begun, the key takes the captain to the map.
        Scenes.Find<ChallengeMenuPanel>()!.SceneObject.Destroy();
        // ShowMenu makes the panel look at the challenge afresh. The old challenge menu is
        // destroyed first, so finding none after the click proves that no new one was opened.
        menu.ShowMenu();
        Pass(0.5f);
        Click(challenge.Name);
        Pass(0.5f);
        Assert.Null(Scenes.Find<ChallengeMenuPanel>());
        Assert.False(key.Interactable);
    }

    /// <summary>
    /// The boxes are written as text, one sign each: with one attempt today the first box is filled
    /// and two are empty, which gives "#-- ". With none, Repeat adds nothing and the result is "---
    /// ".
    /// </summary>
    [Theory]
    [InlineData(0, "--- ")]
    [InlineData(1, "#-- ")]
    [InlineData(3, "### ")]
    public void An_errands_attempt_boxes_show_todays_attempts_in_their_own_pictures(int attempted, string boxes)
    {
        var stage = LoadEverything(
            SeededCaptains.Veteran(),
            captain => captain.DailyMissionsAttempted.AddRange(Enumerable.Repeat(MissionIds.LostProperty, attempted))
        );
        stage.Open<MissionsMenuPanel>();
        Pass(0.5f);
        var (filled, empty) = (
            SpriteManager.GetSpriteByKey("MissionProgressFilled")!.NativeSprite,
            SpriteManager.GetSpriteByKey("MissionProgressEmpty")!.NativeSprite
        );
        // Reads the active attempt boxes of the slot around a title as signs. A picture that is
        // neither the filled nor the empty one becomes a question mark and fails the comparison.
        // The space added at the end means that a slot without boxes yields a single space.
        string Boxes(string title) =>
            string.Concat(
                Caption(title)
                    .SceneObject.GetComponentInParent<MissionSlot>()!
                    .GetComponentsInChildren<Image>()
                    .Where(image => image.SceneObject.Name == "AttemptBox" && image.SceneObject.IsActiveInHierarchy)
                    .Select(image =>
                        image.Sprite == filled ? '#'
                        : image.Sprite == empty ? '-'
                        : '?'
                    )
            ) + " ";
        Assert.Equal(boxes, Boxes("Lost Property"));
        // A story chapter is played once and has no boxes.
        Assert.Equal(" ", Boxes("Lamp Oil"));
        // Each box is as large as its picture.
        var box = Scenes.ActiveObjects().First(found => found.Name == "AttemptBox");
        // Only the first box is measured, and against the filled picture.
        Assert.Equal((filled.Width, filled.Height), (box.Transform.Size.X, box.Transform.Size.Y));
    }

    [Fact]
    public void A_quiz_card_shows_crew_or_an_item_and_is_marked_by_turns()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        var parent = stage.GetUICanvas()!.Transform;
        var (crew, item, gas) = (
            Templates.Of<QuizButton>().Create(parent),
            Templates.Of<QuizButton>().Create(parent),
            Templates.Of<QuizButton>().Create(parent)
        );
        // The three cards cover the three cases: crew, an item, and a plain currency that has
        // neither a figure nor a picture to show.
        crew.SetAnswer(new() { resourceType = CurrencyType.Character, resourceId = CrewIds.MarshalOkoro });
        item.SetAnswer(new() { resourceType = CurrencyType.Item, resourceId = ItemIds.ScrapPlate });
        gas.SetAnswer(new(CurrencyType.Gas, 100));
        Pass(0.2f);

        var okoro = CharacterManager.Instance.GetCharacterDesignByID(CrewIds.MarshalOkoro)!;
        var plate = ItemManager.Instance.GetItemDesignByID(ItemIds.ScrapPlate)!;
        Assert.Equal([okoro.CharacterDesignName, okoro.RarityString], Texts(crew));
        Assert.Equal(plate.ItemDesignName, Texts(item)[0]);
        // A currency answer leaves both labels in place but empty.
        Assert.Equal(["", ""], Texts(gas));
        var figure = Assert.Single(crew.GetComponentsInChildren<CharacterUIEntity>());
        // The crew card draws a live figure made from the design, and that figure stands at level
        // 1.
        Assert.Equal((okoro.CharacterDesignName, 1), (figure.Character.CharacterName, figure.Character.Level));
        Assert.Contains(
            item.GetComponentsInChildren<Image>(),
            image =>
                image.Sprite == plate.ImageSprite?.NativeSprite
                && image.Transform.Size == new Vector2(plate.ImageSprite!.Width, plate.ImageSprite.Height)
        );
        Assert.Empty(gas.GetComponentsInChildren<CharacterUIEntity>());
        // A fresh card that was never given an answer serves as the measure: the same number of
        // pictures, hidden ones included, means that the gas answer added none.
        Assert.Equal(Images(gas), Images(Templates.Of<QuizButton>().Create(parent)));

        // Each call turns the mark over, so the second one takes it off again.
        item.QuizOptionSelected();
        Assert.True(item.selected);
        item.QuizOptionSelected();
        Assert.False(item.selected);

        static int Images(QuizButton card) => card.GetComponentsInChildren<Image>(includeInactive: true).Count;

        static List<string> Texts(QuizButton card) =>
            card.GetComponentsInChildren<TextLabel>().ConvertAll(label => label.Text);
    }

    [Fact]
    public void The_ship_refresh_takes_the_servers_stores_and_crew()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // The server's captain is changed only after the client has loaded, so the client still
        // holds the old minerals and the full crew, and only the refresh can bring in the new
        // figures.
        EditOnServer(captain =>
        {
            captain.Ship.Minerals.Quantity = 123;
            captain.Ship.Characters.RemoveAt(0);
        });
        var refreshed = false;
        new ShipRefresh(stage.SceneObject, () => refreshed = true).Start();
        // The callback is the sign that the refresh is complete; reading the ship earlier could
        // still find the old stores.
        StepUntil(() => refreshed);

        var ship = ShipManager.Instance.PlayerShip!;
        Assert.Equal(123, ship.TotalMinerals);
        Assert.Equal(OnServer.Ship.Characters.Count, ship.VWMainCharacters.Count);
    }

    [Fact]
    public void A_ship_refresh_that_keeps_failing_asks_three_times_and_then_says_so()
    {
        var stage = LoadEverything(SeededCaptains.Veteran());
        // Counted before the refresh starts, so that ship requests made during loading do not
        // enter the three expected below.
        var before = ShipRequests();
        var captainId = UserManager.Instance.user.Id;

        // Asking for somebody else's ship is refused every time.
        UserManager.Instance.user.Id = captainId + 1;
        var refreshed = false;
        new ShipRefresh(stage.SceneObject, () => refreshed = true).Start();
        StepUntil(() => ShownTexts.Contains("That is not your ship."));
        // One more second after the alert gives a fourth try the time to show itself before the
        // requests are counted.
        Pass(1);
        // The captain's own id goes back in once the refresh has given up; restored sooner, a
        // later try could succeed.
        UserManager.Instance.user.Id = captainId;

        Assert.Equal(3, ShipRequests() - before);
        Assert.Equal(3, Logged.Count(line => line.Contains("Failed Ship Download")));
        // The callback belongs to success only, so giving up must not call it.
        Assert.False(refreshed);
        TakeErrors();

        int ShipRequests() => Controls.Requests.Count(request => $"{request}".Contains("GetShipByUserId"));
    }

    [Fact]
    public void A_reward_box_swells_and_shakes_only_as_it_bursts()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("RewardCollectionScene");
        StepUntil(() => ShownTexts.Contains("No challenge event assigned!"));
        RewardCollectionSceneController.Instance!.RewardsDownloaded(
            null,
            [.. SharedManager.ParseRewardStrings("gas:500")]
        );
        // The box swells to three times its size as it comes in, then settles back.
        var box = Assert.Single(Scenes.FindAll<RewardItemBox>());
        // Without a challenge the box is not closed; it is closed by hand, as a challenge would close it.
        box.Paint(isWhite: false);
        StepUntil(() => box.Transform.LocalScale == new Vector3(3, 3, 1));
        SavePicture("reward-box-swollen");
        // The box needs time to shrink from three times its size to exactly one. The burst is
        // checked after that, so the swelling on arrival cannot be taken for it.
        Pass(2.5f);
        SavePicture("reward-box-settled");
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        // Its lid and its button's picture are the closed box at the box picture's own size.
        var lid = SpriteManager.GetSpriteByKey("AI_Battle_RewardBox_black")!.NativeSprite!;
        var face = Assert.IsType<Image>(box.button.TargetGraphic);
        Assert.Equal((lid, lid.Width, lid.Height), (face.Sprite, face.Transform.Size.X, face.Transform.Size.Y));

        box.button.Click();
        // At rest the scale is 1, so any visible picture in the box wider than 1.01 shows that the
        // burst has begun. The small margin keeps rounding from ending the wait too early.
        StepUntil(() =>
            box
                .SceneObject.GetComponentsInChildren<Image>()
                .Any(image => image.SceneObject.IsActiveInHierarchy && image.Transform.LocalScale.X > 1.01f)
        );

        Assert.Contains(
            box.SceneObject.GetComponentsInChildren<AnimationObject>(),
            player => player.anim?.Key == "ShipDestroy"
        );
    }

    [Fact]
    public void A_story_shows_both_keys_in_the_opponent_look_and_can_be_left_while_its_ending_is_sent()
    {
        LoadEverything(SeededCaptains.Graduate());
        // The scene takes its mission from this static field, so it has to be set before the scene
        // is loaded.
        StorySceneController.currentMission = MissionManager.Instance.GetMissionDesignById(MissionIds.LampOil);
        Scenes.LoadNow("StoryScene");
        ReadAndChoose("Ask what he wants with lamp oil");
        ReadAndChoose("Point out that it is already late");
        // The two choices lead to the end of the story, where Cancel and Continue stand side by
        // side.
        ReadUntil("Continue");
        var (cancel, proceed) = (KeyLabelled("Cancel"), KeyLabelled("Continue"));
        foreach (var key in new[] { cancel, proceed })
        {
            Assert.Equal("OpponentButton", key.SceneObject.GetComponent<StableSpriteRenderScript>()?.spriteKey);
            Assert.Same(SpriteManager.GetSpriteByKey("OpponentButtonActive")?.NativeSprite, key.Sprites.Pressed);
        }

        proceed.Click();

        // Read right after the click with no step between, while the ending is still on its way:
        // Continue is locked against a second press, and Cancel must stay usable as the way out.
        Assert.False(proceed.Interactable);
        Assert.True(cancel.Interactable && cancel.IsActiveAndEnabled);
        Step();
        TakeErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_story_judges_the_tables_version_only_by_settings_it_downloads_itself(bool keptFromToday)
    {
        LoadEverything(SeededCaptains.Graduate());
        // The saved version is set to 1 so that a comparison with the server's settings finds a
        // mismatch. Whether that comparison takes place depends on settingsDownloaded: when true,
        // the story keeps the settings at hand and compares nothing; when false, it downloads them
        // and raises the alert.
        SharedManager.SaveDesignVersionPlayerPref("ServerSettingVersion", 1);
        SettingsManager.Instance.settingsDownloaded = keptFromToday;
        StorySceneController.currentMission = MissionManager.Instance.GetMissionDesignById(MissionIds.LampOil);
        Scenes.LoadNow("StoryScene");
        Pass(2);

        Assert.Equal(!keptFromToday, ShownTexts.Contains("Design Version Mismatch Detected"));
        // Only the kept case can be read on to the first choice; in the other the mismatch alert
        // has come up.
        if (keptFromToday)
            ReadUntil("Ask what he wants with lamp oil");
    }

    [Fact]
    public void A_story_goes_on_at_once_with_what_is_already_at_hand_and_says_so_step_by_step()
    {
        LoadEverything(SeededCaptains.Graduate());
        // The shortcuts are taken only if loading has already brought both records, so this is
        // checked before the story starts.
        Assert.True(SettingsManager.Instance is { settingsDownloaded: true, liveOpsDownloaded: true });
        // The counts of requests and log lines mark where the story begins; skipping that many
        // later leaves only what the story itself asked and logged.
        var asked = Controls.Requests.Count;
        var logged = Logged.Count();
        StorySceneController.currentMission = MissionManager.Instance.GetMissionDesignById(MissionIds.LampOil);
        Scenes.LoadNow("StoryScene");
        ReadUntil("Ask what he wants with lamp oil");

        string[] shortcuts = ["Settings Already Completed", "LiveOps Already Completed", "Login Already Completed"];
        // Each matching log line is cut down to the shortcut it contains, so the comparison wants
        // all three, once each and in this order.
        Assert.Equal(shortcuts, Logged.Skip(logged).Where(line => shortcuts.Any(line.Contains)).Select(Shortcut));
        Assert.DoesNotContain(
            Controls.Requests.Skip(asked),
            path => path.Contains("GetLatestVersion") || path.Contains("GetTodayLiveOps") || path.Contains("Login")
        );

        // Single throws if a line held two of the shortcuts; that it holds at least one is ensured
        // by the filter before it.
        string Shortcut(string line) => shortcuts.Single(line.Contains);
    }

    [Fact]
    public void A_tap_while_the_quiz_hosts_picture_is_coming_is_heard_and_turns_the_page_or_ends_the_story()
    {
        LoadEverything(SeededCaptains.Graduate());
        (UserManager.currentQuiz, QuizSceneController.isReturning) = (null, false);
        // The host's picture is not on the device yet, and the server is slow to send it.
        var picture = SpriteManager.Instance.GetSpriteById(QuizSceneController.HostSpriteId)!.ImageVwFile!;
        // Without the local file the narrator must ask the server for the picture, and the server
        // withholds it for the whole test.
        File.Delete(AssetFileManager.PathOf(picture.AwsFilename)!);
        Controls.Withhold(picture.AwsFilename!, int.MaxValue);
        Scenes.LoadNow(nameof(GameSceneName.QuizScene));
        var quiz = Scenes.Find<QuizSceneController>()!;
        var narrator = Scenes.Find<StoryNarrator>()!;
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;

        // The first text waits for the host's picture; a tap then goes on to the last one, which waits in turn.
        StepUntil(() => narrator.IsDownloading);
        // The first tap leaves the opening text for the last one: no texts are left, yet a
        // download is still awaited.
        quiz.ContinueStory();
        Assert.Equal(["Click.ogg"], heard.Where(clip => clip == "Click.ogg"));
        Assert.True(narrator is { IsDownloading: true, TextsLeft: 0 });

        // A tap before the last text's picture is there goes past it to the question, and it is never typed.
        quiz.ContinueStory();
        Pass(2);
        SoundMixer.Played -= Hear;
        // Both taps are heard, two clicks in all, though neither text had its picture yet.
        Assert.Equal(2, heard.Count(clip => clip == "Click.ogg"));
        Assert.DoesNotContain(Scenes.ActiveObjects(), found => found.Name == "StoryTapButton");
        Assert.False(narrator.textIsAnimating);
        // The first twenty letters of the translated last text are enough to recognise it. The
        // slice throws if that text is shorter than twenty.
        Assert.DoesNotContain(quiz.introTexts[^1].Translate()[..20], narrator.mainText.Text);
        Assert.True(Scenes.FindAll<QuizButton>().Count > 0);
    }

    /// <summary>
    /// Matches the start of the text, so a label may carry more after the title. Single throws when
    /// no label or more than one fits, which keeps a test from reading the wrong one.
    /// </summary>
    private static TextLabel Caption(string title) =>
        Scenes.FindAll<TextLabel>().Single(label => label.Text.StartsWith(title, StringComparison.Ordinal));

    /// <summary>
    /// A glimmer without an animation gives null and is not dropped, so the indexes still match
    /// those of the glimmers.
    /// </summary>
    private static List<string?> Playing(IEnumerable<SceneObject> glimmers) =>
        [.. glimmers.Select(glimmer => glimmer.GetComponent<AnimationObject>()?.anim?.Key)];

    /// <summary>
    /// Compares the key's first label with the whole text; two keys with the same label make Single
    /// throw.
    /// </summary>
    private static Button KeyLabelled(string text) =>
        Scenes.FindAll<Button>().Single(button => button.SceneObject.GetComponentInChildren<TextLabel>()?.Text == text);

    /// <summary>
    /// Taps on at half-second intervals until the text shows, at most 80 times, which is 40 seconds
    /// of game time. When there is no tap button, time just passes. A text that never comes fails
    /// at the last check and does not loop forever.
    /// </summary>
    private void ReadUntil(string text)
    {
        for (var taps = 0; taps < 80 && !ShownTexts.Contains(text); taps++)
        {
            if (Scenes.ActiveObjects().Any(found => found.Name == "StoryTapButton"))
                Click("StoryTapButton");
            Pass(0.5f);
        }
        Pass(1);
        Assert.Contains(text, ShownTexts);
    }

    /// <summary>
    /// The choice has to be on the screen before it can be clicked, so the story is read up to it
    /// first.
    /// </summary>
    private void ReadAndChoose(string text)
    {
        ReadUntil(text);
        Click(text);
    }

    /// <summary>
    /// Runs the time in frames of 0.05 seconds, so that animations and countdowns move on as in
    /// play and not in one leap. Pass(0.5f) makes 10 steps; a part of a frame counts as a whole
    /// one, so 0.12 seconds makes 3.
    /// </summary>
    private void Pass(float seconds)
    {
        for (var frame = 0; frame < seconds * 20; frame++)
            Step(0.05f);
    }
}
