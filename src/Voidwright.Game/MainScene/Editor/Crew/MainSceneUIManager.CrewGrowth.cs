/*
 * Carries a level-up and a merge of two crew through chains of callbacks, from the price through
 * any missing resource and the server's answer to what the player then sees. A level-up is paid
 * for once the server has agreed, whereas a merge is paid for before the request goes out and
 * refunded if it fails. The price is read once at the head of each chain and passed along it, so
 * that what is asked, spent and given back agree. The scene changes take no arguments, so the
 * characters to show are first left on the target scene's controller.
 */
namespace Voidwright.Game;

// Levelling crew up, merging two into one, and showing a newly drawn one.
public sealed partial class MainSceneUIManager
{
    /// <summary>How long the level-up effect keeps a crew member from being tapped.</summary>
    private const float LevelUpSeconds = 3.5f;

    private static readonly string[] MergeAnimationKeys =
    [
        "Character-combine-animation1",
        "characters-combine-animation2",
        "Fire2",
    ];

    public void OpenCharacterProfileMenu() =>
        ShowCrewMenu<CharacterMenuPanel>(panel => panel.selectedCrew = selectedObject);

    /// <param name="closeAction">Runs when the level-up has ended, well or badly.</param>
    /// <param name="cancelAction">Runs when the player declines to buy the missing gas.</param>
    public void UpgradeCharacter(CharacterEntity characterEntity, Action? closeAction, Action? cancelAction)
    {
        // With a price of 500 and 300 gas aboard, the upgrade goes through Cover, which calls
        // StartCharacterUpgrade later. A station login skips that test, and so does a missing
        // ship, since comparing null with a number gives false. The tutorial step is completed on
        // the direct way alone.
        var price = CharacterManager.GetLevelUpPrice(characterEntity.Character);
        if (!UserManager.stationLogin && PlayerShip?.TotalGas < price)
        {
            Cover(
                [price.ToGasObject()],
                error => StartCharacterUpgrade(characterEntity, closeAction, price, error),
                cancelAction
            );
            return;
        }
        StartCharacterUpgrade(characterEntity, closeAction, price, null);
        TutorialManager.Instance.StepComplete((int)TutorialStep.TapCharacterUpgradeButton);
    }

    public void StartCharacterUpgrade(
        CharacterEntity characterEntity,
        Action? closeAction,
        int gasCost,
        VWServerMessage? error
    )
    {
        if (!Failed(error, closeAction))
            CharacterManager.Instance.UpgradeCharacter(
                characterEntity,
                refusal => CharacterUpgradeComplete(characterEntity, refusal, gasCost, closeAction)
            );
    }

    public void CharacterUpgradeComplete(
        CharacterEntity characterEntity,
        VWServerMessage? error,
        int gasCost,
        Action? endAction
    )
    {
        if (Failed(error, endAction))
            return;
        Spend(gasCost.ToGasObject());
        characterEntity.SetLevelUpIconState(false);
        PlayerShip?.InitializeItemsForCharacter(characterEntity.Character);
        // The effect plays on selectedCharacter, which ShowCrewMenu set, because the animation
        // needs a CharacterMainEntity and the upgraded view is passed around as a CharacterEntity.
        // If it is gone when the answer comes, the upgrade still stands and just the effect is
        // skipped.
        if (selectedCharacter.Exists())
            PlayCharacterLevelUpAnimation(selectedCharacter);
        ResourcePanel.UpdateAllResourcePanels();
        endAction?.Invoke();
        selectionBlocker.SetActive(false);
    }

    public void PlayCharacterLevelUpAnimation(CharacterMainEntity characterEntity)
    {
        if (!TutorialManager.tutorialing)
            Scene.SetFocusTarget(characterEntity.SceneObject, animate: false, refocusOnShip: true);
        characterEntity.RunLevelUpEffect();
        characterEntity.PlayBounceAnimation();
        Sounds.PlaySound("levelUp.ogg", characterEntity.Transform.Position, global: false);
        // Both the control group and the collider have to come back on for the crew member to be
        // tapped again. The delay counts from this call and does not wait for the effect, the
        // bounce or the sound to report an end.
        characterEntity.RunAfter(
            LevelUpSeconds,
            () =>
            {
                characterEntity.SceneObject.RequireComponent<ControlGroup>().interactable = true;
                characterEntity.container.RequireComponent<BoxCollider>().Enabled = true;
            }
        );
    }

    /// <summary>Shows off a crew member who has just been drawn, once its pictures are there.</summary>
    public void CrewDownloaded(VWMainCharacter character)
    {
        AlertController.HideAlert();
        CrewDisplaySceneController.PurchasedVWCharacter = character;
        GoToScene(nameof(GameSceneName.CrewDisplayScene));
    }

