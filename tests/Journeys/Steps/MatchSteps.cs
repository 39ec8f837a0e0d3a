namespace Voidwright.Journeys;

/// <summary>Looking an opponent over before a battle.</summary>
public static class MatchSteps
{
    /// <summary>From home to the inspect scene, as a menu goes there.</summary>
    /// <param name="choose">Sets what is to be searched for, inspected or replayed.</param>
    public static void EnterInspection(this Player player, Action choose)
    {
        BattleManager.ClearBattleStaticData();
        MatchmakingController.ClearStaticMatchmakingData();
        choose();
        GameController.CurrentSceneController!.LoadNextScene("InspectScene");
        player.WaitForScene("InspectScene");
    }

    /// <summary>Waits until an opponent stands there at full size and can be attacked.</summary>
    public static VWBattle WaitForOpponent(this Player player)
    {
        player.WaitUntil(() => Scenes.Find<InspectUI>()?.matchmakingStartBattleButton.Interactable == true);
        player.Wait(1.2f);
        return BattleManager.Instance.currentBattle!;
    }

    public static void Attack(this Player player)
    {
        player.Click("Attack");
        player.WaitForScene("BattleScene");
    }
}
