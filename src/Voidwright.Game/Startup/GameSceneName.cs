namespace Voidwright.Game;

/// <summary>The scenes, each by the name that it is loaded under.</summary>
public enum GameSceneName
{
    Unknown,
    AdventureScene,
    BattleScene,
    CrewDisplayScene,
    CrewMergeScene,
    InspectScene,
    IntroScene,
    LoadingScene,
    LotteryScene,
    MainScene,
    RewardCollectionScene,
    StoryScene,
    TournamentRewardScene,
    QuizScene,
    CrateRewardScene,
}
