/*
 * Exercises small UI and utility helpers one at a time: paging, tabs, a marquee, picture sizing,
 * exception serialisation, text wrapping, call counting, loading dots and the back key. The UI
 * tests build their views under the stage's canvas, step simulated time so that layout and
 * animation run, and then read transforms or shown texts. Several expectations depend on exact
 * sizes and elapsed seconds, so changing a number in the setup means recalculating the assertion.
 */
namespace Voidwright.Game.Tests;

using static Kit;

public class HelperTests : GameTest
{
    private readonly Transform canvas;

    /// <summary>
    /// The stage is loaded before each test, as the test framework constructs the class anew for
    /// each case.
    /// </summary>
    public HelperTests() => canvas = Stage.Load().GetUICanvas().Transform;

    /// <summary>
    /// Pages are 150 wide, so a third is 50 units: a drag of 45 stays on the page and one of 55
    /// turns it, in either direction.
    /// </summary>
    [Theory]
    [InlineData(0, -45, 0)]
    [InlineData(0, -55, 1)]
    [InlineData(1, 45, 1)]
    [InlineData(1, 55, 0)]
    public void APageTurnsOnceAThirdOfTheNextIsInView(int from, float dragged, int to)
    {
        var pages = new PageViewScript();
        // Three boxes of 150 without gaps make a strip of 450, so page n rests at an offset of
        // -150 * n.
        var content = Grid(new(150, 50), Box(), Box(), Box()).Gap(0).Dock(Side.Left, 450);
        pages.Content = content.Transform;
        Box(content).Size(150, 50).At(TextAlignment.Center).Add(pages).Under(canvas);
        Step();
        // ScrollToPage counts from one, whereas currentPageIndex, read below, counts from zero.
        pages.ScrollToPage(from + 1, animate: false);

        var start = Screen.Size / 2;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        Step(0.1f);

        // The drag is counted from where it is recognised, and a unit is two pixels.
        start += Vector2.Right * 12 * Math.Sign(dragged);
        InputFeed.MoveMouse(start);
        Step(0.1f);
        // A drag of 55 units therefore moves the mouse 110 pixels beyond the 12 spent on having
        // the drag recognised.
        InputFeed.MoveMouse(start + Vector2.Right * 2 * dragged);
        Step(0.1f);
        InputFeed.MouseUp();
        Step(1);

        Assert.Equal(to, pages.currentPageIndex);
        Assert.Equal(-150 * to, content.Transform.AnchoredPosition.X, tolerance: 0.1);
    }

