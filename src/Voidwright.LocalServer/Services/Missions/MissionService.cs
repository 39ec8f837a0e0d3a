/*
 * Answers the game client's calls for playing missions, from opening a run to settling which event
 * it plays. Create opens a battle record that carries the mission's id, and a later SelectEvent
 * finds it again by battle id; SelectInstant does both in one call. Both then go through Choose,
 * which checks and charges the path to the event, and Stage, which writes the event, its stakes
 * and any opponent onto the battle. Votes stop short of Stage, and exploration rewards use no
 * battle at all.
 */
using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Starting missions and choosing their events. Each run is a battle record, which is won by finalising it.</summary>
internal static class MissionService
{
    [Operation("/MissionService/ListCompletedMissionEvents")]
    private static Reply ListCompleted(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"), call.AccessToken);
        // Missions.Events is asked mission by mission, so that events held inside an instant
        // mission are found as well as those in the catalog.
        var completed = Designs
            .All<MissionRow>()
            .SelectMany(Missions.Events)
            .Where(step => call.Captain.CompletedMissionEventIds.Contains(step.Id));
        return new(new XElement("MissionEvents", completed.Select(TableSchema.ToXml)));
    }

    [Operation("/MissionService/CreateMission2")]
    private static Reply Create(Call call)
    {
        // Nothing counts against the daily limit yet: Choose adds the attempt, so a run that is
        // opened and left uses none.
        var mission = OpenMission(call);
        var reply = new Reply(
            Begin(call.Captain, mission),
            new XElement("MissionEvents", mission.Events().Select(TableSchema.ToXml)),
            call.Captain
        );
        return mission.Flags.HasFlag(MissionFlags.Votes) ? reply.And(Ballots.Results(call.Captain, mission)) : reply;
    }

    [Operation("/MissionService/SelectEvent3")]
    private static Reply SelectEvent(Call call)
    {
        var (battleId, eventId) = (call.Int("battleId"), call.Int("missionEventId"));
        call.CheckDigest(call.Text("clientDateTime"), battleId, eventId, call.AccessToken);
        // An unknown id, a battle that is no mission and another captain's run all end in the same
        // refusal.
        var battle =
            call.World.Find<Battle>(battleId) is { MissionDesignId: not 0 } found && found.OwnerId == call.Captain.Id
                ? found
                : throw new Refusal("That mission is not yours.");
        var mission = Designs.Get<MissionRow>(battle.MissionDesignId);
        var choice = mission.Event(eventId);
        // Votes branch off before the check below, because Vote does not call Stage and so leaves
        // MissionEventId at 0 for a change of mind.
        if (Ballots.IsVote(mission, choice))
            return Vote(call.Captain, battle, mission, choice);
        // Stage sets this id, so a second choice on the same run is refused before anything is
        // paid.
        Refuse.If(battle.MissionEventId != 0, "That mission's choice has been made.");
        // Checked again because things may have changed since the run was opened. With a daily
        // limit of 1, two runs can be opened, but the second choice is refused once the first has
        // added its attempt.
        call.Captain.RequireOpen(mission);
        return Choose(call.Captain, battle, mission, choice);
    }

    /// <summary>A vote leaves the run open, so that the captain can change it until the vote closes.</summary>
    private static Reply Vote(Captain captain, Battle battle, MissionRow mission, MissionEventRow option)
    {
        // Both checks come before Pay, and only this option's cost is taken, not that of the
        // events above it.
        captain.RequireOpen(mission);
        Refuse.Unless(captain.MayChoose(option), "That choice is not open to you.");
        captain.Pay(option.CostString);
        Ballots.Cast(captain, mission, option);
        return new Reply(battle, TableSchema.ToXml(option), captain).And(Ballots.Results(captain, mission));
    }

    /// <summary>Where the choice has outcomes below it, one is drawn by weight and played in its place.</summary>
    [Operation("/MissionService/SelectInstantMission3")]
    private static Reply SelectInstant(Call call)
    {
        var mission = OpenMission(call);
        Refuse.Unless(mission.MissionDesignType == MissionDesignType.Instant, "That is not an instant mission.");
        var choice = mission.Event(call.Int("missionEventId"));
        var outcomes = mission
            .Events()
            .FindAll(step => step.ParentMissionEventId == choice.Id && call.Captain.MayChoose(step));
        // The weights need not add up to 100, since the roll is drawn below their sum. With no
        // outcomes the sum is 0, the roll is 0 and the search finds nothing.
        var roll = call.World.Random.Next(outcomes.Sum(step => step.PercentWeight));
        // Each step takes its weight off the roll, and the first to bring it below 0 is drawn.
        // With weights 30 and 70, a roll of 29 falls to -1 at the first; a roll of 30 falls to 0
        // there and to -70 at the second.
        var outcome = outcomes.Find(step => (roll -= step.PercentWeight) < 0);
        // Choose walks up from the drawn outcome, so the choice above it is checked and charged
        // too. Without an outcome the choice itself is played.
        return Choose(call.Captain, Begin(call.Captain, mission), mission, outcome ?? choice);
    }

