/*
 * Drives crew figures in menus through clicks, drags and texts on the stage's UI canvas, which the
 * constructor loads before each test. The pointer tests press the figure's Container, then step
 * the clock before looking for the stats panel, because it does not open at once. Others give the
 * figure a handler of its own, show it as a plain picture in a cell, or open the design preview.
 * The last test checks the punch animation by itself.
 */
namespace Voidwright.Game.Tests;

public sealed class CrewInMenusTests : CrewViewTest
{
    private readonly SceneObject canvas;

    public CrewInMenusTests() => canvas = Stage.Load().GetUICanvas();

    [Fact]
    public void APressOpensTheStatsAndTheNextClosesThem()
    {
        var crew = InMenu(record => record.IsNew = true);
        Step();
        Click("Container");
        // Still null right after the click, the panel is there 0.4 s later. Opening it also clears
        // the record's new mark.
        Assert.Null(crew.statsPanel);

        Step(0.4f);
        Assert.Subset(
            ShownTexts.ToHashSet(),
            new HashSet<string> { "Ada", "HP: 10", "ATK: 12.5", "Ability: First Aid" }
        );
        Assert.False(crew.Character.IsNewThisSession);

        Click("Container");
        Step(0.4f);
        Assert.DoesNotContain("Ada", ShownTexts);
    }

    /// <summary>
    /// A design's ability power is kept in the units of the ability stat that it grows into, so its range reads as that
    /// stat does at the first level and at the last.
    /// </summary>
    [Fact]
    public void ANamelessCrewMemberShowsItsDesignsRangeAsItsStatReads()
    {
        // With an empty name the panel falls back to the design's name, and shows ranges from the
        // first level to the last instead of single values.
        InMenu(record => record.CharacterName = "");
        Step();
        Click("Container");
        Step(0.4f);

        var (first, last) = (Record().currentStats.TrueABL, Record(record => record.Level = 40).currentStats.TrueABL);
        Assert.Equal((30, 60), (first, last));
        Assert.Subset(ShownTexts.ToHashSet(), new HashSet<string> { "Pip", "LVL: 1/40", $"ABL: {first}/{last}" });
    }

    [Fact]
    public void ADragScrollsTheListBehindAndOpensNothing()
    {
        var list = Kit.ScrollList().As(out ScrollView scroller).Under(canvas.Transform);
        var crew = Enumerable
            .Range(0, 20)
            .Select(_ =>
                CharacterManager.Instance.CreateNonStandardCrew(null, list.Content.SceneObject, Record(), null, true)
            )
            .ToList()[4];
        // The fifth of twenty is dragged, with enough others to make the list longer than its
        // view.
        Step();

        var start = ScreenSpace.RectOf(crew.container.Transform).Center;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        InputFeed.MoveMouse(start + new Vector2(0, 30));
        // The queue is emptied between the two moves, so the list receives them as separate steps
        // of one drag. The button is never released.
        StepUntil(() => InputFeed.IsDrained);
        InputFeed.MoveMouse(start + new Vector2(0, 90));
        // Waits longer than the 0.4 s in which a press opens the panel elsewhere, so a null panel
        // means the drag opened none.
        Step(0.6f);

        Assert.InRange(scroller.VerticalPosition, 0, 0.99f);
        Assert.Null(crew.statsPanel);
    }

    /// <summary>
    /// The handler must hear the whole press in order, with the click only after the release.
    /// </summary>
    [Fact]
    public void AHandlerHearsThePointer()
    {
        List<PointerEventKind> heard = [];
        var crew = CharacterManager.Instance.CreateNonStandardCrew(
            null,
            canvas,
            Record(),
            (_, kind, _) => heard.Add(kind),
            false
        );
        Step();
        Click("Container");

        Assert.Equal(
            [PointerEventKind.Enter, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Click],
            heard
        );
        Assert.Equal(
            ("Ada-3", ButtonType.Character),
            (crew.SceneObject.Name, crew.SceneObject.RequireComponent<ButtonData>().buttonType)
        );
    }

    [Fact]
    public void APictureReplacesTheLastAndLetsClicksThrough()
    {
        var clicks = 0;
        var cell = Kit.Box().Size(80).OnClick(() => clicks++).Hidden().Under(canvas.Transform);
        CharacterUIEntity.ShowIn(cell.Transform, Record());
        // The second call, with a design where the first had a record, must leave one figure in
        // the cell.
        var shown = CharacterUIEntity.ShowIn(cell.Transform, Design);
        cell.SceneObject.SetActive(true);
        Step(0.6f);

        // Made while its cell was hidden, the figure stands on its first frames until it is posed again: a part that
        // is switched on starts nothing by itself.
        Assert.Same(shown, Assert.Single(Scenes.FindAll<CharacterUIEntity>()));
        Assert.Equal("Head", KeyOf(shown.Head.SceneObject));
        // The press lands on the figure's container, yet the cell behind it must count the click.
        Click("Container");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APreviewShowsTheRangeOfEachStat()
    {
        Kit.Embed(out CharacterViewController preview).Under(canvas.Transform);
        preview.SetDesign(Design);
        Step();
        // These are centres: parts 5, 8 and 12 high, stacked from -12.5 upwards, have their
        // middles at -10, -3.5 and 6.5.
        Assert.Equal(
            [-10f, -3.5f, 6.5f],
            new[] { preview.leg, preview.body, preview.head }.Select(part => part.Transform.LocalPosition.Y)
        );

        Click(nameof(CharacterViewController));
        Step(0.3f);
        Assert.Subset(
            ShownTexts.ToHashSet(),
            new HashSet<string> { "Pip", "LVL: 1/40", "HP: 10/20", "ABL: 30/60", "STA: 0", "SPD: 1-0" }
        );

        Click("CloseButton");
        Assert.DoesNotContain("Pip", ShownTexts);
    }

    /// <summary>
    /// At 0.5 s the swell is near its peak of 1.1. Stopping there, in the middle, must put the
    /// scale back to exactly one.
    /// </summary>
    [Fact]
    public void APunchSwellsAndLeavesTheScaleAsItFoundIt()
    {
        var punch = new SceneObject().AddComponent<PunchAnimator>();
        punch.StartAnimation(0.5f);
        Step(0.5f);
        Assert.InRange(punch.Transform.LocalScale.X, 1.09f, 1.1f);

        punch.StopAnimation();
        Step();
        Assert.Equal(Vector3.One, punch.Transform.LocalScale);
    }
}
