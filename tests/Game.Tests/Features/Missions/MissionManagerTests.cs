/*
 * Runs MissionManager and the galaxy scene against the local server, from creating a mission to
 * choosing its first event and collecting an exploration gift. Await turns the callback-style
 * requests into return values, so each test reads as a sequence of replies. The later tests need
 * no reply from the server: they load hand-made designs to check filtering and ordering, and check
 * how names and brackets in story text are treated.
 */
using Voidwright.Content;
using Voidwright.LocalServer;
using static Voidwright.Content.SystemIds;

namespace Voidwright.Game.Tests;

public sealed class MissionManagerTests : GalaxyTest
{
    private static MissionManager Missions => MissionManager.Instance;

    [Fact]
    public void The_boot_camp_leads_to_a_battle_with_the_satellite()
    {
        Launch(SeededCaptains.New());
        // Creating the mission yields both a run and its events; the run's BattleId must accompany
        // each later choice.
        var (run, events) = Await<(VWBattle?, List<VWMissionEvent>?)>(done =>
            Missions.CreateMission((battle, steps, _, _, _, _) => done((battle, steps)), 1)
        );
        var opening = Assert.Single(events!);

        var (battle, chosen, error) = Select(run!.BattleId, opening.MissionEventId);

        Assert.Null(error);
        Assert.Equal(
            (MissionEventType.Battle, "Target Satellite", 7200),
            (chosen?.MissionEventType, battle?.DefendingShipName, battle?.timeLimit)
        );
        // The defending ship travels as XML inside the battle, so it is deserialised to show that
        // it has rooms.
        Assert.NotEmpty(VWObject.Deserialize<VWBattleShip>(battle!.DefendingShipXml!)!.Rooms);
        Assert.Equal(1, Missions.GetMissionDesignById(1)?.Attempts);
        // The same event can't be chosen twice in one run: the repeat brings back an error.
        Assert.NotNull(Select(run.BattleId, opening.MissionEventId).Error);
    }

    [Fact]
    public void A_finished_mission_is_refused_and_a_lost_connection_is_not_critical()
    {
        // This captain has already completed mission 1, which is why the server refuses it.
        Launch(SeededCaptains.Graduate());
        (string?, ErrorCode) Create() =>
            Await<(string?, ErrorCode)>(done =>
                Missions.CreateMission((_, _, message, code, _, _) => done((message?.Message, code)), 1)
            );

        Assert.Equal("You have already completed this mission.", Create().Item1);
        // From here the request fails to reach the server, so the text comes from the client, with
        // its class and method in front, and the code marks the failure as non-critical.
        Controls.Spoil("CreateMission", Spoilage.Unreachable);
        var (text, errorCode) = Create();

        Assert.StartsWith("(MissionManager:CreateMission) ", text);
        Assert.Equal(ErrorCode.NonCriticalError, errorCode);
        TakeErrors();
    }

    [Fact]
    public void An_exploration_gift_is_given_once_through_the_inbox_when_its_share_is_explored()
    {
        Launch(SeededCaptains.Graduate());
        var gift = Missions.GetValidExplorationMissionForStarSystem(Kettle)![0];
        VWMissionEvent? Collect() =>
            Await<VWMissionEvent?>(done =>
                Galaxy.CollectExplorationReward(
                    gift.MissionDesignId,
                    new(Galaxy.SceneObject, (found, _, _, _) => done(found))
                )
            );
        GoTo(Kettle);
        // After 320 the explored share is still too small and nothing is given; 15 more is enough.
        Pass(120 + 200);
        Assert.Null(Collect());

        Pass(15);
        Assert.Equal("gas:400", Collect()?.RewardString);

        // A second collection gives nothing, and the inbox still holds a single gift message.
        Assert.Null(Collect());
        Assert.Single(OnServer.Inbox, message => message.ActivityArgument == "gas:400");
        RestartBoth();
        LoadGalaxy();
        // The id is taken out of the user's completed list after the restart, so the gift's
        // absence below must rest on something other than that list.
        UserManager.Instance.user.CompletedMissionDesignIds.Remove(gift.MissionDesignId);
        Assert.DoesNotContain(
            Missions.GetValidExplorationMissionForStarSystem(Kettle)!,
            left => left.MissionDesignId == gift.MissionDesignId
        );
    }