    [Operation("/MissionService/TestMission")]
    private static Reply Test(Call call)
    {
        Refuse.Unless(
            call.Captain.UserType
                is UserType.Administrator
                    or UserType.UserTypeModerator
                    or UserType.UserTypeCommunityManager,
            "Only staff may test missions."
        );
        // Going straight to Stage instead of through Choose leaves out the availability rules, the
        // costs and the daily count.
        var mission = call.Design<MissionRow>("missionDesignId");
        var step = mission.Event(call.Int("missionEventId"));
        // The client plays the last event that has no parent.
        return new(
            Stage(Begin(call.Captain, mission), step),
            TableSchema.ToXml(step with { ParentMissionEventId = 0 })
        );
    }

    /// <summary>The client shows the reward but does not credit it, so it arrives through the inbox.</summary>
    [Operation("/MissionService/CollectExplorationReward")]
    private static Reply CollectGift(Call call)
    {
        var (captain, mission) = (call.Captain, call.Design<MissionRow>("missionDesignId"));
        call.CheckDigest(call.Text("clientDateTime"), mission.Id, call.AccessToken);
        Refuse.Unless(mission.MissionDesignType == MissionDesignType.Exploration, "That is not an exploration reward.");
        captain.RequireOpen(mission);
        // Takes the first event in list order that is still open to the captain. CompleteMission
        // records a single-play find, so the next call passes over it.
        var find = mission.Events().Find(captain.MayChoose).OrRefuse("There is nothing left to find.");
        captain.CompleteMission(mission, find);
        captain.SendToInbox(
            $"Found in {Designs.Get<StarSystemRow>(mission.StarSystemId).StarSystemTitle}: {mission.MissionTitle}.",
            find.RewardString
        );
        return new(TableSchema.ToXml(find));
    }

    private static MissionRow OpenMission(Call call)
    {
        var mission = call.Design<MissionRow>("missionDesignId");
        // The digest covers messageId as well, though the value has no other use here.
        call.CheckDigest(call.Text("clientDateTime"), mission.Id, call.Int("messageId"), call.AccessToken);
        Refuse.If(mission.MissionDesignType == MissionDesignType.Exploration, "That mission cannot be played.");
        call.Captain.RequireOpen(mission);
        return mission;
    }

    /// <summary>
    /// SelectEvent accepts only battles whose MissionDesignId is not 0, so a run can be chosen for
    /// only after this id is set.
    /// </summary>
    private static Battle Begin(Captain captain, MissionRow mission)
    {
        var battle = Battle.Open(captain, BattleType.Mission);
        battle.MissionDesignId = mission.Id;
        return battle;
    }

    /// <summary>The client sends only the last choice, so the costs of all that led to it are taken now.</summary>
    private static Reply Choose(Captain captain, Battle battle, MissionRow mission, MissionEventRow choice)
    {
        // The walk goes from the choice up to the opening, checking and then charging each step.
        // If the opening costs 5 and the choice below it 10, the 10 is taken first, then the 5.
        foreach (var step in mission.WayBack(choice))
        {
            Refuse.Unless(captain.MayChoose(step), "That choice is not open to you.");
            captain.Pay(step.CostString);
        }
        // Each play adds its own entry and repeats matter: RequireOpen counts them, so with a
        // limit of 3 the fourth attempt is refused.
        captain.DailyMissionsAttempted.Add(mission.Id);
        return new(Stage(battle, choice), TableSchema.ToXml(choice), captain);
    }

    private static Battle Stage(Battle battle, MissionEventRow step)
    {
        (battle.MissionEventId, battle.BackgroundId) = (step.Id, step.BackgroundId);
        var stakes = RewardTextAttribute.WithoutSigns(step.RewardString);
        // Text that comes back unchanged carried no signs and is what a win brings; otherwise it
        // is what a defeat costs, stored without its signs.
        if (stakes == step.RewardString)
            battle.AttackerWinRewards = battle.AttackerBaseWinRewards = stakes;
        else
            battle.AttackerLoseRewards = stakes;
        // Only battle events bring in an opponent, a captain who is made at the first meeting and
        // reused from then on.
        if (step.MissionEventType == MissionEventType.Battle)
            battle.Face(battle.World.MissionOpponent(step.ShipId));
        return battle;
    }
}
