/*
 * Checks small menu widgets and the helpers behind them against a game loaded with the veteran
 * captain. The tests call LoadCanvas first, which fills the managers that they read and gives a
 * canvas to build on. They then create a widget from its template or from the Kit builders, hand
 * it data, and let frames run with Step where it needs them before reading its texts, sizes and
 * sprites. Several tests change the loaded user, sale or tasks directly, so that state belongs to
 * the test that is running.
 */
using static Voidwright.Game.Kit;
using CrewIds = Voidwright.Content.CrewIds;
using ItemIds = Voidwright.Content.ItemIds;
using RoomIds = Voidwright.Content.RoomIds;
using SeededCaptains = Voidwright.Content.SeededCaptains;

namespace Voidwright.Game.Tests;

public sealed class MenuWidgetTests : LocalServerTest
{
    /// <summary>
    /// Looked up anew at each use, so it must be read after LoadCanvas has loaded the captain; the
    /// operator only silences the compiler about a missing ship.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void ARequirementIsPutIntoWordsAndTicked()
    {
        var canvas = LoadCanvas();
        (string Requirement, string Words, bool IsMet)[] cases =
        [
            ("shiplevel>=3", "Ship Level 3+", true),
            ("shiplevel=5", "Ship Level 5", false),
            ("trophy>1800", " 1801+", false),
            ($"room:{RoomIds.Bridge}>=1", "Bridge Lv1 On Ship 1+", true),
            ($"item:{ItemIds.Gas}>=200001", "200001+ Gas", false),
            (
                "mission:1",
                $"\"{MissionManager.Instance.GetMissionDesignById(1)!.MissionTitle}\" Mission Completion",
                true
            ),
            ("room:987654>=1", "Unknown Requirements", false),
            ("marker:3>=0", "0+ Mining Markers", true),
            ("marker:6>=0", "0+ Unknown Markers", true),
        ];
        // The cases cover wording as well as outcome. A strict "trophy>1800" is worded as the
        // lowest number that passes, 1801+. A room without a design makes the whole requirement
        // unknown and unmet, while an unknown marker kind keeps its count and is met, since no
        // count is below 0.
        foreach (var (requirement, words, isMet) in cases)
        {
            var row = Templates.Of<RequirementsListItem>().Create(canvas.Transform);
            // None of these strings holds an "||", so the first parsed set is the whole
            // requirement. The call both fills the row's label and returns whether the requirement
            // is met.
            var result = row.UpdateRequirementSet(VWRequirementSet.ParseRequirementSets(requirement)[0]);
            Assert.Equal((words, isMet), (row.GetComponentInChildren<TextLabel>()!.Text, result));
        }
    }

    [Fact]
    public void TheSaleIsTheNewPlayersOwnForTwoDaysAndThenTheDays()
    {
        LoadCanvas();
        // The running sale offers 20%, so that it can be told apart from the new player's 10%.
        var (user, sale) = (UserManager.Instance.user, SettingsManager.Instance.liveOps);
        (sale.SaleType, sale.SaleArgument) = (SaleType.Bonus, 20);

        // Two days are 172,800 seconds. An age of 172,790 leaves ten seconds of slack for the test
        // to run in, and the new player's offer must win over the running sale.
        user.CreationDate = SharedManager.CurrentTime().AddSeconds(-172_790);
        Assert.Equal(" 48 Hour Sale: 10% Free Glint on first purchase!", SaleOffer.Headline());

        // One second past the two days, the headline falls back to the running sale and its 20%.
        user.CreationDate = SharedManager.CurrentTime().AddSeconds(-172_801);
        Assert.Equal("On Sale: 20% Free Glint on purchase", SaleOffer.Headline());
        Assert.Equal("<color=yellow>20% Free Glint</color> on purchase of any valid pack!", SaleOffer.Banner()?.Text);

        (sale.SaleType, sale.SaleArgument) = (SaleType.Room, 987654);
        // A room sale whose argument matches no room gives no banner at all instead of one with
        // gaps.
        Assert.Null(SaleOffer.Banner());
    }

