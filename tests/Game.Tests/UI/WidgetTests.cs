/*
 * Checks the kit's widgets and layout helpers, along with a few plain functions for trees,
 * drawing, text and scaling. The constructor loads the stage and keeps its canvas; widget tests
 * put their views under it, step so that layout and input take effect, and compare positions,
 * texts or sounds. Clicks find their target by its caption. Tests that listen to static events
 * detach their handlers afterwards, while the plain functions are called directly.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game.Tests;

public sealed class WidgetTests : GameTest
{
    private readonly Transform canvas;

    public WidgetTests() => canvas = Stage.Load().GetUICanvas().Transform;

    [Fact]
    public void AFilterListOpensOnScreenAtItsChoiceAndReportsAClick()
    {
        List<int> clicks = [];
        var button = TextButton("Filter", BoundLater)
            .Size(50, 22)
            .At(TextAlignment.BottomRight, -2, 2)
            .Under(canvas)
            .Transform;
        // A button in the screen's corner has its list stand on the point by its own corner.
        DropdownMenu.Build(out InventoryFilterDropdownMenu menu, pivot: Vector2.Right).Under(canvas);
        menu.cellClickedDelegate += clicks.Add;
        Step();
        // Opening a list that is already open for the same type closes it, so this one call serves
        // for both.
        void Toggle(InventoryFilterType type, int selected)
        {
            menu.OpenPanel(type, button.WorldRect.Center, button.Rect, selected, 5);
            Step(0.2f);
        }

        Toggle(InventoryFilterType.Item, 3);
        SavePicture("dropdown");
        // The list holds 17 entries and is scrolled by 60 for entry 3, so it opens at its choice
        // and not at the top.
        Assert.Equal((17, 60), (menu.dropdownListContainer.ChildCount, menu.dropdownListContainer.AnchoredPosition.Y));
        Assert.InRange(ScreenSpace.RectOf(menu.Transform).Max.X, 0, Screen.Width + 0.01f);
        Click("WEP");
        // Picking an entry leaves the list open, so this call closes it. Had the click closed it,
        // the call would open it again and the next check would fail.
        Toggle(InventoryFilterType.Item, 5);
        Assert.False(menu.SceneObject.IsActiveSelf);
        Toggle(InventoryFilterType.Room, 4);
        Click("ALL");

        Assert.Equal([5, 0], clicks);
        Assert.Equal(5, menu.dropdownListContainer.ChildCount);
    }

    [Fact]
    public void AListOpensWithItsPivotAtThePointRaisedByTheModifierWhateverTheButtonsRectangle()
    {
        DropdownMenu.Build(out DropdownMenu menu).Under(canvas);
        (menu.numberOfCellsDelegate, menu.titleAtIndexDelegate) = (() => 3, index => $"Entry {index}");
        Step();
        // The list keeps its own depth: the 7 passed as the point's z must not show up in its
        // position.
        var z = menu.Transform.Position.Z;
        // Two very different rectangles have to give the same place, x = 40 and y = -120 + 5 =
        // -115, with the pivot at the middle of the top edge.
        foreach (var button in (Rect[])[new(0, 0, 50, 22), new(-300, -300, 10, 400)])
        {
            menu.OpenPanel(new(40, -120, 7), button, 0, verticalModifier: 5);
            Step(0.2f);
            Assert.Equal(
                (new Vector3(40, -115, z), new Vector2(0.5f, 1)),
                (menu.Transform.Position, menu.Transform.Pivot)
            );
            // The same call again closes the list, which also leaves it closed for the next
            // rectangle.
            menu.OpenPanel(new(40, -120, 7), button, 0, verticalModifier: 5);
            Step(0.2f);
            Assert.False(menu.SceneObject.IsActiveSelf);
        }
    }

    [Fact]
    public void APressElsewhereClosesAnUnblockedListAndStillReachesItsTarget()
    {
        var (dropdown, clicked) = (new VWRDropdown(), false);
        Row(Choice(dropdown).Add(new DropdownExitListener()), TextButton("Other", () => clicked = true)).Under(canvas);
        dropdown.AddOptions(["One", "Two"]);
        Step();
        // The closed control shows its choice, so "One" opens it and "Two" picks the second entry,
        // which closes it. The last click hits the caption, now "Two", and opens it again.
        Click("One");
        Click("Two");
        Click("Two");
        Assert.Equal((1, true), (dropdown.Value, dropdown.IsOpen));

        // A single press has to do both: close the list and run the button's action.
        Click("Other");
        Assert.True(clicked && !dropdown.IsOpen);
    }

    [Fact]
    public void APressPlaysTheSoundOfItsActionOrElseTheKitsOneOnly()
    {
        static void Plays(string clip) => SoundManager.Instance.PlaySound(clip);
        // The click action is silent, but a trigger plays a sound on pointer down. That must count
        // as the button's own sound and keep the tick away.
        var onDown = TextButton("OnDown", () => { })
            .Add(new PointerTrigger())
            .Set<PointerTrigger>(trigger => trigger.Add(PointerEventKind.Down, () => Plays("UISelect.ogg")));
        // Clicks() gives this column its tap sound. The column below goes without it, so the same
        // empty action is heard as Click.ogg here and as ButtonTick.ogg there.
        Column(
                TextButton("Quiet", () => { }),
                TextButton("Clicks", () => Plays(TapSound.Click)),
                TextButton("Own", () => Plays("UISelect.ogg"))
            )
            .Clicks()
            .At(TextAlignment.Center)
            .Under(canvas);
        Column(TextButton("Elsewhere", () => { }), TextButton("Sounds", () => Plays("UISelect.ogg")), onDown)
            .At(TextAlignment.TopLeft, 4, -4)
            .Under(canvas);
        Step();

        // Listens for the length of one click only, so each caption gets its own list of sounds.
        // The handler comes off even if the click throws.
        List<string> Heard(string caption)
        {
            List<string> heard = [];
            void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
            SoundMixer.Played += Hear;
            try
            {
                Click(caption);
            }
            finally
            {
                SoundMixer.Played -= Hear;
            }
            return heard;
        }

        // The window's tap sound, or else the tick, plays only where the action itself plays nothing.
        Assert.Equal(
            [
                ["Click.ogg"],
                ["Click.ogg"],
                ["UISelect.ogg"],
                ["ButtonTick.ogg"],
                ["UISelect.ogg"],
                ["UISelect.ogg"],
            ],
            new[] { "Quiet", "Clicks", "Own", "Elsewhere", "Sounds", "OnDown" }.Select(Heard)
        );
    }

    [Fact]
    public void APressThatBecomesADragOfItsListPlaysNoSound()
    {
        var list = ScrollList().Size(120, 60).At(TextAlignment.Center).Under(canvas);
        list.With(Enumerable.Range(0, 8).Select(i => TextButton($"Row {i}", () => { })));
        Step();
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        var start = ScreenSpace.RectOf(Scenes.FindByName("Row 1Button")!.Transform).Center;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        // The pointer moves 40 in five steps of 8 before the release, so the list can take the
        // press over as a drag.
        for (var step = 1; step <= 5; step++)
            InputFeed.MoveMouse(start + new Vector2(0, 8 * step));
        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
        SoundMixer.Played -= Hear;

        Assert.Empty(heard);
    }

    // S is a small cell, W a wide one and F a feature; each place is a column and a row.
    [Theory]
    [InlineData("SSSSS", "00 10 01 11 20", 2)]
    [InlineData("SSSSSSSSS", "00 10 01 11 20 30 21 31 02", 4)]
    [InlineData("FSSSSSSSSF", "00 20 30 21 31 02 12 03 13 22", 6)]
    [InlineData("FFF", "00 20 02", 6)]
    [InlineData("SWW", "01 00 11", 2)]
    public void TheStoreGridFillsHalfAPairOfRowsAtATime(string cells, string places, int rows)
    {
        const float pitch = 100.25f;
        var grid = new DynamicStoreLayoutGroup { cellSpacing = 10 };
        var outer = new DynamicStoreLayoutParant
        {
            childDynamicStoreLayoutGroup = grid,
            topInset = 3,
            bottomInset = 4,
        };
        // The flexible sizes tell the grid what a cell is: S takes one column and one row, W two
        // columns and one row, F two of each.
        var views = cells.Select(kind =>
            Box().Add(new LayoutElement { FlexibleWidth = kind == 'S' ? 1 : 2, FlexibleHeight = kind == 'F' ? 2 : 1 })
        );
        Box(Box(views).Size(400, 0).Add(grid)).Size(400, 0).Add(outer).Under(canvas);

        grid.ForceUpdateLayout();

        // Dividing a position by the pitch gives its column and row; y is negated because rows run
        // downwards. In "SSSSS" the first four cells fill columns 0 and 1 of two rows, and only
        // the fifth starts column 2.
        Assert.Equal(
            places.Split(' '),
            grid.Transform.Children.Select(cell =>
                $"{(int)(cell.AnchoredPosition.X / pitch)}{(int)(-cell.AnchoredPosition.Y / pitch)}"
            )
        );
        // The outer height is the rows plus the insets 3 + 4, so two rows give 200.5 + 7 = 207.5.
        Assert.Equal(rows * pitch + 7, outer.Transform.Height);
    }

    [Fact]
    public void SmallLayoutsSizeThemselves()
    {
        // The hidden box takes no room. Each visible one adds its width and a spacing, the last
        // one included: the third child starts at 50 + 4 = 54 and the row is 54 + 30 + 4 = 88
        // wide.
        var row = Box(Box().Size(50, 5), Box().Size(99).Hidden(), Box().Size(30, 5))
            .Size(0, 20)
            .Add(new AutoHorizontalLayoutGroup { spacing = 4, resizeParentWidth = true });
        // Five percent of 310 is 15.5, which ends as a whole padding of 15.
        var padded = Row().Size(310, 20).Add(new PercentagePadding { leftPercentage = 0.05f });
        // The short label needs far less than the minimum, so the plate is held at 100.
        var plate = Box(Label("Hi").As(out TextLabel label))
            .Size(0)
            .Add(
                new ChildAutoWidthText
                {
                    child = label,
                    clampMinMaxWidth = true,
                    minWidth = 100,
                    maxWidth = 300,
                }
            );
        var once = Box(Box().Width(10).As(out LayoutElement first), Box().Width(10).As(out Transform second))
            .Add(new HorizontalLayoutGroupInitOnly());
        Box(row, padded, plate, once).Under(canvas);
        Step(0.1f);
        var settled = second.AnchoredPosition;
        // The first box grows after the initial layout. This group arranges its children only
        // once, so the second box must stay where it was.
        first.MinWidth = 80;
        Step();

        Assert.Equal((88, 54), (row.Transform.Width, row.Transform.GetChild(2).AnchoredPosition.X));
        Assert.Equal(
            (15, 100),
            (padded.SceneObject.RequireComponent<LayoutGroup>().Padding.Left, plate.Transform.Width)
        );
        Assert.Equal(settled, second.AnchoredPosition);
    }

    [Fact]
    public void ARowFilledAnewWithCellsOfItsOwnHeightIsLaidOutAgain()
    {
        // Old and new cells agree in number, height and total width, 50 + 30 and 40 + 40. Only the
        // second position, 44 instead of 54, shows that the row was laid out again.
        var row = Box(Box().Size(50, 20), Box().Size(30, 20))
            .Size(0, 20)
            .Add(new AutoHorizontalLayoutGroup { spacing = 4, resizeParentWidth = true })
            .Under(canvas);
        Step();
        // Loops over a copy, because destroying a child changes the collection being read.
        foreach (var old in row.Transform.Children.ToList())
            old.SceneObject.DestroyNow();
        Box().Size(40, 20).Under(row.Transform);
        Box().Size(40, 20).Under(row.Transform);
        Step();

        Assert.Equal(
            (0, 44),
            (row.Transform.GetChild(0).AnchoredPosition.X, row.Transform.GetChild(1).AnchoredPosition.X)
        );
        Assert.Equal(88, row.Transform.Width);
    }

    [Fact]
    public void AnOverlongTextKeepsTheLongestStartThatFits()
    {
        const string name = "The Unreasonably Long Voyage";
        var label = new TextOverflowClamper { Text = name, FontSize = 10 };
        Box().Size(60, 12).Add(label).Under(canvas);
        Step(0.6f);

        // The three dots are not part of the name, so they are taken off the length to find how
        // many letters were kept.
        var kept = label.Text.Length - 3;
        Assert.Equal(name[..kept] + "...", label.Text);
        // The fixed 61 is the value tested, and the two measured widths are its bounds. The text
        // shown is at most 61 wide, and one more letter would reach or pass that.
        Assert.InRange(61, label.PreferredWidth, label.MeasureWidth(name[..(kept + 1)] + "..."));
    }

    [Fact]
    public void AClampingLabelHasItsRowLaidOutAgainAtEachLook()
    {
        var row = Box().Size(200, 12).Add(new HorizontalLayoutGroup { Spacing = 4 }).Under(canvas);
        Box().Size(60, 12).Add(new TextOverflowClamper { Text = "Short", FontSize = 10 }).Under(row.Transform);
        var neighbour = Box().Size(20, 12).Under(row.Transform);
        Step(0.6f);
        var placed = neighbour.Transform.AnchoredPosition;

        // Moves the neighbour out of its place by hand. Neither the text nor a size changes, so
        // only the label's regular look can make the row put it back.
        neighbour.Transform.AnchoredPosition = placed + new Vector2(30, 0);
        Step(0.3f);

        Assert.Equal(placed, neighbour.Transform.AnchoredPosition);
    }

    [Fact]
    public void ATreeIsWalkedBothWaysAndLaidOutLevelByLevel()
    {
        Node root = new("root"),
            a = new("a"),
            c = new("c");
        root.AddChild(a);
        root.AddChild(new("b"));
        a.AddChild(c);
        List<string> visits = [];
        // Depth-first order finishes the branch of a, with c, before it reaches b; breadth-first
        // takes a and b before c. The number behind each name is the depth, with the root at 0.
        root.TraverseDFS(node => visits.Add($"{node.Name}{node.depth}"));
        root.TraverseBFS(node => visits.Add($"{node.Name}{node.depth}"));
        Assert.Equal("root0 a1 c2 b1 root0 a1 b1 c2".Split(' '), visits);
        Assert.Same(a, c.parent);

        var layout = new SceneObject().AddComponent<TreeLayoutGroup<Node>>();
        // The layout moves scene objects, so each node needs its own before LayoutTree runs.
        root.TraverseDFS(node => node.nodeSceneObject = Box().Size(20, 10).Under(layout.Transform).SceneObject);
        layout.LayoutTree(root);
        Assert.Equal((45, 40), (layout.maxTreeX, layout.maxTreeY));
    }

    [Fact]
    public void ABlinkingLabelGetsItsTextBackWhenHidden()
    {
        var view = Label("Tap")
            .As(out TextLabel label)
            .Add(new BlinkText { blinkingText = label, blinkTime = 1 })
            .Under(canvas);
        // With a blink time of 1 the text is showing at 1.5 s and blank at 2.5 s.
        Step(1.5f);
        Assert.Equal("Tap", label.Text);
        Step(1);
        Assert.Equal("", label.Text);

        // Hides the label in its blank phase, the moment when the text would be lost if it were
        // not put back.
        view.Hidden();
        Assert.Equal("Tap", label.Text);
    }

    [Fact]
    public void AFloodedCircleEqualsAFilledOneAlsoOverTheEdge()
    {
        var (flooded, filled) = (new Texture(16, 16), new Texture(16, 16));
        // With its centre at x = 4 and a radius of 6, the circle runs past the left edge, so the
        // outline is open there and the flood has to stop at the border.
        flooded.DrawCircle(4, 8, 6, Color.White);
        flooded.FloodFill(4, 8, Color.White);
        filled.DrawFilledCircle(4, 8, 6, Color.White);

        Assert.Equal(filled.GetPixels(), flooded.GetPixels());
        // (10, 8) lies exactly 6 from the centre and belongs to the circle. (10, 14) is the corner
        // of its bounding square, about 8.5 away, and does not.
        Assert.Equal((true, false), (filled.GetPixel(10, 8) == Color.White, filled.GetPixel(10, 14) == Color.White));
    }

    [Theory]
    [InlineData("((a)||b)&&(c)", "#&&#", "((a)||b)", "(c)")]
    [InlineData("a && b", "a && b")]
    [InlineData(")a(b)", ")a(b)")]
    public void BracketedGroupsAreTakenOut(string input, string rest, params string[] groups)
    {
        // The call rewrites its argument: each outermost group becomes a # and is returned with
        // its brackets, inner ones included. A text whose brackets do not pair up comes back
        // unchanged with no groups.
        Assert.Equal(groups, ExpressionTester.SeparateBracketedText(ref input));
        Assert.Equal(rest, input);
    }

    [Theory]
    [InlineData(HelpMenuType.RoomMenu, "Power")]
    [InlineData(HelpMenuType.CharacterMenu, "RPR")]
    [InlineData(HelpMenuType.LeagueMenu, "Trophies")]
    public void HelpShowsOnePage(HelpMenuType type, string topic)
    {
        HelpMenuPanel.Open(type);
        Step(0.3f);
        SavePicture($"help-{type}");

        // Each of the three words belongs to a different page, so finding exactly one shows that
        // the other pages are hidden.
        Assert.Equal([topic], ShownTexts.Intersect(["Power", "RPR", "Trophies"]));
    }

    [Fact]
    public void AGraphShowsItsRange()
    {
        var graph = Templates
            .Get("LineGraph")
            .Create<LineGraphUI>(Box().Size(220, 140).At(TextAlignment.Left, 8).Under(canvas).Transform);
        graph.UpdateGuide(12, 140, "Last 4 days", "Market Price History", Glyph.Glint.Sprite());
        // Points run from 0 to 1 on both axes; the real range appears only in the labels given to
        // UpdateGuide.
        graph.GenerateGraph([new(0, 0.3f), new(0.33f, 0), new(0.66f, 1), new(1, 0.8f)]);
        Step();
        SavePicture("graph");

        // Sorted, so the order of the labels in the scene does not matter.
        Assert.Equal(["12", "140", "Last 4 days", "Market Price History"], ShownTexts.Order());
    }

    [Fact]
    public void TheEscapeMenuGivesWayToTheQuitQuestion()
    {
        var menu = Templates.Of<EscapeMenu>().Create(canvas);
        Step(0.3f);
        SavePicture("escape-menu");

        Click("Exit");

        Assert.True(!menu.IsOpen() && AlertController.IsOptionalAlertOpen());
    }

    [Fact]
    public void StoredWindowSettingsChangeTheWindowOrMaximiseOneThatAlreadyMatches()
    {
        // The display shows its largest mode, while the window is still smaller.
        (Screen.Resolutions, Screen.DisplayMode) = ([new(1280, 720), new(1920, 1080)], new(1920, 1080));
        List<string> changes = [];
        void Note(Resolution size, WindowMode mode) => changes.Add($"{size.Width} {mode}");
        void NoteMaximize() => changes.Add("maximized");
        Screen.WindowChangeRequested += Note;
        Screen.MaximizeRequested += NoteMaximize;
        PCConfiguration.Instance.ApplyGraphicSettings();
        // Read before the second call, so it shows that maximising alone leaves the window mode as
        // it was.
        var modeAfterMaximizing = Screen.WindowMode;
        StoredSettings.SetInt("WindowResolutionWidth", 1600);
        PCConfiguration.Instance.ApplyGraphicSettings();
        Screen.WindowChangeRequested -= Note;
        Screen.MaximizeRequested -= NoteMaximize;

        // The changes are only requested through the events, and nothing here carries them out, so
        // the width is still 1280 after 1600 was asked for.
        Assert.Equal((1280, WindowMode.Windowed), (Screen.Width, modeAfterMaximizing));
        Assert.Equal(["maximized", "1600 Windowed"], changes);
    }

    /// <summary>
    /// The widths fit a division by 640, rounded down to a half step and held at 1 or more: 1080 /
    /// 640 is about 1.69 and gives 1.5. In the last row the width alone would give 3, but a height
    /// of 400 allows only 1.
    /// </summary>
    [Theory]
    [InlineData(240, 2000, 1)]
    [InlineData(960, 2000, 1.5)]
    [InlineData(1080, 2000, 1.5)]
    [InlineData(1440, 2000, 2)]
    [InlineData(1920, 2000, 3)]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 400, 1)]
    public void TheCanvasScalesWithTheWidthInHalfStepsButNotPastTheHeight(int width, int height, float scale) =>
        Assert.Equal(scale, CanvasResolutionSetting.ScaleFor(new(width, height)));

    /// <summary>
    /// The cell count is (room + gap) / (least + gap), rounded down. For 400 that is 404 / 192, so
    /// two cells share 400 - 4 and get 198 each; 340 has room for one, which takes it all. With 120
    /// not even one fits, and the least width is kept.
    /// </summary>
    [Theory]
    [InlineData(340, 4, 188, 340)]
    [InlineData(380, 4, 188, 188)]
    [InlineData(400, 4, 188, 198)]
    [InlineData(120, 4, 188, 188)]
    public void AFittedGridSharesItsRowAmongAsManyCellsAsFitAtTheirLeastWidth(
        float room,
        float gap,
        float least,
        float width
    ) => Assert.Equal(width, GridCellFitter.CellWidth(room, gap, least));

    /// <summary>
    /// Names itself as the type argument, so parents and children are typed as Node and the
    /// visitors can read Name without a cast.
    /// </summary>
    private sealed class Node(string name) : GenericTree<Node>
    {
        public string Name => name;
    }
}
