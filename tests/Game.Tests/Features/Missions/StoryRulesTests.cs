/*
 * Checks three story rules without a scene: how a line is split into tag, speaker and words, how
 * weights pick an event, and how a changed vote is counted.
 */
namespace Voidwright.Game.Tests;

public class StoryRulesTests
{
    /// <summary>
    /// The player's name contains a colon itself, yet must come out whole as the speaker. The colon
    /// in 10:30 has no space after it and splits nothing.
    /// </summary>
    [Theory]
    [InlineData("[12]Pip: Note: it is on fire: badly.", "12", "Pip", "badly.")]
    [InlineData("[userprofile][UserName]: Hello.", "userprofile", "A: b", "Hello.")]
    [InlineData("]At 10:30.", "", null, "At 10:30.")]
    [InlineData("17", "17", null, "17")]
    [InlineData("7 ships [wait", "7 ships wait", null, "7 ships wait")]
    public void A_text_names_its_speaker_first_and_types_its_last_piece(
        string text,
        string tag,
        string? speaker,
        string words
    ) => Assert.Equal(new(tag, speaker, words), StoryLine.Parse(text, "A: b"));

    /// <summary>
    /// Offsets 0 to 30 fall to the first event, 31 to the second; 199, beyond the total of 100,
    /// still finds one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(199, 2)]
    public void A_draw_walks_the_weights(int offset, int picked)
    {
        VWMissionEvent[] events =
        [
            new() { MissionEventId = 1, PercentWeight = 30 },
            new() { MissionEventId = 2, PercentWeight = 70 },
        ];
        Assert.Equal(picked, new MissionRun().SelectRandomMissionEvent(events, seed: 0, offset)?.MissionEventId);
    }

    [Fact]
    public void A_changed_vote_moves_exactly_one()
    {
        // Votes of 3 and 1 become 2 and 2, and the repeated vote must not make them 1 and 3.
        var ballot = new Ballot([new(1, 3), new(2, 1)]) { playerVote = new() { MissionEventId = 1 } };
        ballot.ApplyVote(new() { MissionEventId = 2 });
        ballot.ApplyVote(new() { MissionEventId = 2 });
        Assert.All(
            ballot.voteResults,
            result => Assert.Equal((2, 50f), (result.TotalVotes, result.TotalVotePercentage))
        );
    }
}
