namespace Voidwright.Game;

/// <summary>The pages of the leaderboards window.</summary>
public enum LadderMenuTab
{
    Starlog,
    TopCaptains,
    TopAlliances,
    Tasks,
    Achievements,
    CrewCategory,
    TopCaptainsSeasonal,
    TopAlliancesSeasonal,
    CollectionsCategory,
    BadgesCategory,
    SkinsCategory,
}
