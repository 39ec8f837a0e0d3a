/*
 * Builds the whole intro scene in code and hands its controls to the fields that the other methods
 * work with. BuildScene stacks the sky, the warp layers and one screen for each story step; the
 * screens start hidden and are collected in storyObjects. Small helpers make the shared pieces,
 * such as speech panels, option cards and back buttons, and bind clicks to the public methods.
 * Several lists are filled as the views are made, so the order of creation is the order in which
 * later code indexes them. Texts and pictures that depend on the player start empty and are set
 * later.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

using static TitleViews;

public sealed partial class IntroSceneController
{
    private const string Marshal = "Marshal Okoro";
    private const float PanelWidth = 440;

    private static readonly TextStyle Narration = new(12, Theme.Text);

    private static View Question(string text) =>
        Label(text, TextStyle.Banner with { Size = 20 })
            .Outlined()
            .Centered()
            .Size(380, 26)
            .At(TextAlignment.Top, 0, -14);

    /// <summary>
    /// The picture keeps a margin of 4 on each side, so a size of 56 makes a frame of 64.
    /// </summary>
    private static View Portrait(View picture, float size) => Box(picture.Fill(4)).Skin(nameof(Window)).Size(size + 8);

    /// <summary>A card that lights up under the pointer and keeps its colours when the screen stops taking input.</summary>
    private static View Option(string name, View card, Action chosen)
    {
        // The glow starts hidden and is switched by the two events below, which the pointer
        // entering and leaving the card set off.
        var option = card.Named(name).With(Highlight(Tone.Amber).Hidden().As(out SceneObject glow));
        var (lights, dims) = (new ActiveTargetEvent { targets = [glow] }, new DeactiveTargetEvent { targets = [glow] });
        // The CanvasGroup added at the end of this chain is what the callers collect and what
        // Spotlight fades. The card starts at the centre, and ResetGenderPanels or ResetOptions
        // spreads the cards out, since both kinds would otherwise overlap.
        return option
            .Add(lights)
            .Add(dims)
            .Add(new Button { Clicked = chosen, Colors = ControlColors.Untinted })
            .Add(
                new PointerTrigger()
                    .Add(PointerEventKind.Enter, lights.TriggerActiveTarget)
                    .Add(PointerEventKind.Exit, dims.TriggerDeactiveTarget)
            )
            .Add(new CanvasGroup())
            .At(TextAlignment.Center);
    }

    /// <summary>A panel along the bottom in which somebody speaks, beside their picture and above the way on.</summary>
    private static View Speech(View? portrait, string speaker, View words, View next) =>
        Row(portrait is null ? [] : [Portrait(portrait, 48)])
            .With(Column(Label(speaker, TextStyle.Heading), words.Grow()).Gap(2).Grow().Tall(), next)
            .Skin(nameof(Window))
            .Pad(12)
            .Gap(10)
            .Size(PanelWidth, 92)
            .At(TextAlignment.Bottom, 0, 14);

    private static View MarshalsPortrait() => Figure("crew.okoro.portrait");

    private static View Beacon(float x, float y) => Painting("Title/Beacon").At(TextAlignment.Center, x, y).Floating(6);

    /// <summary>
    /// Children are listed from back to front, so the sky comes first and the login and settings
    /// buttons lie over the screens. The blue layer, the warp sky and the streaks start with an
    /// alpha of 0 and stay invisible until AnimateShipOut fades them in. The blue one also lets
    /// pointer input through.
    /// </summary>
    [Scene(nameof(GameSceneName.IntroScene))]
    private void BuildScene() =>
        ScreenCanvas(Transform)
            .With(
                Box().Add(background = new("Title/Sky", 2)),
                Box().Add(new DriftingSky("Title/Stars", 5)),
                Painting("Title/Planet").At(TextAlignment.BottomLeft, -130, -70).As(out harbourPlanet),
                Box().Add(blueBackground = new() { Color = Theme.Raised.WithAlpha(0), IsRaycastTarget = false }),
                Box().Add(warpBackground = new("Title/Sky", 1) { Color = Color.White.WithAlpha(0) }),
                Box().Add(warpEffect = new() { Color = Tone.Teal.Ink(3).WithAlpha(0) }),
                OpeningScreen(),
                GenderScreen(),
                WelcomeScreen(),
                LookScreen(),
                NameScreen(),
                GreetingScreen(),
                ShipScreen(),
                DepartedScreen(),
                Row(
                        IconButton(Glyph.Crew, OpenLoginPanel).As(out loginButton),
                        IconButton(Glyph.Settings, OpenSettingsPanel).As(out settingsButton)
                    )
                    .At(TextAlignment.TopRight, -8, -8)
            )
            .As(out canvas);

    /// <summary>
    /// Each call appends to storyObjects, so the order of the screen calls in BuildScene is the
    /// order of that list. The CanvasGroup lets a screen fade as a whole.
    /// </summary>
    private View StoryScreen(Story story, params IEnumerable<View> parts) =>
        Box(parts).Named($"{story}Screen").Add(new CanvasGroup()).Hidden().Into(storyObjects);

    /// <summary>
    /// The button is filed under the screen it sits on, while its click leads to the other story.
    /// The target need not be the step just before: the look screen goes back to the gender choice,
    /// past the welcome.
    /// </summary>
    private View Back(Story from, Story to) =>
        IconButton(Glyph.Back, () => BackButtonClicked(to))
            .At(TextAlignment.TopLeft, 8, -8)
            .Set<Button>(button => backButtons[from] = button);

    private View Next(string text) => MainButton(text, ContinueClicked).Width(72);

    /// <summary>
    /// Nobody is pictured as the speaker here, so the null portrait leaves the words the full width
    /// of the panel. There is no back button, as this is where the story begins.
    /// </summary>
    private View OpeningScreen() =>
        StoryScreen(
            Story.Opening,
            Beacon(0, 56),
            Speech(
                null,
                "First Light",
                Paragraph(
                    "Long ago the Wrights strung beacons between the stars, so that ships could cross the dark. Most have gone out. Whoever relights one holds the lane, and so everybody is out there with a spanner and a gun.",
                    Narration
                ),
                Next("Begin")
            )
        );

    private View GenderScreen()
    {
        // The picture's key is made from the enum name in lower case, so GenderType.Male asks for
        // "intro.cadet.male". Renaming an enum member would therefore change which picture is
        // looked up.
        View Cadet(string name, GenderType gender) =>
            Option(
                name,
                Column(
                        Figure($"intro.cadet.{gender}".ToLowerInvariant()).Size(84, 104),
                        Label(name, TextStyle.Strong).Centered().Height(16)
                    )
                    .Skin(nameof(Window))
                    .Pad(4)
                    .Gap(0)
                    .Size(92, 128),
                () => SelectGender(gender)
            );

        return StoryScreen(
            Story.Gender,
            Question("Who is reporting for duty?"),
            Box(Cadet("Male", GenderType.Male).As(out boyPanel), Cadet("Female", GenderType.Female).As(out girlPanel))
                .Named("GenderPanel")
                .Fill()
                .As(out genderPanel)
        );
    }

    private View WelcomeScreen() =>
        StoryScreen(
            Story.Welcome,
            Beacon(0, 56),
            Back(Story.Welcome, Story.Gender),
            Speech(
                MarshalsPortrait(),
                Marshal,
                Paragraph(
                    "Another one who wants a ship. Good: we are short of those. Stand on the mark and hold still. Your licence needs a picture.",
                    Narration
                ),
                Next("Continue")
            )
        );

    /// <summary>
    /// The faces are built without a picture, because they depend on the gender: SelectGender fills
    /// characterImages before this screen is reached.
    /// </summary>
    private View LookScreen()
    {
        // A face shows at its own size, with a narrow margin inside its frame.
        View Look(RaceType race) =>
            Option(
                    $"Look{(int)race}",
                    Portrait(Figure().Into(characterImages), 56).Into(characterImageFrames),
                    () => SelectCharacter(race)
                )
                .Into(characterOptions);

        // The three calls fill characterImages and characterOptions in this order. SelectCharacter
        // finds its option at the race's value minus one, and the portrait ids follow the same
        // order, so a call moved here would spotlight the wrong face.
        return StoryScreen(
            Story.Look,
            Question("Which of these is you?"),
            Back(Story.Look, Story.Gender),
            Look(RaceType.Asian),
            Look(RaceType.White),
            Look(RaceType.Black)
        );
    }

    private View NameScreen()
    {
        // One view serves two fields: the text input itself, and its box image, which
        // ShowNameStatus swaps to show whether the name was accepted.
        var field = InputBox("Captain's name")
            .Named("NameField")
            .Grow()
            .As(out playerNameInputField)
            .As(out playerNameInputFieldBox);
        playerNameInputField.Sprites = new();
        // Runs for the player's edits. Code that fills the field uses SetWithoutNotify, so a reset
        // or a suggested name does not start the wait for a check.
        playerNameInputField.ValueChanged = _ => InputFieldEdited();
        // Enter does nothing here: the name is checked after a pause in typing, or by its keys, and the field keeps
        // the keyboard so that the player can go on typing.
        playerNameInputField.KeepsFocusOnSubmit = true;

        // Icon and words share one row, so a single SetActive hides or shows the whole verdict.
        var status = Row(
                Icon().As(out playerNameInputStatusIcon),
                Paragraph().Align(TextAlignment.Left).Grow().As(out playerNameInputStatusText)
            )
            .As(out playerNameInputStatusPanel);
        // The status row sits in a growing box of its own, which holds the space between the field
        // and the confirm button while the row is hidden. The search button checks the name at
        // once; Confirm checks it first only if it has not been validated.
        var form = Column(
            Label("Issued at First Light to", TextStyle.Heading),
            Row(field, IconButton(Glyph.Search, InputName, size: 20)),
            Box(status).Grow(),
            MainButton("Confirm", ConfirmName).As(out confirmPlayerNameButton).As(out confirmPlayerNameButtonText)
        );
        // The licence photo is empty here and takes the sprite of the chosen look in
        // SelectCharacter, which comes before this step.
        return StoryScreen(
            Story.Name,
            Question("And what do they call you?"),
            Back(Story.Name, Story.Look),
            Window(
                "Captain's Licence",
                new(350, 0),
                close: null,
                Panes(Portrait(Figure().As(out licencePhoto), 96), form.Grow())
            )
        );
    }

    /// <summary>
    /// The paragraph is empty until ConfirmName writes the greeting with the stored name, just
    /// before the story moves here.
    /// </summary>
    private View GreetingScreen() =>
        StoryScreen(
            Story.Greeting,
            Beacon(0, 56),
            Back(Story.Greeting, Story.Name),
            Speech(MarshalsPortrait(), Marshal, Paragraph("", Narration).As(out greetingText), Next("Continue"))
        );

    private View ShipScreen()
    {
        // Gives a part its own CanvasGroup, so that AnimateShipOut can fade it while the chosen
        // ship on the same screen stays visible.
        View Fading(View part, out CanvasGroup group) => part.Add(group = new CanvasGroup());

        var touch = new PointerTrigger().Add(PointerEventKind.Click, Tapped).Add(PointerEventKind.EndDrag, Swiped);
        // The query is deferred: the figures are made, and shipObjects filled in the order of
        // StarterShip.All, when the box below enumerates it. Enumerating it a second time would
        // add another set of ships. The size of 1 is replaced by the sprite's own size in
        // PrepareShips.
        var ships = StarterShip.All.Select(ship =>
            Figure().Named(ship.Name).Size(1).At(TextAlignment.Center).Add(new CanvasGroup()).Into(shipObjects)
        );
        var info = Row(
                Portrait(Figure().NativeSize().As(out captainProfileImage), 48),
                Column(
                        Row(
                                Label("", TextStyle.Title).As(out shipNameText),
                                Label("", TextStyle.Heading).As(out raceText)
                            )
                            .Gap(8),
                        Paragraph().Grow().As(out shipDescriptionText)
                    )
                    .Grow()
                    .Tall(),
                MainButton("Take Command", SelectShip).Width(96).As(out confirmShipButton)
            )
            .Skin(nameof(Window))
            .As(out shipInfoPanelImage)
            .Pad(12)
            .Gap(10)
            .Size(PanelWidth, 84)
            .At(TextAlignment.Bottom, 0, 14);
        // The gap pushes the arrows to the panel's edges: two buttons as wide as ButtonHeight plus
        // the gap add up to PanelWidth. At 102 they sit 4 above the info panel, which ends at 14 +
        // 84 = 98. The left arrow passes 1 because that brings the left ship forward.
        var arrows = Row(
                IconButton(Glyph.Left, () => ChangeShipSelection(1)),
                IconButton(Glyph.Right, () => ChangeShipSelection(-1))
            )
            .Gap(PanelWidth - 2 * Theme.ButtonHeight)
            .At(TextAlignment.Bottom, 0, 102);

        // The touch surface comes first and so lies beneath the buttons, which get their clicks
        // before it. The floating motion is on the box around the ships, not on the figures, whose
        // own positions are written by the ring.
        return StoryScreen(
            Story.Ship,
            Box().Backdrop(Color.Clear).Add(touch).As(out touchScreen),
            Box(ships).Floating(4.2f),
            Fading(Question("Three crews want a captain"), out story06Text),
            Fading(Back(Story.Ship, Story.Name), out story06BackButton),
            Fading(arrows, out shipArrows),
            Fading(info, out story06ShipInfoPanel)
        );
    }

    private View DepartedScreen()
    {
        var ship = Figure().Size(1).At(TextAlignment.Center, 0, 44).As(out departedShip);
        // Matches the scale of the chosen ship in the line-up. The figure has no picture or flames
        // until AnimateShipOut supplies them, at the sprite's own size.
        ship.Transform.LocalScale = Vector3.One * ChosenScale;
        return StoryScreen(
            Story.Departed,
            ship.Floating(1.6f, rise: 1.5f),
            Speech(
                MarshalsPortrait(),
                Marshal,
                Paragraph(
                    "She is yours now, dents and all. Keep the reactor fed and the crew dry, and bring a light wherever you go.",
                    Narration
                ),
                MainButton("Set Out", EndStory).Width(72)
            )
        );
    }
}