    [Fact]
    public void Missions_are_filtered_by_the_rules_and_ordered_by_nearness()
    {
        Launch(SeededCaptains.Graduate(), Tallow, Kettle);
        // The seeded captain's finished missions would otherwise be filtered out, and mission 7 is
        // meant to wait for an unfinished mission 2.
        UserManager.Instance.user.CompletedMissionDesignIds.Clear();
        Missions.ReadFromContainer(
            new()
            {
                missionDesigns =
                [
                    Mission(2, Kettle),
                    Mission(3, Tallow),
                    Mission(4, Tallow, design => design.IsSinglePlay = true),
                    Mission(5, FirstLight),
                    Mission(6, Tallow, design => design.MinShipLevel = 3),
                    Mission(7, Tallow, design => design.RequiredMissionDesignId = 2),
                    Mission(8, Tallow, design => design.MissionDesignType = MissionDesignType.Surprise),
                    Mission(9, Tallow, design => design.AvailableTo = StartTime),
                    Mission(10, Rookery),
                    Mission(
                        11,
                        Rookery,
                        design =>
                            (design.Flags, design.ExplorationPercentage) = (
                                (int)MissionDesignFlag.ShownWhenUnexplored,
                                50
                            )
                    ),
                    Mission(1, LastDark),
                ],
            }
        );
        static IEnumerable<int> Ids(List<MissionDesign> designs) => designs.Select(design => design.MissionDesignId);

        // Of the missions set at Tallow only 3 and 4 pass, the single-play one first. Mission 1 is
        // listed as well, although its own system is LastDark.
        Assert.Equal([4, 3, 1], Ids(Missions.GetValidMissionsForSystem(Tallow)));
        // The reverted list holds what the ship's level rules out, here only mission 6 with its
        // minimum of 3. Missions hidden for other reasons stay hidden.
        Assert.Equal([6], Ids(Missions.GetValidMissionsForSystem(Tallow, revert: true)));
        // Missions 10 and 11 share a system, but only 11 carries the flag that shows it while
        // unexplored.
        Assert.Equal([1, 5, 4, 3, 2, 11], Ids(Galaxy.GetAllValidMissionsSortedByDistance()));
        // Passing 2 leaves the first two of the same order.
        Assert.Equal([1, 5], Ids(Galaxy.GetAllValidMissionsSortedByDistance(2)));
        Galaxy.CreateFakeMissionMarkers();
        // The second call must not add another marker: exactly one, with id -1, is expected for
        // mission 11.
        Galaxy.CreateFakeMissionMarkers();
        Assert.Equal(-1, Assert.Single(Galaxy.GetAllSystemMarkersForMission(11)).StarSystemMarkerId);
    }

    [Fact]
    public void A_name_goes_into_a_story_as_it_is_written()
    {
        // The name is made of regex replacement signs: used as a pattern, $0 would become the
        // matched placeholder and $$ a single dollar. It must come out untouched, and the
        // placeholder is matched whatever its case.
        Assert.Equal(
            "Hail $0$$, $0$$!",
            MissionManager.ParseUsernameInStoryTexts("Hail [username], [UserName]!", "$0$$")
        );
        // Only the bracketed part at the start is split off; later brackets belong to the text.
        Assert.Equal(
            ["12", "Kate: see [this]"],
            MissionManager.SeparateSpecialCaseFromStoryText("[12]Kate: see [this]")
        );
    }

    /// <summary>
    /// Builds a design that passes the filters by default, so each variation in the list above
    /// breaks or changes one rule. It expires a day after the start, whereas mission 9 ends at the
    /// start itself and is left out.
    /// </summary>
    private static MissionDesign Mission(int id, int systemId, Action<MissionDesign>? vary = null)
    {
        var design = new MissionDesign
        {
            MissionDesignId = id,
            StarSystemId = systemId,
            MaxShipLevel = 9,
            AvailableTo = StartTime.AddDays(1),
        };
        vary?.Invoke(design);
        return design;
    }

    /// <summary>
    /// Waits for the selection's callback and keeps the first three of its values. Error is null
    /// when the choice is accepted.
    /// </summary>
    private (VWBattle? Battle, VWMissionEvent? Event, VWServerMessage? Error) Select(int battleId, int eventId) =>
        Await<(VWBattle?, VWMissionEvent?, VWServerMessage?)>(done =>
            Missions.SelectMissionEvent(
                (battle, step, error, _, _, _) => done((battle, step, error)),
                battleId,
                eventId,
                0
            )
        );
}
