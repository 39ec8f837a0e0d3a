/*
 * Takes a legendary battle from the button press to the battle scene through a chain of callbacks.
 * StartPvPMatch asks the server for a battle, BattleDataAcquired checks the answer, the opponent's
 * items are read, missing assets are downloaded, and AssetsLoaded starts the transition.
 * BattleManager.currentBattle carries the battle between the steps. The daily reward and the
 * opt-out are separate: each sends one request and updates the user's data once it succeeds.
 */
namespace Voidwright.Game;

// Starting a legendary battle, collecting the daily reward and opting out for the day.
public sealed partial class LegendaryPvPMenuPanel
{
    /// <summary>
    /// Without a ship only the click is heard. Otherwise the match is handed to the hull check as
    /// the step to follow.
    /// </summary>
    public void MatchButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (ShipManager.Instance.PlayerShip is not null)
            GalaxyAlerts.CheckHullThen(StartPvPMatch);
    }

    public void StartPvPMatch()
    {
        isStartingPvP = true;
        matchButton.Interactable = false;
        // With the day's attacks used up the menu closes and no battle is requested, so no wait
        // panel is opened either.
        if (Attacks >= Allowed)
        {
            CloseMenu(pvpAction);
            return;
        }

        // Stays up across the following callbacks; BattleDataAcquired takes it down on an error,
        // AssetsLoaded at the end of the download.
        AlertController.ShowWaitPanel("Please wait...".Translate());
        var handler = new VWRTypedActionCompletionHandler<VWServerMessage>(SceneObject, BattleDataAcquired);
        downloadHandlers.Add(handler);
        // Zero stands for no item, used both when none is chosen and when the chosen one has run
        // out.
        var item = BattleManager.Instance.selectedBattleItem is { QuantityAvailable: > 0 } chosen
            ? chosen.ItemDesignId
            : 0;
        BattleManager.Instance.CreateAndAcceptBattle(
            (int)(ShipManager.Instance.PlayerShip?.ConvertedHp ?? 0),
            item,
            handler
        );
    }

    public void BattleDataAcquired(VWServerMessage? error)
    {
        if (error is null)
        {
            MatchedShipLoaded();
            return;
        }

        AlertController.HideWaitPanel();
        isStartingPvP = false;
        // A critical error reloads the game, so the match button stays disabled. After any other
        // error it is enabled again for another try.
        if (error.ErrorCode == ErrorCode.CriticalError)
        {
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                () => GameController.ReloadGame(clearCache: false)
            );
            return;
        }
        matchButton.Interactable = true;
        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
    }

    /// <summary>
    /// Stores the opponent for the panel and passes the result of reading its items straight on, a
    /// null meaning success.
    /// </summary>
    public void MatchedShipLoaded()
    {
        if (BattleManager.Instance.currentBattle is not { } battle)
            return;
        var (ship, user, xml) = Opponent(battle, ShipManager.Instance.PlayerShip?.ShipId);
        (TargetVWShip, TargetVwUser) = (ship, user);
        // A battle that lacks a side has no opponent to read; the read then fails and the game reloads.
        MatchedShipItemsLoaded(BattleSetup.ReadItems(ship, xml));
    }

    /// <summary>
    /// The side of the battle that is not the player's: the attacker when the player's ship defends, else the
    /// defender. A battle without both ships has no opponent.
    /// </summary>
    public static (VWBattleShip? Ship, VWUser? User, string? Xml) Opponent(VWBattle battle, int? playerShipId)
    {
        // If either ship is missing all three values are null, so ship, user and layout never come
        // from different sides.
        if (battle.AttackingVWShip is null || battle.DefendingVWShip is not { } defender)
            return (null, null, null);
        // With attacker 7 and defender 9, player ship 9 gets the attacker's data. Ship 7, or no
        // ship at all, gets the defender's.
        return playerShipId == defender.ShipId
            ? (battle.AttackingVWShip, battle.AttackingVwUser, battle.AttackingShipXml)
            : (defender, battle.DefendingVwUser, battle.DefendingShipXml);
    }

    /// <param name="error">Why the opponent's items could not be read, or null.</param>
    public void MatchedShipItemsLoaded(string? error)
    {
        if (error is not null)
        {
            AlertController.ShowAlert(
                "Error".Translate(),
                error,
                isError: true,
                () => GameController.ReloadGame(clearCache: false)
            );
            return;
        }
        if (BattleManager.Instance.currentBattle is not { } battle)
            return;
        // The ids are gathered in a set, so a file needed by several parts of the battle is
        // requested once.
        var files = BattleAssets.FilesOf(battle, BattleManager.Instance.missionEvent);
        AssetDownloadHelper.ExtractFileIds(files, battle.Background);
        var handler = new VWRTypedActionCompletionHandler<bool>(SceneObject, AssetsLoaded);
        downloadHandlers.Add(handler);
        DownloadAssetFiles(files, handler);
    }

    /// <summary>
    /// With nothing to download the handler is invoked at once, so AssetsLoaded can run before this
    /// method returns.
    /// </summary>
    public void DownloadAssetFiles(HashSet<int> requiredFileIds, VWRTypedActionCompletionHandler<bool> finishDel)
    {
        if (requiredFileIds.Count == 0)
            finishDel.Invoke(true);
        else
            AlertController.StartAssetDownload(requiredFileIds, ParallelDownloads, null, finishDel);
    }

    public void AssetsLoaded(bool success)
    {
        AlertController.HideWaitPanel();
        if (!success)
        {
            AlertController.ShowAlert(
                "Error".Translate(),
                "An error has occurred.".Translate(),
                isError: true,
                () => GameController.ReloadGame(clearCache: false)
            );
            return;
        }
        // The item already went out with the battle request; clearing the choice keeps it from
        // being sent again with the next battle.
        BattleManager.Instance.selectedBattleItem = null;
        TriggerBattleTransition(null);
    }

    /// <summary>
    /// A given endAction replaces the loading of the battle scene and must do whatever should
    /// follow the transition. AssetsLoaded passes null and so gets the battle scene.
    /// </summary>
    public void TriggerBattleTransition(Action? endAction) =>
        AlertController.ToggleVSTransitionScreen(
            true,
            BattleManager.Instance.currentBattle,
            () =>
            {
                if (endAction is not null)
                    endAction();
                else
                    GameController.CurrentSceneController?.LoadNextScene(nameof(GameSceneName.BattleScene));
            }
        );

    public void CollectButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Disabled before the request goes out, so a second press cannot ask for the same reward.
        collectButton.Interactable = false;
        UserManager.Instance.CollectDailyLegendaryRewards(CollectCompleted);
    }

    public void CollectCompleted(VWServerMessage? error)
    {
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // The points are the captain's now even when the window was closed meanwhile; only the pick-up needs it.
        var amount = User.RewardsCollectableAmount;
        // The amount is copied before this reset; read afterwards, a reward of 25 would be
        // animated as +0.
        User.RewardsCollectableAmount = 0;
        if (this.Exists())
            CreateCollectedRewardAnimation(amount);
    }

    public void CreateCollectedRewardAnimation(int amount)
    {
        var reward = animatedRewardTemplate.Create<AnimatedRewardCollection>(collectButtonIcon.Transform);
        reward.Transform.Position = collectButtonIcon.Transform.Position;
        reward.Initialize(
            SpriteManager.GetSpriteByKey("LaurelGlowIcon"),
            string.Format(CultureInfo.InvariantCulture, "+{0}", amount),
            CollectionAnimationComplete
        );
    }

    /// <summary>
    /// The panel is refreshed when the animation ends, not when the server answers.
    /// </summary>
    public void CollectionAnimationComplete() => UpdateUI();

    /// <summary>
    /// Opting out is offered only before the first attack of the day; one attack is enough to get
    /// the refusal instead.
    /// </summary>
    public void OptoutButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var title = "Opt-Out".Translate();
        if (Attacks < 1)
            AlertController.ShowOptionPanel(
                title,
                "You will not be able to participate in Legend League PvP for the rest of the day once you opt-out. Are you sure you want to opt-out of Legend League PvP?".Translate(),
                OptoutConfirmed,
                null
            );
        else
            AlertController.ShowAlert(
                title,
                "You cannot opt-out if you have already completed any Legend League PvP battles for the day.".Translate()
            );
    }

    public void OptoutConfirmed() =>
        UserManager.Instance.OptOutLegendaryLeague(
            (error, _) =>
            {
                if (error is not null)
                {
                    AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
                    return;
                }
                // Opting out is recorded as a full day's attacks. The user's data changes even if
                // the window has been closed; only the refresh needs the panel.
                User.DailyPVPAttacks = Allowed;
                if (this.Exists())
                    UpdateUI();
            }
        );
}