    [Fact]
    public void HidingTheOpenTabOpensItsNeighbour()
    {
        var tabs = new TabPanelController();
        // One call adds a button and its content to the two lists together, which keeps them at
        // the same index.
        View Tab() => Box(TextButton("Tab", BoundLater).Into(tabs.tabButtons), Box().Into(tabs.tabContent));
        Box(Tab(), Tab()).Add(tabs).Under(canvas);
        Step();

        tabs.DisableTab(0);
        // There are two tabs, so index 2 is just past the end. The call has to log an error and
        // leave the selection made by the line before as it was.
        tabs.EnableTab(2);

        Assert.Equal([false, true], tabs.tabContent.Select(content => content.IsActiveSelf));
        // The selected tab's button is not interactable, so the open tab cannot be pressed again.
        Assert.False(tabs.SelectedButton.Interactable);
        Assert.Contains("enable tab at index 2 when TabCount is 2", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The visible width is 100: content of 80 fits and must stay put, while content of 120
    /// overhangs by 20 and has to scroll.
    /// </summary>
    [Theory]
    [InlineData(80, false)]
    [InlineData(120, true)]
    public void AMarqueeMovesOnlyWhenItsContentIsTooLongAndComesBack(float length, bool moves)
    {
        var content = Box().Dock(Side.Left, length);
        Box(content)
            .Size(100, 20)
            .At(TextAlignment.Center)
            .Add(
                new ScrollView
                {
                    Content = content.Transform,
                    Horizontal = true,
                    Vertical = false,
                }
            )
            .Add(new AutoInfiniteScroller { delay = 1, scrollSpeed = 40 })
            .Under(canvas);
        Step(0.5f);
        // Taken at 0.5 s, before the delay of 1 has run out, so this is the resting position. The
        // later samples fall at 1.7 s, when long content is shifted left, and at 3.5 s, when it is
        // back.
        var home = content.Transform.LocalPosition.X;

        Step(1.2f);
        Assert.Equal(moves, content.Transform.LocalPosition.X < home);
        Step(1.8f);
        Assert.Equal(home, content.Transform.LocalPosition.X, tolerance: 0.1);
    }

    [Fact]
    public void APictureFitsTheHeightLeftBetweenItsTopAndBottomPadding()
    {
        var frame = Box().Size(100, 200).At(TextAlignment.Center).Under(canvas);
        var picture = Box().Size(10, 10).At(TextAlignment.Center).Under(frame.Transform);
        var start = picture.Transform.Position;
        var sizer = picture
            .Add(new ChinaImgAdaptive { adaptiveScale = 0.5f })
            .SceneObject.RequireComponent<ChinaImgAdaptive>();
        sizer.parentTrans = frame.Transform;
        sizer.padding = new(10, 30, 0, 0);
        Step(2);

        // The paddings of 10 and 30 leave 200 - 40 = 160 of the frame's height, and the width
        // follows from the scale: 160 * 0.5 = 80. The starting size of 10 by 10 plays no part.
        Assert.Equal(new Vector2(80, 160), picture.Transform.SizeDelta);
        Assert.Equal(start.Y + 30, picture.Transform.Position.Y, tolerance: 0.01);
    }

    [Fact]
    public void ACustomFaultCarriesItsPlayersNameThroughItsSerialisedForm()
    {
#pragma warning disable SYSLIB0050, SYSLIB0051
        // Filled and read by hand, so both halves of the serialisation are covered without a
        // formatter.
        var info = new System.Runtime.Serialization.SerializationInfo(
            typeof(CustomException),
            new System.Runtime.Serialization.FormatterConverter()
        );
        new CustomException("No item", new InvalidOperationException("gone")) { UserName = "Vela" }.GetObjectData(
            info,
            default
        );
#pragma warning restore SYSLIB0050, SYSLIB0051

        var copy = new ReadCustomException(info);

        // The stored key is checked as well as the round trip: renaming it on both sides would
        // still make the copy match, but would no longer read data written under this name.
        Assert.Equal("Vela", info.GetString("fUserName"));
        Assert.Equal(("No item", "Vela"), (copy.Message, copy.UserName));
    }

    /// <summary>
    /// Passes the filled info to the base class's deserialising constructor, which gives the test a
    /// way to run it directly.
    /// </summary>
    private sealed class ReadCustomException(System.Runtime.Serialization.SerializationInfo info)
        : CustomException(info, default);

    [Fact]
    public void TextIsBrokenBetweenWordsAndALongWordKeepsItsLine()
    {
        var bubble = new SceneObject("Bubble");
        var text = bubble.AddComponent(new WorldText { Text = "incomprehensibilities are a bit much", FontSize = 10 });
        text.Layout.LineSpacing = 1.5f;
        var size = bubble.AddComponent<TextSize>();

        // The limit is one unit more than " are a bit" needs. The long first word is wider than
        // that, yet it is kept whole on a line of its own, and "much" no longer fits on the second
        // line.
        size.FitToWidth(size.GetTextWidth(" are a bit") + 1);

        Assert.Equal(("incomprehensibilities\nare a bit\nmuch\n", 3), (text.Text, size.totalLine));
        // The height counts the text's line spacing itself once for each of the two gaps.
        Assert.Equal(size.charHeight * 3 + 1.5f * 2, size.textHeight, tolerance: 0.001);
    }

    [Fact]
    public void TheTravelTimesCountTheirCallsFromOneAndAClearedTableStartsAgain()
    {
        // Both methods record their own call, so the test's direct calls to the counter below are
        // the second under those names and return 2. After Clear the same call returns 1.
        GalaxyManager.Instance.GetTravelTimeFromToStarSystem(4, 4);
        GalaxyManager.Instance.GetEstimateTravelTime(4);

        Assert.Equal(
            (
                "QFDebugMethodCall: --GetTravelTimeFromToStarSystem: --called: 2",
                "QFDebugMethodCall: --GetEstimateTravelTime: --called: 2"
            ),
            (
                QFDebugMethodCall.DoMethodCallingCount("GetTravelTimeFromToStarSystem"),
                QFDebugMethodCall.DoMethodCallingCount("GetEstimateTravelTime")
            )
        );
        QFDebugMethodCall.Clear();
        Assert.EndsWith("called: 1", QFDebugMethodCall.DoMethodCallingCount("GetEstimateTravelTime"));
    }

    [Fact]
    public void LoadingDotsRunAndStartAgainWithANewText()
    {
        var sign = Templates.Of<LoadingUI>().Create(canvas);
        Step(1.2f);
        Assert.Contains("Loading...", ShownTexts);
        Step(0.5f);
        Assert.Contains("Loading.", ShownTexts);

        Step(0.5f);
        // No step follows this call, so the single dot must be written by the call itself and not
        // by the next tick of the animation.
        sign.SetPrimaryTextAndAnimateText("Docking");
        Assert.Contains("Docking.", ShownTexts);
    }

    [Fact]
    public void TheBackKeyClosesAnAlertButNotTheDisconnectionPanel()
    {
        // The value is discarded: the property is read for its effect, ahead of the key press that
        // the input manager has to notice.
        _ = VWRInputManager.Instance;
        AlertController.ShowAlert("Notice", "Hello");
        Step(0.3f);
        Press(KeyCode.Escape);
        Step(0.5f);
        Assert.False(AlertController.IsAnyAlertOpen);

        AlertController.ShowDisconnectPanel("Gone", "", "RECONNECT");
        VWRInputManager.backKeyPressedTest = true;
        Step(0.5f);
        // The flag going back to false proves that the press was consumed, so the panel stays open
        // because it refuses the key and not because the key went unseen.
        Assert.Equal((true, false), (AlertController.IsEnforcedAlertOpen(), VWRInputManager.backKeyPressedTest));
    }
}