    [Fact]
    public void AStatusBarOfAKindThatItDoesNotKnowTakesItsPointsAndKeepsItsCaption()
    {
        var canvas = LoadCanvas();
        var bar = Templates.Of<StatusBarPanel>().Create(canvas.Transform);
        bar.InitBar(StatusBarPanel.BarType.Hull, 10);
        bar.UpdateBar(4, "4");
        Assert.Equal(("HP: 4", 4f), (bar.text.Text, bar.divisionBar.Point));

        // The cast gives a kind for which the bar has no caption. The points must still fall from
        // 4 to 2, while the text stays as the hull update left it.
        bar.barType = (StatusBarPanel.BarType)7;
        bar.UpdateBar(2, "2");
        Assert.Equal(("HP: 4", 2f), (bar.text.Text, bar.divisionBar.Point));
    }

    [Fact]
    public void TheBoostKeyWearsItsBoostingFaceWithLightAlongItsWholeTopWhileABoostRuns()
    {
        var canvas = LoadCanvas();
        var key = TextButton("Boost", () => { }, Tone.Green)
            .Set<Button>(button => BoostAdsButton.Attach(button.SceneObject))
            .Size(80, 24)
            .At(TextAlignment.Center)
            .Under(canvas.Transform)
            .SceneObject;
        var face = key.GetComponent<Image>()!;
        // One frame runs before the face is read, so that the resting sprite is the one the button
        // wears with no boost running.
        Step();
        var resting = face.Sprite;
        // Single also fails if the glow is missing or was attached twice.
        var light = key.Transform.Children.Single(child => child.SceneObject.Name == "BoostGlow");
        Assert.False(light.SceneObject.IsActiveSelf);

        // Only the user's end date changes here; nothing is called on the button, which must
        // notice the boost by itself in the next frame.
        UserManager.Instance.user.BoostEndDate = SharedManager.CurrentTime().AddMinutes(5);
        Step();
        Assert.Equal(SpriteManager.GetSpriteByKey("BoostingButton")!.NativeSprite, face.Sprite);
        Assert.Equal(ImageMode.Sliced, face.Mode);
        Assert.True(light.SceneObject.IsActiveSelf);
        // Anchors from (0, 1) to (1, 1) stretch the light along the top edge, so its width follows
        // the key's 80.
        Assert.Equal((new Vector2(0, 1), Vector2.One), (light.AnchorMin, light.AnchorMax));
        Assert.Equal(80, light.Size.X, 0.01f);

        // An end date in the past counts as no boost, and the very sprite worn before must come
        // back.
        UserManager.Instance.user.BoostEndDate = SharedManager.CurrentTime().AddMinutes(-1);
        Step();
        Assert.Equal(resting, face.Sprite);
        Assert.False(light.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void AnOpenedListOfChoicesIsNeverShorterThanTwoOfItsRows()
    {
        var canvas = LoadCanvas();
        // One list has fewer choices than the minimum of two rows and the other has more, so both
        // the floor and the natural height are tested.
        var few = Choice(["Only one"]).Width(120).At(TextAlignment.Center).Under(canvas.Transform).SceneObject;
        var many = Choice(Enumerable.Range(1, 5).Select(n => $"Choice {n}"))
            .Width(120)
            .At(TextAlignment.Top)
            .Under(canvas.Transform)
            .SceneObject;
        Step();
        var (shortList, longList) = (few.GetComponent<Dropdown>()!, many.GetComponent<Dropdown>()!);
        shortList.Show();
        Step();
        // The height of two rows, although there is only one choice to show.
        Assert.Equal(40, shortList.List.Transform.Height, 0.01f);
        shortList.Hide();
        longList.Show();
        Step();
        // Five choices must open well beyond the two-row minimum: the bound is 90 against 40.
        Assert.True(longList.List.Transform.Height > 5 * 18);
    }

    [Fact]
    public void ATimerCountsDownAndEndsOnce()
    {
        LoadCanvas();
        var (timer, endings) = (Templates.Of<Timer>().Create(null), 0);
        // The callback counts its calls, so that a second ending would show.
        timer.SetTimer(SharedManager.CurrentTime().AddSeconds(3), deactivate: true, () => endings++);
        timer.StartTimer();

        Step(0.5f);
        // After half a second 2.5 seconds are left, and the label rounds them down to 2s.
        Assert.Equal(("2s", 0), (timer.timerText.Text, endings));
        // This runs well past the end, to 4.5 seconds of a 3-second timer, so an ending repeated
        // in later frames would raise the count above 1.
        Step(4f);
        Assert.Equal((1, false), (endings, timer.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void TheGlobalTaskBannerFollowsTheSharedProgressAsItIsPushed()
    {
        var canvas = LoadCanvas();
        var (tasks, now) = (TaskManager.Instance, SharedManager.CurrentTime());
        // The design is stored before the task is parsed, because the task refers to it by the id
        // 9001.
        tasks.UpdateTaskDesign(
            new TaskDesign
            {
                TaskDesignId = 9001,
                Name = "Clear the Belt",
                TaskCategory = TaskCategory.Global,
                ObjectiveAmount = 2_000_000,
                GlobalProgress = 500_000,
                AvailableFrom = now.AddDays(-1),
                AvailableTo = now.AddDays(1),
            }
        );
        tasks.ParseTasks("<Tasks><Task TaskId=\"9001\" TaskDesignId=\"9001\" /></Tasks>");
        var banner = Templates.Of<GalaxyMapChallengePanel>().Create(canvas.Transform);
        Step();
        // 500,000 of 2,000,000 fills a quarter of the bar.
        Assert.Equal(
            ("Clear the Belt", "<size=23>500K</size> <color=aqua><b>/2M</b></color>", 0.25f),
            (banner.titleText.Text, banner.progressText.Text, banner.foregroundBarImage.FillAmount)
        );

        // The same design id arrives again with new progress, as a push would bring it. The banner
        // is not told, so it must pick the change up from the task manager in the next frame.
        tasks.ParseTaskDesign(
            "<TaskDesign TaskDesignId=\"9001\" Name=\"Clear the Belt\" TaskCategory=\"Global\" ObjectiveAmount=\"2000000\" GlobalProgress=\"1999500\" />"
        );
        Step();
        // The progress is shortened and rounded up as the goal is; only the bar shows it is still short.
        Assert.Equal("<size=23>2M</size> <color=aqua><b>/2M</b></color>", banner.progressText.Text);
        // 1,999,500 of 2,000,000 is 0.99975, so a bar filled from the rounded text would come to 1
        // and fail.
        Assert.InRange(banner.foregroundBarImage.FillAmount, 0.99f, 0.9999f);
        // The share is capped at 1, as for 30 of 10, and a goal of 0 counts as done instead of
        // being divided by.
        Assert.Equal(
            [0f, 0.5f, 1f, 1f, 1f],
            [
                .. new[] { (0, 10), (5, 10), (10, 10), (30, 10), (3, 0) }.Select(pair =>
                    GalaxyMapChallengePanel.ShareDone(pair.Item1, pair.Item2)
                ),
            ]
        );
    }

    [Fact]
    public void TheSmallWidgetsShowWhatTheyAreGiven()
    {
        var canvas = LoadCanvas();
        // The loaded weapon itself is altered, so that its bonus is known: 12.5 must appear later
        // as "Ability +12.5%".
        var weapon = (VWMainItem)Ship.GetAllItemsBySubType(ItemSubType.EquipmentWeapon)[0];
        (weapon.BonusEnhancementType, weapon.BonusEnhancementValue) = (EnhancementType.Ability, 12.5);
        var minerals = new VWResourceGroup(CurrencyType.Mineral, 1500);
        // Embed creates each widget inside the layout and hands it out for filling. Those
        // discarded with an underscore are given no data here and only have to stand in the
        // layout.
        Panes(
                Column(
                        Embed(out RequirementsPanel needs).Height(96),
                        Embed(out CrewMergeTierPanel bronze),
                        Embed(out CrewMergeTierPanel gold),
                        Embed(out CrewMiniProfilePanel _)
                    )
                    .Grow(),
                Column(
                        Embed(out SaleBanner _),
                        Row(
                            Embed(out CharacterInventoryEquipmentSelection choice),
                            Embed(out RewardCrateItem prize),
                            Embed(out ItemOptionsReward content),
                            Embed(out PromoBonusCell bonus),
                            Embed(out BlenderMenuUnlockedItemButton _)
                        ),
                        Row(Embed(out EquipmentStats stat), Embed(out GymMenuTrainingResultPanel gain)),
                        Embed(out AttributeMenuItem attribute),
                        Embed(out RearmObjectPanel _),
                        Embed(out SearchUsersResultCell _),
                        Embed(out TaskProgressNotification banner),
                        Embed(out ItemSkinSelection look)
                    )
                    .Grow()
            )
            .Pad(8)
            .Skin(nameof(Window))
            .Under(canvas.Transform);

        // The first alternative joins two conditions with "&&" and the second follows "||", which
        // is what brings the word "Or" onto the panel.
        needs.InitializeRequirementsDisplay(
            VWRequirementSet.ParseRequirementSets($"shiplevel>=3&&trophy>=5000||room:{RoomIds.Bridge}>=1")
        );
        // Tier 0 is expected as BRONZE and tier 3 as GOLD. The bonus of 5 gives the "+5 Training
        // Capacity" line.
        bronze.InitializeUI(0, bonus: 5);
        bronze.SetUIState(true);
        gold.InitializeUI(3, bonus: 0);
        gold.SetUIState(false);
        choice.SetItem(weapon, null);
        look.InitializeSkinSelection(weapon.ItemDesign!, skinKey: 0, () => { });
        prize.SetReward(VWResourceGroup.Parse($"character:{CrewIds.MarshalOkoro}x2"), null);
        // The same 1500 minerals go to two widgets that word them differently: the bonus cell
        // shortens them to x1.5K, while x1500 must be shown too.
        content.UpdateUI(minerals);
        bonus.UpdateResourceGroup(minerals);
        stat.UpdateUI(EnhancementType.Attack, 0.25, isBonus: false);
        gain.SetValueText(14);
        gain.SetBonusText(3);
        (
            attribute.titleText.Text,
            attribute.barText.Text,
            attribute.currentBar.FillAmount,
            attribute.upgradeBar.FillAmount
        ) = ("Reload", "4.5s", 0.4f, 0.6f);
        banner.SetTaskProgress(new() { task = TaskManager.Instance.GetAvailableTasks()[0], lastProgressValue = 1 });
        // The widgets need some frames to settle before the picture is saved and the texts are
        // read.
        Step(0.3f);
        SavePicture("small-widgets");

        // The first argument is the larger set: the texts listed must all be on screen, and others
        // may be there besides. Tags are stripped first, so colours and sizes do not matter.
        Assert.Subset(
            ShownTexts.Select(RichText.Strip).ToHashSet(),
            new HashSet<string>
            {
                "Or",
                "Default",
                "BRONZE",
                "+5 Training Capacity",
                "GOLD",
                "I'm Famous!",
                "1/1",
                "x2",
                "x1500",
                "x1.5K",
                "Attack +.25",
                "14%",
                "+3%",
            }
        );
        // Looked for as part of a text, since the label may hold more than the bonus.
        Assert.Contains(ShownTexts, text => text.Contains("Ability +12.5%"));
        // The stat's icon, the item's and the pack reward's pictures and the look's preview are at their own size.
        Assert.All(
            new[]
            {
                (stat.icon, SharedManager.GetStatSpriteIconByEnhanceType(EnhancementType.Attack)!),
                (choice.itemIcon, weapon.ItemDesign!.ImageSprite!),
                (content.icon, minerals.GetSpriteForReward()!),
                (look.preview, weapon.ItemDesign!.ImageSprite!),
            },
            shown => Assert.Equal(new Vector2(shown.Item2.Width, shown.Item2.Height), shown.Item1.Transform.Size)
        );
        // Pairs each tier panel with the id of the sprite whose own size its icon must have.
        Assert.All(
            new[] { (bronze, 21390), (gold, 21403) },
            tier =>
            {
                var badge = DesignLookup.Sprite(tier.Item2)!;
                Assert.Equal(new Vector2(badge.Width, badge.Height), tier.Item1.tierIcon.Transform.Size);
            }
        );
    }

    [Fact]
    public void ABonusCellCountsEveryQuantityAndFramesTheCountOnlyAboveOne()
    {
        var canvas = LoadCanvas();
        // A quantity of 1 still shows its count but not its frame, so the label must not be a
        // child of the frame, or it would vanish along with it.
        foreach (var (quantity, count, framed) in new[] { (1, "x1", false), (1500, "x1.5K", true) })
        {
            var cell = Templates.Of<PromoBonusCell>().Create<PromoBonusCell>(canvas.Transform);
            cell.UpdateResourceGroup(new VWResourceGroup(CurrencyType.Mineral, quantity));
            Step(0.1f);
            Assert.Equal(count, cell.promoBonusCellText!.Text);
            Assert.True(cell.promoBonusCellText.IsActiveAndEnabled, $"The count of {quantity} is hidden.");
            Assert.Equal(framed, cell.promoBonusCellTextFrame!.IsActiveInHierarchy);
        }
    }

    [Fact]
    public void ThePromotionWindowCountsOnlyTheBonusesThatComeMoreThanOnce()
    {
        var canvas = LoadCanvas();
        var window = Templates.Get("MenuTemplates/PromoMenuPanel").Create<PromoMenuPanel>(canvas.Transform);
        // The reward string is set before the preview is made, as the preview builds its cells
        // from it.
        window.promo = new() { RewardString = "glint:1|mineral:500" };

        window.CreateBonusPreview();
        Step(0.1f);

        var cells = window.promoBonuses.SceneObject.GetComponentsInChildren<PromoBonusCell>();
        // One cell per reward, in the order of the string.
        Assert.Equal([1, 500], cells.Select(cell => cell.resourceGroup!.quantity));
        // The single glint must leave no label to be found in its cell, whereas a cell filled on
        // its own shows "x1"; so the window has to hide that count itself.
        Assert.Equal(
            [
                [],
                ["x500"],
            ],
            cells.Select(cell => cell.SceneObject.GetComponentsInChildren<TextLabel>().Select(label => label.Text))
        );
    }

    [Fact]
    public void ABoostingGiftCardCountsOnlyTheBonusesThatComeMoreThanOnce()
    {
        var card = Templates.Of<BoostingGiftItem>().Create<BoostingGiftItem>(LoadCanvas().Transform);
        // As in the promotion window, the rewards must be in place before the preview is built;
        // the card has to follow the same rule of leaving a count of 1 unlabelled.
        card.m_GiftData = new() { RewardString = "glint:1|mineral:500" };

        card.CreateBonusPreview();
        Step(0.1f);

        var cells = card.promoBonuses.SceneObject.GetComponentsInChildren<PromoBonusCell>();
        Assert.Equal(
            [
                [],
                ["x500"],
            ],
            cells.Select(cell => cell.SceneObject.GetComponentsInChildren<TextLabel>().Select(label => label.Text))
        );
    }

    [Fact]
    public void AMarkersRewardAndATradersCostShowTheirPicturesAtTheirOwnSize()
    {
        var canvas = LoadCanvas();
        var (gas, minerals) = (
            new VWResourceGroup(CurrencyType.Gas, 100),
            new VWResourceGroup(CurrencyType.Mineral, 40)
        );
        // Gas goes into both views, as the marker's reward and as the second group of the trade,
        // so that one picture can be looked for in both.
        var reward = Templates.Of<MarkerInfoReward>().Create<MarkerInfoReward>(canvas.Transform);
        reward.InitializeReward(gas);
        var trade = Templates.Of<GalaxyMerchantPurchase>().Create<GalaxyMerchantPurchase>(canvas.Transform);
        trade.InitializePurchase(minerals, gas, 0, null);
        Step(0.1f);

        var picture = gas.GetSpriteForReward()!.NativeSprite!;
        // It is enough that one image in each view has this very sprite at its own width and
        // height; the other images are left out of account.
        Assert.All(
            new Component[] { reward, trade },
            shown =>
                Assert.Contains(
                    shown.GetComponentsInChildren<Image>(),
                    image =>
                        ReferenceEquals(image.Sprite, picture)
                        && image.Transform.Size == new Vector2(picture.Width, picture.Height)
                )
        );
    }

    [Fact]
    public void TheTaskBannersCountIsHeardForItsHalfSecondAlsoOnceItsSoundIsLoaded()
    {
        var canvas = LoadCanvas();
        var banner = Templates.Of<TaskProgressNotification>().Create<TaskProgressNotification>(canvas.Transform);
        banner.SetTaskProgress(new() { task = TaskManager.Instance.GetAvailableTasks()[0], lastProgressValue = 0 });
        // Finds the sound by its clip's file name among the sources that are playing, so other
        // sounds do not count.
        bool Counting() =>
            SoundManager
                .Instance.GetComponentsInChildren<SoundSource>()
                .Any(source => source.IsPlaying && HeardSounds.NameOf(source.Clip!) == "TaskProgression.ogg");

        // The animation is played twice because the clip may have to be loaded the first time and
        // is at hand the second; the timing must be the same.
        var heard = new List<(bool, bool)>();
        for (var play = 0; play < 2; play++)
        {
            banner.AnimateUI();
            // At 0.2 seconds the count must be heard, and at 0.7 seconds, past its half second, it
            // must be silent.
            Step(0.2f);
            var midway = Counting();
            Step(0.5f);
            heard.Add((midway, Counting()));
        }
        Assert.Equal([(true, false), (true, false)], heard);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void AnUpwardSwipeAtTheTopSendsTheTaskBannerAwayOnlyWhenTheTouchEnds(float rise, bool dismissed)
    {
        var canvas = LoadCanvas();
        var banner = Templates.Of<TaskProgressNotification>().Create<TaskProgressNotification>(canvas.Transform);
        var top = new Vector2(0.5f, 1);
        // Anchors and pivot at the top centre hang the banner 5 units below the canvas's top edge,
        // under the place where the touch begins.
        banner.Transform.SetRectangle(top, top, top, new(0, -5), new(260, 38));
        banner.SetTaskProgress(new() { task = TaskManager.Instance.GetAvailableTasks()[0], lastProgressValue = 1 });
        // Null means that the action was never called, which is not the same as a call that passes
        // false.
        bool? swiped = null;
        banner.SetDismissNowAction(wasSwiped => swiped = wasSwiped);
        var start = new Vector2(Screen.Width / 2f, Screen.Height - 12);

        InputFeed.Touch(1, TouchPhase.Began, start);
        // The finger goes 4 further than where it will be lifted, so even the smaller swipe
        // reaches 9 on the way. Nothing may be dismissed yet, which shows that the distance is
        // judged at the end of the touch.
        InputFeed.Touch(1, TouchPhase.Moved, start + new Vector2(0, 4 + rise));
        // Waits until the feed has handed over the touches, then gives the banner one more frame
        // to react.
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.Null(swiped);
        InputFeed.Touch(1, TouchPhase.Ended, start + new Vector2(0, rise));
        StepUntil(() => InputFeed.IsDrained);
        Step();

        // A rise of 6 dismisses the banner as swiped; a rise of 5 must not call the action at all.
        Assert.Equal(dismissed ? true : null, swiped);
    }

    [Fact]
    public void ATaskRowAndTheTaskBannerShowTheTasksIconAtItsOwnSize()
    {
        var canvas = LoadCanvas();
        var task = TaskManager.Instance.GetAvailableTasks()[0];
        var picture = task.TaskDesign!.IconSprite!;
        var row = Templates.Of<TaskMenuItem>().Create<TaskMenuItem>(canvas.Transform);
        var banner = Templates.Of<TaskProgressNotification>().Create<TaskProgressNotification>(canvas.Transform);
        row.SetTask(task);
        banner.SetTaskProgress(new() { task = task, lastProgressValue = 0 });
        Step();

        foreach (var view in new Component[] { row, banner })
        {
            // Single demands exactly one image with the task's icon in each view, so a missing or
            // doubled icon fails as well.
            var icon = view.GetComponentsInChildren<Image>().Single(image => image.Sprite == picture.NativeSprite);
            Assert.Equal(new Vector2(picture.Width, picture.Height), icon.Transform.Size);
        }
    }

    /// <summary>
    /// Loads the game with the veteran captain and returns a screen canvas of order 1 under what
    /// was loaded. It must run before a test touches a manager or a template.
    /// </summary>
    private View LoadCanvas() => ScreenCanvas(LoadEverything(SeededCaptains.Veteran()).Transform, order: 1);
}
