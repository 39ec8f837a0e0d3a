/*
 * Checks which situations count as active, and how lists, downloads and pushed designs change what
 * SituationManager holds. Parsing a list merges into the held records, whereas a successful
 * download replaces them and stores a file. Listeners are told through static delegates, so a test
 * subscribes before it triggers the change.
 */
namespace Voidwright.Game.Tests;

public sealed class SituationManagerTests : GameTest
{
    private static SituationManager Manager => SituationManager.Instance;

    /// <summary>
    /// A situation already counts 90 seconds before its start but not 180. One whose end is exactly
    /// now is over, and one with no uses left is inactive.
    /// </summary>
    [Theory]
    [InlineData(90, 3600, 1, true)]
    [InlineData(180, 3600, 1, false)]
    [InlineData(-60, 0, 1, false)]
    [InlineData(-60, 3600, 0, false)]
    public void ASituationIsActiveFromShortlyBeforeItsStartWhileUsesRemain(
        int startsIn,
        int endsIn,
        int uses,
        bool isActive
    )
    {
        Manager.UpdateSituation(
            new()
            {
                FromDate = StartTime.AddSeconds(startsIn),
                EndDate = StartTime.AddSeconds(endsIn),
                RemainingCount = uses,
            }
        );

        Assert.Equal(isActive, Manager.GetActiveSituations().Count == 1);
    }

    [Fact]
    public void AListMergesIntoTheHeldRecordsAndIsAnnouncedOnce()
    {
        Manager.UpdateSituation(new() { SituationId = 1, RemainingCount = 3 });
        var held = Manager.Situations[0];
        var announcements = 0;
        SituationManager.situationUpdatedDelegate += () => announcements++;

        Manager.ParseSituations(
            "<Situations><Situation SituationId='1' RemainingCount='2' /><Situation SituationId='2' /></Situations>"
        );
        Step(0.1f);

        // The held object itself receives the new count, so references to it stay valid. Two
        // records in the list still cause a single announcement, counted after a frame has passed.
        Assert.Equal((2, 2, 1), (held.RemainingCount, Manager.Situations.Count, announcements));
    }

    [Theory]
    [InlineData(
        "<ListSituations><Situations><Situation SituationId='2' /></Situations></ListSituations>",
        true,
        new[] { 2 }
    )]
    [InlineData("<ListSituations />", true, new int[0])]
    [InlineData(
        "<ListSituations><Situations><Situation SituationId='x' /></Situations></ListSituations>",
        false,
        new[] { 1 }
    )]
    public void OnlyACleanDownloadReplacesTheSituations(string reply, bool succeeds, int[] ids)
    {
        // Situation 1 shows whether the reply replaced or kept the list. An empty reply is clean
        // and clears it; an unreadable id keeps it, logs an error and writes no file.
        Manager.UpdateSituation(new() { SituationId = 1 });
        Server.Reply(reply);

        Assert.Equal(succeeds, AwaitHandler(Manager.DownloadSituations).Success);

        Assert.Equal(succeeds, TakeErrors().Count == 0);
        Assert.Equal(ids, Manager.Situations.Select(situation => situation.SituationId));
        Assert.Equal(succeeds, SimpleManager.HasFile("Situations"));
    }

    [Fact]
    public void APushedDesignUpdatesTheHeldOneAndItsIcon()
    {
        SpriteManager.Instance.ParseSprites("<Sprites><Sprite SpriteId='1' /><Sprite SpriteId='2' /></Sprites>");
        Manager.UpdateSituationDesign(new() { SituationDesignId = 8, IconSpriteId = 1 });
        var held = Manager.SituationDesigns[0];
        // Reading the icon first gives the record a chance to remember it; after the push it must
        // still switch to sprite 2.
        Assert.Equal(1, held.IconSprite?.SpriteId);

        var announced = Await<int>(done =>
        {
            // Subscribing comes before parsing, or the announcement could be missed; it carries
            // the id of the design, here 8.
            SituationManager.SituationDesignUpdatedDelegate += done;
            Manager.ParseSituationDesign(
                "<SituationDesign SituationDesignId='8' IconSpriteId='2' ChangeType='AddLoot' />"
            );
        });

        Assert.Equal((8, 2, ChangeType.AddLoot), (announced, held.IconSprite?.SpriteId, held.ChangeType));
    }
}