    public void RequestPrestigeMerge()
    {
        if (Selected<RoomMainEntity>() is not { } room)
            return;
        // The first failing rule gives the message, so the order matters: a pair that is both
        // below the level and of unequal rarity hears about the level. Null means that nothing
        // stands in the way.
        var obstacle = room switch
        {
            { CharactersLevelsValidForPrestige: false } => "Both crews must be level 40 in order to be merged.",
            { CharactersRarityNotSpecial: false } => "Special crews cannot be merged!",
            { CharactersRarityNotMaxRank: false } => "Legendary crews cannot be merged!",
            { CharactersRarityValidForPrestige: false } =>
                "Both crews must be of the same rarity in order to be merged.",
            _ => null,
        };
        if (obstacle is not null)
        {
            ShowError("Prestige", obstacle.Translate());
            return;
        }

        var price = room.PrestigeCost;
        AlertController.ShowOptionPanel(
            "Prestige".Translate(),
            Phrase(
                "Do you want to spend {0} {1} and merge both crews to create a Higher being? This action cannot be reverted.",
                price.ToFormattedString(roundUp: true, truncateMillions: true),
                "Minerals".Translate()
            ),
            () => AttemptPrestigeMerge(price),
            countdownTime: SecondThoughtSeconds
        );
    }

    public void AttemptPrestigeMerge(int prestigeCost) =>
        Cover([prestigeCost.ToMineralObject()], error => StartPrestigeMerge(prestigeCost, error));

    public void StartPrestigeMerge(int prestigeCost, VWServerMessage? error)
    {
        // The selection is read afresh because a question and perhaps a purchase lie between the
        // first check and this one. The list pattern demands exactly two crew, both
        // VWMainCharacter; one, three or a missing room ends the merge before anything is spent.
        if (
            FailedForGood(error)
            || Selected<RoomMainEntity>()?.friendlyCharactersInRoom
                is not [{ Character: VWMainCharacter first }, { Character: VWMainCharacter second }]
        )
            return;
        ToggleUIGreyScreen(true);
        // The minerals go before the server has answered. The same amount travels with the request
        // and comes back in MergedCharacterDownloaded, which returns it on failure: 5000 out, 5000
        // back in.
        Spend(prestigeCost.ToMineralObject());
        (CrewMergeSceneController.mergingCharacter1, CrewMergeSceneController.mergingCharacter2) = (first, second);
        CharacterManager.Instance.PrestigeCharacters(
            prestigeCost,
            first.CharacterId,
            second.CharacterId,
            MergedCharacterDownloaded
        );
        Deselect(selectedObject);
    }

    public void MergedCharacterDownloaded(VWServerMessage? error, VWMainCharacter? mergedVWCharacter, int prestigeCost)
    {
        // An answer without an error but also without a character counts as a failure, and is
        // refunded in the same way. The grey screen is lifted on this path because no change of
        // scene follows it.
        if (Failed(error) || mergedVWCharacter is not { } merged)
        {
            PlayerShip?.TotalMinerals += prestigeCost;
            ResourcePanel.UpdateAllResourcePanels();
            ToggleUIGreyScreen(false);
            return;
        }

        // A set, so that a file shared by the design, the tube sprite and the animations is asked
        // for once.
        HashSet<int> files = [];
        AssetDownloadHelper.ExtractFileIds(files, merged.CharacterDesign);
        AssetDownloadHelper.ExtractFileIds(files, SpriteManager.GetSpriteByKey("CharactersBreedingTube"));
        foreach (var key in MergeAnimationKeys)
            AssetDownloadHelper.ExtractFileIds(files, AnimationManager.Instance.GetAnimationByKey(key));
        AlertController.StartAssetDownload(
            files,
            ParallelDownloads,
            null,
            _ => MergedCharacterAssetsDownloaded(merged)
        );
    }

    public void MergedCharacterAssetsDownloaded(VWMainCharacter mergedVWCharacter)
    {
        CrewMergeSceneController.MergedVWCharacter = mergedVWCharacter;
        GoToScene(nameof(GameSceneName.CrewMergeScene));
    }

    private void ShowCrewMenu<T>(Action<T> prepare)
        where T : MenuPanel
    {
        // Kept apart from selectedObject because the deselection below ends the selection, while
        // the level-up and rush code still needs the crew member afterwards. Deselecting comes
        // last, since the callers' prepare actions read selectedObject; if the panel does not
        // open, the crew member stays selected.
        selectedCharacter = Selected<CharacterMainEntity>();
        if (ShowMenuPanel(prepare))
            DeselectCrew(selectedObject, resetCrewPos: true, reanimateCrew: true);
    }
}
