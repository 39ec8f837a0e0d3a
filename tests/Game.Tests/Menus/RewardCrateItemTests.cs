/*
 * Builds a scroll row of reward entries and plays mouse input into it to tell a tap on the crew
 * figure from a drag across it. Row hands the list to TrackEntryDrags and to the entries, and a
 * drag raises the crew entry's scrolling flag. Tap and the drag test feed the pointer and wait
 * until the input has drained before they look at the result. A tap opens the crew popup while
 * that flag is down, so the flag has to clear when a drag ends.
 */
namespace Voidwright.Game.Tests;

/// <summary>The crate scene's row of possible contents, where a crew member stands in its entry as a figure.</summary>
public sealed class RewardCrateItemTests : CrewViewTest
{
    private readonly SceneObject canvas;

    public RewardCrateItemTests() => canvas = Stage.Load().GetUICanvas();

    /// <summary>
    /// Twelve entries overflow the 200 units of the list, so there is room to scroll; the second
    /// one, at index 1, is the crew member.
    /// </summary>
    private (ScrollView List, RewardCrateItem Crew) Row()
    {
        var row = Kit.ScrollRow().As(out ScrollView list).Size(200, 66).Under(canvas.Transform);
        CrateRewardSceneController.TrackEntryDrags(list);
        RewardCrateItem crew = null!;
        for (var at = 0; at < 12; at++)
        {
            var entry = Templates.Of<RewardCrateItem>().Create(row.Content);
            entry.SetReward(
                at == 1
                    ? new(CurrencyType.Character, 2) { resourceId = Design.CharacterDesignId }
                    : new(CurrencyType.Glint, 5),
                list
            );
            if (at == 1)
                crew = entry;
        }
        Step();
        return (list, crew);
    }

    private static Vector2 FigureCentre(RewardCrateItem entry) =>
        ScreenSpace.RectOf(entry.GetComponentInChildren<CharacterUIEntity>()!.container.Transform).Center;

    /// <summary>
    /// A popup that was made but is hidden counts as not shown, just like one that does not exist.
    /// </summary>
    private static bool PopupShown =>
        Scenes.Find<CharacterInfoPopupPanel>() is { SceneObject.IsActiveInHierarchy: true };

    [Fact]
    public void ACrewRewardIsItsFigureAtTheFirstLevelWithTheCountBeneath()
    {
        var (_, crew) = Row();
        var figure = crew.GetComponentInChildren<CharacterUIEntity>()!;
        Assert.Equal((1, Design.CharacterDesignName), (figure.Character.Level, figure.Character.CharacterName));
        Assert.False(figure.barContainer.IsActiveSelf);
        Assert.Contains("x2", crew.GetComponentsInChildren<TextLabel>().Select(label => label.Text));
    }

    [Fact]
    public void ATapOnTheFigureOpensTheCrewCardAndADragAcrossItScrollsTheListInstead()
    {
        var (list, crew) = Row();
        var start = FigureCentre(crew);
        // The figure takes the pointer itself, and passes what it does not answer on to the list.
        Assert.Same(
            crew.GetComponentInChildren<CharacterUIEntity>()!.container,
            Pointer.FindHandler(Pointer.HitTest(start).SceneObject, PointerEventKind.Drag)
        );
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        Step();
        // The pointer goes left in six steps of 12 units, 72 in total. The flag is read at 36,
        // midway, since it is down again after the release.
        for (var step = 1; step <= 6; step++)
        {
            InputFeed.MoveMouse(start + new Vector2(-12 * step, 0));
            Step();
            if (step == 3)
                Assert.True(crew.scrolling);
        }
        InputFeed.MouseUp();
        StepUntil(() => InputFeed.IsDrained);
        Step();
        Assert.True(list.HorizontalPosition > 0);
        Assert.False(crew.scrolling);
        Assert.False(PopupShown);

        // Tap works out the figure's centre anew, which matters because the figure has moved with
        // the list.
        Assert.Equal(["menuOpen.ogg"], Tap(crew));
        Assert.True(PopupShown);
    }

    [Fact]
    public void NoTapIsTakenWhileTheListIsBeingDraggedThoughItStillSounds()
    {
        var (_, crew) = Row();
        // Raised by hand in place of a drag. The tap then gives the plain click, not the sound
        // that goes with the opened card.
        crew.scrolling = true;
        Assert.Equal(["Click.ogg"], Tap(crew));
        Assert.False(PopupShown);
    }

    /// <summary>A press and release on the entry's figure, and the sounds that it made.</summary>
    private List<string> Tap(RewardCrateItem entry)
    {
        List<string> heard = [];
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            InputFeed.MoveMouse(FigureCentre(entry));
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            StepUntil(() => InputFeed.IsDrained);
            Step();
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }
        return heard;
    }
}
