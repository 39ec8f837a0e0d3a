/*
 * Checks the window system: layout, tabs, sounds, stacking and closing. The constructor loads a
 * stage, OpenSample puts a window on it, and OpenDialog opens a second one from a button in the
 * first. The stage records menu events, which show whether a window was still visible after a
 * closing. Closing is animated, so tests that count the remaining windows step 0.6 seconds first.
 */
namespace Voidwright.Game.Tests;

public sealed class MenuPanelTests : GameTest
{
    private readonly Stage stage;

    public MenuPanelTests() => stage = Stage.Load();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 640)]
    [InlineData(1920, 660)]
    public void AFullWindowFitsTheScreenAndItsLongListHoldsOnlyVisibleRows(int width, int height)
    {
        Screen.Resize(width, height);
        var panel = OpenSample();
        SavePicture($"kit-{width}x{height}");

        // Intersecting with the screen changes nothing only when the whole frame lies inside it.
        var frame = ScreenSpace.RectOf(panel.mainBackground.Transform);
        Assert.Equal(frame, frame.Intersect(new(0, 0, width, height)));
        // Inactive cells count too, so the limit covers rows kept for reuse. A list that built a
        // row for each entry would exceed 12.
        Assert.InRange(panel.list.GetComponentsInChildren<RecyclingCell>(includeInactive: true).Count, 5, 12);
    }

    [Fact]
    public void TabsAndControlsAnswerToClicks()
    {
        var panel = OpenSample();

        Click("Orders");
        Assert.Contains("No orders yet.", ShownTexts);
        Click("Controls");
        // Opens the dropdown by its present caption, and By level then picks the entry at index 2.
        Click("By name");
        Step(0.2f);
        SavePicture("kit-controls");
        Click("By level");

        Assert.Equal((1, 2), (panel.currentTab, Scenes.Find<Dropdown>()!.Value));
        Assert.DoesNotContain("No orders yet.", ShownTexts);
    }

    [Fact]
    public void ATabAndTheCloseButtonSoundOnlyTheirOwnClipAndClosingLetsTheScreenSleep()
    {
        OpenSample();
        // Set after the window has opened, so that closing it is what must bring back the system's
        // setting.
        Screen.SleepTimeout = Screen.NeverSleep;
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            // Exactly one clip is expected per click, so a general button sound on top of the
            // tab's own would show in the list.
            Click("Orders");
            Click("CloseButton");
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }

        Assert.Equal(["RoomSelection.ogg", "Click.ogg"], heard);
        Assert.Equal(Screen.SystemSetting, Screen.SleepTimeout);
    }

    [Fact]
    public void BackClosesTheTopWindowWhichUntilThenShieldsTheOneBelow()
    {
        var panel = OpenSample();
        OpenDialog();
        SavePicture("kit-dialog");
        // This click lands on the dialog's shield, so the tab below stays at 0.
        Click("Orders");
        Assert.Equal((0, false), (panel.currentTab, panel.isFocused));

        Click("BackButton");
        Step(0.6f);

        // The flag is true because a window remains after the dialog has closed.
        Assert.Equal((true, UIMenuEvent.Closed, nameof(SampleMenuPanel)), stage.MenuEvents[^1]);
        Assert.Equal([panel], Scenes.FindAll<MenuPanel>());
        // The lower window has its focus back without having been opened a second time.
        Assert.Equal((1, true), (panel.Openings, panel.isFocused));
    }

    [Fact]
    public void CloseOnAChildWindowClosesTheWholeStack()
    {
        OpenSample();
        OpenDialog();
        // A name that is already open is refused with null, even when that window lies beneath
        // another.
        Assert.Null(stage.OpenMenuPanel(nameof(SampleMenuPanel)));

        Click("CloseButton");
        // The controller counts the stack as closed at once, while the objects go only after the
        // animation.
        Assert.False(MenuPanelController.IsMenuPanelOpen);
        Step(0.6f);

        Assert.Empty(Scenes.FindAll<MenuPanel>());
        Assert.False(stage.MenuEvents[^1].Visible);
    }

    [Fact]
    public void TheDuplicateTestComparesTheTemplateNameAsGivenWithTheOpenWindowsNames()
    {
        OpenSample();
        Assert.Null(stage.OpenMenuPanel(nameof(SampleMenuPanel)));

        // A window from a subfolder is named after its template's last part, which the given name never equals.
        Assert.NotNull(stage.OpenMenuPanel("BattlePass/BPIntroMenuPanel"));
        Assert.NotNull(stage.OpenMenuPanel("BattlePass/BPIntroMenuPanel"));
        Assert.Equal(2, Scenes.FindAll<BPIntroMenuPanel>().Count);
    }

    [Fact]
    public void HelpOpensAboveAnyPageWithItsWayBackShown()
    {
        // No window is open yet, and the second help stacks on the first. The list runs from the
        // oldest to the newest, so the last is the visible one.
        HelpMenuPanel.Open(HelpMenuType.RoomMenu);
        HelpMenuPanel.Open(HelpMenuType.CharacterMenu);

        var helps = UIHierarchyController.GetHierarchyElements<HelpMenuPanel>();
        Assert.Equal(2, helps.Count);
        Assert.All(helps, help => Assert.True(help.isShown && help.IsBackButtonEnabled()));
        Assert.Same(helps[1], MenuPanelController.GetVisibleMenuPanel());

        MenuPanelController.GoBack();
        Assert.Same(helps[0], MenuPanelController.GetVisibleMenuPanel());
    }

    private SampleMenuPanel OpenSample()
    {
        // Steps past the opening animation, so that clicks and measurements meet the window in its
        // final place.
        var panel = stage.Open<SampleMenuPanel>();
        Step(0.3f);
        return panel;
    }

    /// <summary>
    /// Needs the window from OpenSample to be open and on top, since the button is part of it.
    /// </summary>
    private void OpenDialog()
    {
        Click("More");
        Step(0.3f);
    }
}
