namespace Voidwright.Game;

/// <summary>The results of a won fight: its title, the crew who took part, and the winnings.</summary>
public sealed partial class VictoryPanel : Component
{
    private const string WalkOnFlag = "animate";

    private static readonly Color FallenColor = new(0.3f, 0.3f, 0.3f, 0.8f);

    /// <summary>The caller chooses its picture.</summary>
    [Wired]
    public Image victoryImage = null!;

    [Wired]
    private SceneObject victoryCrewPanel = null!;

    private SpriteDesign? mineralSprite;
    private SpriteDesign? gasSprite;

    /// <summary>The title's fade, which a later one replaces.</summary>
    private Routine? cVictoryPanelImage;

    /// <summary>The picture that a resource row throws off as it counts.</summary>
    private Template? template;

    public void ShowVictory(IEnumerable<CharacterEntity>? survivors, IEnumerable<CharacterEntity>? fallen) =>
        ShowVictory(survivors, fallen, skipsUnavailable: true);

    /// <summary>The ground adventure's form: its crew are all shown, whether or not they are free for a ship's battle.</summary>
    public void ShowVictory(
        IEnumerable<CharacterAdventureEntity>? survivors,
        IEnumerable<CharacterAdventureEntity>? fallen
    ) => ShowVictory(survivors, fallen, skipsUnavailable: false);

    public void AnimateGameOverExplosions(Transform target, float interval, int repeats, float delay) =>
        RunRoutine(BattleViews.AnimateGameOverExplosionsRoutine(target, interval, repeats, delay));

    private void ShowVictory(
        IEnumerable<CharacterEntity>? survivors,
        IEnumerable<CharacterEntity>? fallen,
        bool skipsUnavailable
    )
    {
        SoundManager.Instance.PlayMusic("Win");
        victoryImage.Color = Color.White;
        victoryImage.DropIn();
        AnimateGameOverExplosions(victoryImage.Transform, 0.1f, 15, 1);

        List<CharacterEntity> living = [.. survivors ?? []];
        var lineUp = living
            .Union(fallen ?? [])
            .Where(member =>
                member.Character is { IsBorrowedCrew: false } crew && (crew.IsAvailable || !skipsUnavailable)
            )
            .ToList();
        foreach (var member in lineUp)
            AddToLineUp(member, shipBattle: skipsUnavailable);
        if (lineUp.Count > 0)
            victoryCrewPanel.RequireComponent<Animator>().SetBool(WalkOnFlag, true);
    }

    /// <summary>What the members' join key does; without it, the key opens the membership window.</summary>
    public Action? joinPressed;

    /// <summary>The store button that the join key carries, to which a confirmed offer hands its product.</summary>
    public BankButtonGeneric JoinStoreButton =>
        victoryRewardsVIPJoinButton.SceneObject.RequireComponent<BankButtonGeneric>();

    public void SetVictoryImageVisible(bool enable)
    {
        cVictoryPanelImage?.Stop();
        cVictoryPanelImage = RunRoutine(
            SharedManager.FadeImageRoutine(victoryImage.SceneObject, enable ? 1 : 0, 1, zeroHide: true)
        );
    }

    /// <param name="offersMembership">Whether the members' bonus is still locked.</param>
    public void SubscriptionCallback(bool offersMembership)
    {
        victoryRewardsVIPJoinButton.SetActive(offersMembership && !Configuration.udpIAPBuild);
        victoryRewardsVIPBlocker.SetActive(offersMembership);
    }

    protected override void OnCreated()
    {
        mineralSprite = SpriteManager.GetSpriteByKey("iconMineral");
        gasSprite = SpriteManager.GetSpriteByKey("iconFuel");
        template = Templates.Find("GenericCenterObject");
        victoryRewardsDefaultMineralIcon.SetImageSprite(mineralSprite, nativeSize: true);
        victoryRewardsVIPMineralIcon.SetImageSprite(mineralSprite, nativeSize: true);
        victoryRewardsDefaultGasIcon.SetImageSprite(gasSprite, nativeSize: true);
        victoryRewardsVIPGasIcon.SetImageSprite(gasSprite, nativeSize: true);
        if (UserManager.Instance.user.VwLeague is { } league)
            victoryRewardsLeagueBonusIcon.SetImageSprite(league.LogoSprite, nativeSize: true);
    }

    /// <summary>
    /// Adds a figure of the member, wearing the very parts that the fight showed, walking on the spot. A ship's battle
    /// shows its crew as the home ship does, on the panel's camera layer, posed as they stood with the weapon tilted;
    /// the ground adventure shows a menu figure.
    /// </summary>
    private void AddToLineUp(CharacterEntity member, bool shipBattle)
    {
        CharacterEntity view;
        if (shipBattle)
        {
            view = CharacterManager.Instance.CreateNonStandardCrewNew(
                null,
                victoryCrewPanel,
                member.Character,
                null,
                showsStats: true,
                changeLayer: true
            );
            view.levelUpFlash.OrNull()?.Transform.LocalScale = new(0.3f, 0.3f, 1);
            // The row spaces the figures as it spaces the menu's.
            view.SceneObject.AddComponent(
                new LayoutElement { MinWidth = CharacterUIEntity.CellSize.X, MinHeight = CharacterUIEntity.CellSize.Y }
            );
        }
        else
            view = CharacterManager.Instance.CreateNonStandardCrew(
                null,
                victoryCrewPanel,
                member.Character,
                null,
                showsStats: true
            );
        (view.Transform.LocalScale, view.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        view.SwitchFacing(facingLeft: false);
        view.DisableButtonOnParts();
        view.StopAllPartAnimations();
        for (var index = 0; index < view.parts.Length; index++)
        {
            var part = view.parts[index];
            if (member.parts.ElementAtOrDefault(index)?.VWCharacterPart is { } record)
                part.Bind(record);
            if (shipBattle)
            {
                part.ShowWalkNew();
                part.AnimatePartForeverNew();
            }
            else
            {
                part.ShowWalk();
                part.AnimatePartForever();
            }
        }

        if (!member.IsAlive)
            view.SetPartsColor(FallenColor, includeSubPart: true, includeAccessory: true);
    }

    private void JoinPressed()
    {
        if (joinPressed is { } join)
            join();
        else
            OpenSubscriptionInfoPanel();
    }

    private void OpenSubscriptionInfoPanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        OpenMembershipWindow();
    }

    /// <summary>The store's membership window, whose join key reports back to this panel's offer.</summary>
    public void OpenMembershipWindow()
    {
        // The join key is made before the window shows, so that showing it sets the key's state from the membership.
        if (
            MenuPanelController
                .CreateMenuPanel(
                    "SubscriptionInfoPanel",
                    GameController.CurrentSceneController?.GetMenuPanel().Transform
                )
                ?.GetComponent<SubscriptionInfoPanel>()
            is not { } panel
        )
            return;
        panel.SetActive(true);
        panel.InitJoinButton(SubscriptionCallback);
        panel.ShowMenu();
    }
}
