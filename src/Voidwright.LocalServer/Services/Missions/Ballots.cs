using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The votes of the voting missions. Every captain has at most one vote in a mission and may move it until the vote
/// closes; the generated captains cast theirs when a mission is first counted, so that a vote never starts empty.
/// </summary>
public sealed class Ballots
{
    public List<Vote> Votes { get; } = [];

    /// <summary>The missions whose generated voters have voted.</summary>
    public List<int> CountedMissionIds { get; } = [];

    public static bool IsVote(MissionRow mission, MissionEventRow step) =>
        mission.Flags.HasFlag(MissionFlags.Votes) && step.MissionEventType == MissionEventType.Votes;

    /// <summary>The options of a vote with their tallies, and the captain's own vote when there is one.</summary>
    public static object[] Results(Captain captain, MissionRow mission)
    {
        var ballots = captain.World.State<Ballots>();
        ballots.CountCrowd(captain.World, mission);
        var cast = ballots.Votes.FindAll(vote => vote.MissionDesignId == mission.Id);
        var options = mission.Events().Where(step => IsVote(mission, step));
        return
        [
            new XElement(
                "VoteResults",
                options.Select(option => new XElement(
                    "VoteResult",
                    new XAttribute("MissionEventId", option.Id),
                    new XAttribute("TotalVotes", cast.Count(vote => vote.MissionEventId == option.Id)),
                    TableSchema.ToXml(option)
                ))
            ),
            .. cast.Where(vote => vote.UserId == captain.Id).Select(vote => Wire.Element(vote)),
        ];
    }

    /// <summary>Puts the captain's vote on an option, moving it from any other.</summary>
    public static void Cast(Captain captain, MissionRow mission, MissionEventRow option)
    {
        var ballots = captain.World.State<Ballots>();
        var vote = ballots.Votes.Find(vote => vote.MissionDesignId == mission.Id && vote.UserId == captain.Id);
        if (vote is null)
        {
            vote = new()
            {
                VoteId = captain.World.NextId<Vote>(),
                UserId = captain.Id,
                MissionDesignId = mission.Id,
                EndDate = mission.AvailableTo,
            };
            ballots.Votes.Add(vote);
        }

        (vote.MissionEventId, vote.VoteDate) = (option.Id, captain.World.Now);
    }

    /// <summary>Lets about two in three of the generated captains vote, each for an option of their own liking.</summary>
    private void CountCrowd(World world, MissionRow mission)
    {
        if (CountedMissionIds.Contains(mission.Id))
            return;
        CountedMissionIds.Add(mission.Id);
        var options = mission.Events().FindAll(step => IsVote(mission, step));
        if (options.Count == 0)
            return;
        foreach (var voter in world.GeneratedCaptains())
        {
            // Seeded by voter and mission, so that a captain's leaning does not change between data folders.
            var liking = new Random(voter.Id * 7919 + mission.Id);
            if (liking.Next(3) == 0)
                continue;
            Votes.Add(
                new()
                {
                    VoteId = world.NextId<Vote>(),
                    UserId = voter.Id,
                    MissionDesignId = mission.Id,
                    MissionEventId = options[liking.Next(options.Count)].Id,
                    VoteDate = world.Now,
                    EndDate = mission.AvailableTo,
                }
            );
        }
    }
}
