namespace Voidwright.Content;

/// <summary>A step of a mission as it is written: what is said, what it costs and brings, and the steps that follow.</summary>
/// <param name="Number">Its place among the mission's ids. Never changed or reused.</param>
/// <param name="Choice">The caption of its button. Steps without one are drawn by lot.</param>
internal sealed record Beat(int Number, string Choice, params string[] Pages)
{
    private const int ShownWhenShut = 1;

    public string Cost { get; init; } = "";

    public string Requirement { get; init; } = "";

    public int Weight { get; init; } = 100;

    private int ShipId { get; init; }

    /// <summary>For an option of a vote, the situation that it stands for.</summary>
    private int? OptionOf { get; init; }

    private string Reward { get; init; } = "";

    private string[] Ending { get; init; } = [];

    private Beat[] Next { get; init; } = [];

    /// <summary>For a ground battle, its enemies as "design:level|...,waves" with the boss last, and its scenery.</summary>
    private string Waves { get; init; } = "";

    private string Scenery { get; init; } = "";

    public Beat Then(params Beat[] next) => this with { Next = next };

    /// <summary>Ends the mission without a shot.</summary>
    public Beat Pays(string reward, params string[] ending) => this with { Reward = reward, Ending = ending };

    /// <summary>Ends the mission in a battle with one of <see cref="MissionShips"/>.</summary>
    public Beat Fights(int shipId, string reward, params string[] ending) =>
        Pays(reward, ending) with
        {
            ShipId = shipId,
        };

    /// <summary>Ends the mission in a ground battle of the crew on foot, against waves of <paramref name="enemies"/>.</summary>
    /// <param name="enemies">Crew design ids and levels; the last is the boss.</param>
    /// <param name="scenery">The key of a picture of <see cref="GroundArt"/>.</param>
    public Beat Lands(
        (int Design, int Level)[] enemies,
        int waves,
        string scenery,
        string reward,
        params string[] ending
    ) =>
        Pays(reward, ending) with
        {
            Waves = $"{string.Join('|', enemies.Select(enemy => $"{enemy.Design}:{enemy.Level}"))},{waves}",
            Scenery = scenery,
        };

    /// <summary>Makes this step an option of a vote, standing for a situation: choosing it casts the captain's vote, which can be moved later.</summary>
    public Beat Votes(int situationId) => this with { OptionOf = situationId };

    /// <summary>This step and all below it.</summary>
    public IEnumerable<MissionEventRow> Rows(MissionRow mission, int backgroundId, int parentId = 0)
    {
        var row = new MissionEventRow
        {
            Id = mission.Id * 1000 + Number,
            MissionDesignId = mission.Id,
            ParentMissionEventId = parentId,
            MissionEventType =
                OptionOf is not null ? MissionEventType.Votes
                : Waves != "" ? MissionEventType.Adventure
                : ShipId == 0 ? MissionEventType.Story
                : MissionEventType.Battle,
            Title = Choice,
            StartDescription = string.Join('|', Pages),
            EndDescription = string.Join('|', Ending),
            PercentWeight = Weight,
            IsSinglePlay = mission.IsSinglePlay,
            Flags = Requirement == "" ? 0 : ShownWhenShut,
            ShipId = ShipId,
            EventXmlString = OptionOf is { } situationId ? $"situation:{situationId}" : Waves,
            BackgroundSpriteId = Scenery == "" ? default : GroundArt.Scene(Scenery),
            RewardString = Reward,
            CostString = Cost,
            RequirementString = Requirement,
            BackgroundId = backgroundId,
        };
        return Next.SelectMany(step => step.Rows(mission, backgroundId, row.Id)).Prepend(row);
    }
}
