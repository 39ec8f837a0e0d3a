/*
 * Tests the bookkeeping behind research and training without opening a menu. Designs are added
 * through TestDesigns and records through Complete or AddObjectToResearchDict, after which the
 * managers are asked for bonuses, open steps or the best grade. Server sets the outcome of the
 * next download, and the last test exercises the training completion handler by itself.
 */
namespace Voidwright.Game.Tests;

public sealed class ResearchManagerTests : GameTest
{
    /// <summary>
    /// Fetched on each use, so no test holds on to an earlier manager.
    /// </summary>
    private static ResearchManager Research => ResearchManager.Instance;

    [Fact]
    public void Bonuses_come_from_the_highest_completed_step_and_never_lower_the_defaults()
    {
        TestDesigns.Add(
            Step(1, ResearchDesignType.StorageModifier, 10),
            Step(2, ResearchDesignType.StorageModifier, 25, after: 1),
            Step(3, ResearchDesignType.StorageModifier, 50, after: 2),
            Step(4, ResearchDesignType.ConcurrentConstruction, 1)
        );
        // Step 2 is recorded before step 1, so taking the latest record would give the wrong
        // bonus.
        Complete(2, 1, 4, 99);

        Research.GetStorageResearchBonuses(out var modifier, out var increase);

        // The modifier is 100 + 25 from step 2, not the sum with step 1, which would make 135. The
        // total of 4 counts record 99 too, though no design was added for it.
        Assert.Equal(
            (125, 0, 2, 4),
            (modifier, increase, Research.GetMaxConstructionLimit(), Research.GetTotalCompletedResearch())
        );
        Assert.Equal(
            [3],
            Research
                .GetResearchDesigns()
                .Where(step => Research.AvailableForResearch(step, 1))
                .Select(step => step.ResearchDesignId)
        );
        // Every step needs a lab of level 1, so level 0 opens none.
        Assert.False(Research.HasAvailableResearch(0));
    }

    [Fact]
    public void A_held_record_takes_later_values_and_a_reply_that_arrives_empties_the_records()
    {
        Research.AddObjectToResearchDict(new() { ResearchId = 5, ResearchDesignId = 1 });
        var held = Research.GetResearch(1);
        var parsed = Research.ParseResearch(
            """<Research ResearchId="5" ResearchDesignId="1" ResearchState="Researching"/>"""
        );
        // Parsing returns a new object but also updates the held one with the same id, which is
        // why the held record now counts as running.
        Assert.NotSame(held, parsed);
        Assert.Same(held, Research.GetCurrentResearch(false));

        // A failed transfer keeps them.
        Server.Drop();
        Assert.False(AwaitHandler(Research.DownloadResearches).Success);
        // Takes away the failed transfer's errors, so that the count at the end covers the two
        // later replies.
        TakeErrors();
        Assert.Single(Research.GetAllResearches());

        // A refusal, or a reply that cannot be read, leaves none.
        Server.Reply("""<ListAllResearches errorMessage="No."/>""");
        Assert.Equal("No.", AwaitHandler(Research.DownloadResearches).Message);
        Assert.Empty(Research.GetAllResearches());
        // A record is put back so that the next empty result is due to the unreadable reply. Its
        // first entry is valid, yet that is not kept either.
        Research.AddObjectToResearchDict(new() { ResearchId = 5, ResearchDesignId = 1 });
        Server.Reply(
            """<ListAllResearches><Researches><Research ResearchId="6"/><Research ResearchId="x"/></Researches></ListAllResearches>"""
        );
        Assert.False(AwaitHandler(Research.DownloadResearches).Success);
        Assert.Empty(Research.GetAllResearches());
        Assert.Null(Research.GetResearch(1));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_course_is_replaced_by_its_last_researched_grade_and_a_loop_ends_the_walk()
    {
        static TrainingDesign Grade(int id, int after) =>
            new()
            {
                TrainingDesignId = id,
                RequiredTrainingDesignId = after,
                RequiredResearchDesignId = id,
            };
        // Grades 1 to 3 form a chain, while 7 and 8 each require the other.
        TrainingDesign[] grades = [Grade(1, 0), Grade(2, 1), Grade(3, 2), Grade(7, 8), Grade(8, 7)];
        TestDesigns.Add(grades);
        Complete(2, 7, 8);

        // From grade 1 the walk reaches 2, whose research is done, and stops before 3. Grade 1's
        // own research is not needed.
        Assert.Same(grades[1], TrainingManager.Instance.GetTopAvailableTrainingDesign(grades[0]));
        // From 7 it goes to 8 and ends there, as the next step would lead back to 7.
        Assert.Same(grades[4], TrainingManager.Instance.GetTopAvailableTrainingDesign(grades[3]));
    }

    [Fact]
    public void A_training_handler_runs_once_and_only_while_its_whole_group_exists()
    {
        SceneObject[] group = [new("Menu"), new("Crew")];
        var runs = 0;
        TrainingResultsCompletionHandler early = new(group, (_, _, _, _) => runs++),
            late = new(group, (_, _, _, _) => runs += 10);

        early.Invoke(null, false, null, null);
        early.Invoke(null, false, null, null);
        // Both objects existed when the handler was made, so the group must be checked on
        // invocation. A wrong run of late would give 11, a second run of early 2.
        group[1].DestroyNow();
        late.Invoke(null, false, null, null);

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// The type doubles as the root id, so steps of one type fall into one line.
    /// </summary>
    private static ResearchDesign Step(int id, ResearchDesignType type, int argument, int after = 0) =>
        new()
        {
            ResearchDesignId = id,
            RootResearchDesignId = (int)type,
            ResearchDesignType = type,
            Argument = argument,
            RequiredResearchDesignId = after,
            RequiredLabLevel = 1,
            AvailabilityMask = 1,
        };

    /// <summary>
    /// Records are added in the order given, with no regard to required steps, and one id serves as
    /// both record and design id.
    /// </summary>
    private static void Complete(params int[] designIds)
    {
        foreach (var id in designIds)
            Research.AddObjectToResearchDict(
                new()
                {
                    ResearchId = id,
                    ResearchDesignId = id,
                    ResearchState = ResearchState.Completed,
                }
            );
    }
}
