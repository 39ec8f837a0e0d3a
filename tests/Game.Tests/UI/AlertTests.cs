/*
 * Drives the dialogs of AlertController as a player would and checks what they show and which
 * callbacks they run. The constructor loads a bare Stage; a test then opens dialogs through the
 * static methods, lets time pass with Step, and clicks or presses keys. Callbacks made by Note
 * write to the shared events list, so one comparison checks which actions ran, how often and in
 * what order. The nested BackKey plays a scene that listens for Escape alongside the dialogs.
 */
using static Voidwright.Game.AlertController;

namespace Voidwright.Game.Tests;

public sealed class AlertTests : GameTest
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the list starts empty.
    /// </summary>
    private readonly List<string> events = [];

    public AlertTests() => Stage.Load();

    /// <summary>
    /// Throws if there is no alert canvas, so read it after a dialog has been shown.
    /// </summary>
    private static bool IsGrey => Scenes.Find<QuillEngine.AlertCanvas>()!.IsScreenBlocked;

    [Fact]
    public void AnAlertReplacesTheOneShownAndOutlivesTheScene()
    {
        // Neither callback of the replaced alert may run: the list compared at the end has no
        // "first" and no "box".
        ShowAlert("First", "", closeAction: Note("first"), checkBoxAction: _ => events.Add("box"));
        ShowAlert("Second", "", closeAction: Note("second"));
        Stage.Load();
        Step(0.3f);
        Assert.True(IsGrey);

        Click("Ok");
        // The alert was already closed by its button, so hiding it again must not add another
        // "second".
        HideAlert();

        Assert.Equal(["second"], events);
        Assert.False(IsGrey || IsAnyAlertOpen);
    }

    [Fact]
    public void AskingAboutARewardExplainsItsKindAndAskingAboutNoneShowsNothing()
    {
        SharedManager.ShowInformationOf(null);
        Assert.False(IsAnyAlertOpen);

        SharedManager.ShowInformationOf(new VWResourceGroup(CurrencyType.Glint, 5));
        Step(0.3f);
        Assert.True(IsAnyAlertOpen);
        Assert.Contains("A currency used for trading in-game.", ShownTexts);
    }

    [Fact]
    public void TheDialogsShowTheirPicturesAtTheirOwnSize()
    {
        // Larger than the place a picture had before, and smaller.
        var (picture, badge) = (
            new SpriteDesign
            {
                SpriteId = 1,
                Width = 80,
                Height = 60,
            },
            new SpriteDesign
            {
                SpriteId = 2,
                Width = 12,
                Height = 12,
            }
        );
        // Asks for the very sprite object of the design, on an enabled image whose size equals the
        // design's width and height. An image of the right size with another sprite does not pass,
        // nor does a stretched one.
        static bool AtOwnSize(SpriteDesign design) =>
            Scenes
                .FindAll<Image>()
                .Any(image =>
                    image.IsActiveAndEnabled
                    && ReferenceEquals(image.Sprite, design.NativeSprite)
                    && image.Transform.Size == new Vector2(design.Width, design.Height)
                    && image.Mode == ImageMode.Simple
                );

        ShowAlertWithTitleIcon("Title", badge, "Text", sprite: picture);
        Step(0.3f);
        Assert.True(AtOwnSize(picture) && AtOwnSize(badge), "The alert's pictures are not at their own size.");
        HideAlert();

        ShowOptionPanel("Title", "Text", () => { }, null, sprite: badge);
        Step(0.3f);
        Assert.True(AtOwnSize(badge), "The option dialog's picture is not at its own size.");
        HideOptionPanel();

        // The purchase dialog is given a currency and an amount but no sprite, so its icon must
        // come from the sprite table. The painted picture has the 22 by 18 pixels that the design
        // states.
        var mineral = new SpriteDesign
        {
            SpriteId = 3,
            SpriteKey = "iconMineral",
            Width = 22,
            Height = 18,
            ImageVwFile = new()
            {
                InMemory = true,
                ByteData = Texture.Paint(22, 18, (_, _) => Color.White).EncodePng(),
            },
        };
        SpriteManager.Instance.ReadFromContainer(new() { sprites = [mineral] });
        ShowPurchaseOptionPanel("Title", new() { resourceType = CurrencyType.Mineral, quantity = 40 }, "Text", null);
        Step(0.3f);
        Assert.True(AtOwnSize(mineral), "The price's currency icon is not at its own size.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeAndAClickOutsideCloseOnlyAnAlertThatAllowsIt(bool allows)
    {
        // A click on the dialog's own text never closes it, whatever the setting. Escape closes it
        // if exterior clicks are allowed, so true leaves no alert open and false leaves one.
        ShowAlert("Title", "Text", canClickExterior: allows);
        Step(0.3f);
        Click("Text");
        Assert.True(IsAnyAlertOpen);
        Press(KeyCode.Escape);
        Assert.Equal(!allows, IsAnyAlertOpen);

        // Shown afresh because Escape has closed the first alert in one of the two cases. The
        // mouse then goes to a point outside the dialog.
        ShowAlert("Title", "Text", canClickExterior: allows);
        Step(0.3f);
        InputFeed.MoveMouse(new(10, 10));
        Press(KeyCode.Mouse0);
        Assert.Equal(!allows, IsAnyAlertOpen);
    }

    [Fact]
    public void TheDialogsButtonsSoundOnlyTheClickOfClosing()
    {
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            ShowAlert("Title", "Told");
            Step(0.3f);
            Click("Ok");
            ShowOptionPanel("Title", "Asked", Note("yes"));
            Step(0.3f);
            Click("Yes");
            ShowRewardsAlert("Title", "Given", [new VWResourceGroup(CurrencyType.Glint, 5)]);
            Step(0.3f);
            Click("Ok");
        }
        finally
        {
            // The handler is removed even when a click or an assertion throws, or it would go on
            // listening during later tests.
            SoundMixer.Played -= Hear;
        }

        // Three dialogs give three pairs of opening and click. "ButtonTick.ogg" passes the filter
        // although it is not expected, so that a button which also ticks makes the sequences
        // differ.
        Assert.Equal(
            Enumerable.Repeat(new[] { "menuOpen.ogg", "Click.ogg" }, 3).SelectMany(pair => pair),
            heard.Where(clip => clip is "menuOpen.ogg" or "Click.ogg" or "ButtonTick.ogg")
        );
    }

    [Fact]
    public void AnAlertCountsDownAndThenReportsItsCheckBox()
    {
        ShowAlert(
            "Title",
            "",
            closeAction: Note("closed"),
            checkBoxAction: on => events.Add($"{on}"),
            checkBoxMessage: "Never again",
            delay: 3.2f
        );
        // After 0.1 of 3.2 seconds 3.1 remain, which the button shows rounded up as "4". Clicking
        // it then must not close the alert, or "closed" would come too early. Another 3.2 seconds
        // bring the total to 3.3, past the delay, and the button reads "Ok".
        Step(0.1f);
        Click("4");
        Click("Never again");
        Step(3.2f);
        Click("Ok");

        Assert.Equal(["True", "closed"], events);
    }

    [Fact]
    public void EnterSaysYesAlsoDuringTheCountdownAndDoesNotReachTheScene()
    {
        // Return answers while the countdown still shows "2". Input stays unavailable right after
        // the answer and is back half a second later, which keeps the same key press from acting
        // on the scene below. The second dialog has no countdown and takes the keypad's Enter as
        // well.
        ShowOptionPanel("Title", "Sure?", Note("yes"), Note("no"), countdownTime: 2);
        Step();
        Assert.Contains("2", ShownTexts);
        Press(KeyCode.Return);
        Assert.Equal(["yes"], events);
        Assert.False(IsInputAvailable);
        Step(0.5f);
        Assert.True(IsInputAvailable);

        ShowOptionPanel("Title", "Sure?", Note("yes"), Note("no"));
        Step();
        Press(KeyCode.KeypadEnter);
        Assert.Equal(["yes", "yes"], events);
    }

    [Fact]
    public void AKeyActsOnTheTopDialogAlone()
    {
        ShowOptionPanel("Question", "", Note("yes"), Note("no"));
        ShowAlert("Alert", "", closeAction: Note("alert"));
        Step();

        // Two presses in quick succession yield a single "alert" and leave the question
        // unanswered. Only the next Escape reaches the question, and answers it with "no".
        Press(KeyCode.Return);
        Press(KeyCode.Escape);
        Assert.Equal(["alert"], events);
        Press(KeyCode.Escape);
        Assert.Equal(["alert", "no"], events);
    }

    /// <summary>
    /// BackKey and the dialogs see the same Escape. The first press opens the quit dialog and must
    /// not close it at once. The second finds an alert above it, which both the alert and BackKey
    /// would close, and must take away just that one. The click on "Yes" proves that the quit
    /// dialog is still there.
    /// </summary>
    [Fact]
    public void TheBackKeyNeitherClosesTheDialogItOpenedNorTwoAtOnce()
    {
        var backKey = new SceneObject().AddComponent(new BackKey { Pressed = PromptQuitDialogue });
        Press(KeyCode.Escape);
        ShowAlert("Alert", "");
        backKey.Pressed = CloseOptionalAlert;
        Press(KeyCode.Escape);
        Step(0.3f);

        Click("Yes");
        Assert.True(Runtime.IsQuitRequested);
    }

    [Fact]
    public void ADialogOpenedByAnOptionStaysUp()
    {
        // Runs as the option's own action, while the dialog it belongs to is still being answered.
        void Choose()
        {
            events.Add("own");
            ShowOptionPanel("Next", "Really?", Note("yes"));
        }

        ShowOptionPanel(
            "Title",
            "",
            [new("One"), new("Two", Choose)],
            index => events.Add($"{index}"),
            Note("cancel"),
            autoCancel: 1
        );
        Step(0.3f);
        Click("Two");
        // Two seconds exceed the first dialog's automatic cancel after one. Its timer must not
        // cancel the dialog that took its place, so "cancel" is missing from the events. The index
        // passed on counts from zero: "Two" gives "1", after the option's own action.
        Step(2);
        Assert.True(IsGrey);
        Click("Yes");
        HideOptionPanel();

        Assert.Equal(["own", "1", "yes"], events);
        Assert.False(IsGrey);
    }

    [Fact]
    public void AnUnansweredChoiceCancelsItselfUnlessItWasReplaced()
    {
        // 14.9 seconds are short of the limit of 15, and 0.3 more make 15.2, so "cancel" comes in
        // between.
        ShowOptionPanel("Title", "", [new("Keep")], cancelAction: Note("cancel"), autoCancel: 15);
        Step(14.9f);
        Assert.Empty(events);
        Step(0.3f);

        // Replacing a dialog drops its timer and its cancel action, so "replaced" is never noted.
        // Closing all panels counts as declining the one still open, hence "no".
        ShowOptionPanel("Title", "", [new("Keep")], cancelAction: Note("replaced"), autoCancel: 1);
        ShowOptionPanel("Other", "", Note("yes"), Note("no"));
        Step(2);
        CloseAllAlertPanels();
        Assert.Equal(["cancel", "no"], events);
    }

    /// <summary>
    /// Both rounds type a text and differ in the key: Escape discards "wrong", Return passes on
    /// "4711".
    /// </summary>
    [Fact]
    public void ATypedTextIsPassedOnOnlyWhenConfirmed()
    {
        foreach (var (typed, key) in new[] { ("wrong", KeyCode.Escape), ("4711", KeyCode.Return) })
        {
            ShowOptionPanel("Title", "", (string text) => events.Add(text), "", "", "Code");
            Step();
            InputFeed.Text(typed);
            Step();
            Press(key);
        }

        Assert.Equal(["4711"], events);
    }

    [Fact]
    public void AnErrorAlertIsWrittenToTheLogAndAPlainOneIsNot()
    {
        ShowAlert("Oops", "The hangar is full.", isError: true);
        ShowAlert("Done", "The room is built.");

        Assert.Contains("Warning: Oops: The hangar is full.", Logged);
        Assert.DoesNotContain(Logged, line => line.Contains("The room is built."));
    }

    [Fact]
    public void TheVerifierSeesNoAlertsButTheirActionsRun()
    {
        // Set before the alerts are shown. For this user type the close actions run within the
        // calls, with no click or step, and isSetup stays false.
        UserManager.Instance.user.UserType = UserType.SyncUser;

        ShowAlert("Title", "", closeAction: Note("alert"));
        ShowRewardsAlert("Title", "", [], closeAction: Note("rewards"));

        Assert.Equal(["alert", "rewards"], events);
        Assert.False(isSetup);
    }

    /// <summary>
    /// The same kind of number is shown in three ways: 25 for a turret's attack as a hundredth
    /// part, .25; 12.5 for an ability as a percentage; and 3 hit points as they are.
    /// </summary>
    [Theory]
    [InlineData(EnhancementType.Attack, ModuleType.Turret, 25, " +.25</color>")]
    [InlineData(EnhancementType.Ability, ModuleType.None, 12.5, " +12.5%</color>")]
    [InlineData(EnhancementType.Hp, ModuleType.None, 3, " +3</color>")]
    public void AnItemShowsItsBonus(EnhancementType type, ModuleType module, double value, string ending)
    {
        ShowItemInfoPopup(
            new()
            {
                ItemDesignDescription = "Shiny.",
                EnhancementType = type,
                ModuleType = module,
                EnhancementValue = value,
            }
        );

        Assert.Equal($"Shiny.\n<color=lime>{type.ToShortString()}{ending}", Scenes.Find<AlertPanel>()!.message.Text);
    }

    [Fact]
    public void TheWaitPanelIsEnforcedAndNotCounted()
    {
        ShowWaitPanel("One");
        ShowWaitPanel("Two");
        // A wait panel withstands the call that closes optional alerts. The second showing
        // replaced the first, so a single HideWaitPanel is enough.
        CloseOptionalAlert();
        Assert.True(IsEnforcedAlertOpen());
        Assert.Equal(["Two"], ShownTexts);

        HideWaitPanel();
        Assert.False(IsGrey || IsAnyAlertOpen);
    }

    [Fact]
    public void ARewardsAlertListsOnlyItsOwnRewards()
    {
        // Five rows first and then three: rows left over from the first showing would add fives to
        // the expected sevens.
        ShowRewardsAlert("Title", "", Enumerable.Repeat(new VWResourceGroup(CurrencyType.Gas, 5), 5));
        ShowRewardsAlert(
            "Title",
            "",
            Enumerable.Repeat(new VWResourceGroup(CurrencyType.Gas, 7), 3),
            closeAction: Note("closed")
        );
        Step(0.3f);

        Assert.Equal([7, 7, 7], Scenes.FindAll<RewardsAlertItem>().Select(row => row.resourceGroup!.quantity));
        // A rewards alert does not count as an open alert here, though it is still up and waits
        // for "Ok".
        Assert.False(IsAnyAlertOpen);
        Click("Ok");
        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void ACodeCanBeCorrectedAndItsDigitsStayForTheNextShowing()
    {
        void Show() =>
            ShowFeatureLockedPanel(
                "Title",
                "",
                "Resend",
                Note("resend"),
                true,
                Check,
                forced => events.Add($"forced {forced}")
            );
        // Null means that the code is accepted; "12345" is the one code turned down.
        void Check(string code, Action<VWServerMessage?> done)
        {
            events.Add(code);
            done(code == "12345" ? new("Wrong code.") : null);
        }
        string Boxes() =>
            string.Concat(Scenes.FindByName("CodeBoxes")!.GetComponentsInChildren<TextLabel>().Select(box => box.Text));

        Show();
        Step(0.3f);
        // Seven digits are typed into five boxes, so 6 and 7 are dropped and "12345" is sent.
        // Escape closes the error and leaves the code dialog, where Backspace and 9 make it
        // "12349". "Later" then reports "forced True".
        for (var key = KeyCode.Alpha1; key <= KeyCode.Alpha7; key++)
            Press(key);
        Press(KeyCode.KeypadEnter);
        Assert.Contains("Wrong code.", ShownTexts);
        Press(KeyCode.Escape);
        Press(KeyCode.Backspace);
        Click("9Button");
        Click("Later");

        // Gone to read the mail and back: the digits are where the player left them, and the boxes are still full.
        Show();
        Step(0.3f);
        Assert.Equal("12349", Boxes());
        // The boxes are full, so the 8 is ignored and "12349" is sent. An accepted code ends the
        // dialog with "forced False".
        Click("8Button");
        Click("Submit");

        Show();
        Step(0.3f);
        // Deleting one digit makes room for the 8, giving "12348". Resending the mail in between
        // neither closes the dialog nor clears the digits.
        Click("DeleteButton");
        Click("8Button");
        Click("Resend");
        Click("Submit");

        Assert.Equal(["12345", "forced True", "12349", "forced False", "resend", "12348", "forced False"], events);
    }

    [Fact]
    public void TheKeyboardFillsAndSendsTheBoxesInEitherModeAlsoWhileACodeIsWithTheServer()
    {
        // Holds the reply callback, so that the test decides when the server answers and can type
        // in the meantime.
        Action<VWServerMessage?>? answer = null;
        void Show(bool codeVerification) =>
            ShowFeatureLockedPanel(
                "Title",
                "",
                "Resend",
                null,
                codeVerification,
                (code, done) =>
                {
                    events.Add(code);
                    answer = done;
                },
                forced => events.Add($"forced {forced}")
            );
        string Boxes() =>
            string.Concat(Scenes.FindByName("CodeBoxes")!.GetComponentsInChildren<TextLabel>().Select(box => box.Text));

        Show(codeVerification: false);
        Step(0.3f);
        // 4, 2, Backspace and 7 leave "47", which Enter sends. While that request is open,
        // Backspace and 5 turn the boxes into "45". The late error must not undo this, and the
        // digits carry over to the dialog in the other mode.
        foreach (var key in (KeyCode[])[KeyCode.Alpha4, KeyCode.Alpha2, KeyCode.Backspace, KeyCode.Alpha7])
            Press(key);
        Press(KeyCode.KeypadEnter);
        Press(KeyCode.Backspace);
        Press(KeyCode.Alpha5);
        answer!(new("Wrong code."));
        Assert.Contains("Wrong code.", ShownTexts);
        Press(KeyCode.Escape);
        Click("CloseButton");

        Show(codeVerification: true);
        Step(0.3f);
        Assert.Equal("45", Boxes());
        Press(KeyCode.KeypadEnter);
        answer(null);
        Assert.Equal(["47", "forced True", "45", "forced False"], events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACodeThatTheServerAcceptsAnnouncesTheDeletionInEitherMode(bool codeVerification)
    {
        ShowDeleteAccountCodeVerificationPanel(
            "Title",
            "",
            "Resend",
            Note("resend"),
            codeVerification,
            (code, done) =>
            {
                events.Add(code);
                done(null);
            }
        );
        Step(0.3f);
        // Two digits are sent as they are; the boxes need not be full.
        foreach (var key in (KeyCode[])[KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.KeypadEnter])
            Press(key);
        Step(0.3f);

        Assert.Equal(["12"], events);
        Assert.Contains("Your account has been successfully deleted!", ShownTexts);
    }

    /// <summary>The back key is not the popup's: it stays open until its close button, as "Later", leaves it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAccountPopupIgnoresEscapeAndIsLeftByItsCloseButtonAsByLater(bool codeVerification)
    {
        // The value is not needed, just the access, which comes before the dialog opens and Escape
        // is pressed.
        _ = VWRInputManager.Instance;
        ShowFeatureLockedPanel(
            "Title",
            "",
            "Resend",
            Note("resend"),
            codeVerification,
            (_, done) => done(null),
            forced => events.Add($"forced {forced}")
        );
        Step(0.3f);
        Press(KeyCode.Escape);
        Step();
        Assert.Empty(events);
        Assert.True(Scenes.Find<FeatureLockedPanel>()?.IsOpen());

        Click("CloseButton");
        Assert.Equal(["forced True"], events);
        // A panel that no longer exists counts as closed here, whereas the check before the click
        // fails if there is none.
        Assert.False(Scenes.Find<FeatureLockedPanel>()?.IsOpen() ?? false);
        Assert.False(IsGrey);
    }

    /// <summary>
    /// The deletion dialog announces success after an accepted code. Resending runs its own
    /// callback and must leave no alert open, not even that announcement.
    /// </summary>
    [Fact]
    public void SendingTheDeletionMailAgainDoesNotClaimThatTheAccountIsGone()
    {
        ShowDeleteAccountCodeVerificationPanel("Title", "", "Resend", Note("resend"), isCodeVerification: false);
        Step(0.3f);
        Click("Resend");

        Assert.Equal(["resend"], events);
        Assert.False(IsAnyAlertOpen);
    }

    [Fact]
    public void ALostConnectionEndsAStationVisitAndOnlyEnterLeavesIt()
    {
        UserManager.stationLogin = true;
        ShowDisconnectPanel("Lost", "", "Reconnect");
        Step();
        Press(KeyCode.Escape);
        // Showing the panel has already cleared the station flag, and Escape has not closed the
        // panel.
        Assert.Equal((true, false), (IsEnforcedAlertOpen(), UserManager.stationLogin));

        InputFeed.KeyDown(KeyCode.Return);
        Step();
        Assert.False(IsEnforcedAlertOpen());
    }

    [Fact]
    public void ATemporaryAlarmEndsAfterItsLastCall()
    {
        var alarm = SetupAlertCanvas().alarmEffect;
        ShowTemporaryAlarm(3);
        // The second call comes at 1 second and moves the end from 3 to 4. At 3.9 the alarm still
        // runs, past the first call's end, and at 4.1 it is off.
        Step(1);
        ShowTemporaryAlarm(3);
        Step(2.9f);
        Assert.True(alarm.IsActiveSelf);
        Step(0.2f);
        Assert.False(alarm.IsActiveSelf);
    }

    private Action Note(string what) => () => events.Add(what);

    /// <summary>Maps Escape in its frame hook, as a scene does.</summary>
    private sealed class BackKey : Component
    {
        /// <summary>
        /// Can be replaced during a test, to give the key another meaning once a dialog is open.
        /// </summary>
        public required Action Pressed { get; set; }

        protected override void OnFrame()
        {
            if (Input.WasKeyPressed(KeyCode.Escape))
                Pressed();
        }
    }
}
