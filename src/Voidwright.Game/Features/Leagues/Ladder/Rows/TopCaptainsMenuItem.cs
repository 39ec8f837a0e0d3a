namespace Voidwright.Game;

/// <summary>One captain of a leaderboard.</summary>
public partial class TopCaptainsMenuItem : DDSuperView
{
    /// <summary>The frame's width inside the edge of the face's slot.</summary>
    private const float SlotBorder = 3;

    [Wired]
    private Image background = null!;

    [Wired]
    private Button inspectButton = null!;

    [Wired]
    private TextLabel indexText = null!;

    [Wired]
    private Image playerIcon = null!;

    [Wired]
    private TextLabel playerNameText = null!;

    [Wired]
    private SceneObject alliancePanel = null!;

    [Wired]
    private Image allianceIcon = null!;

    [Wired]
    private TextLabel allianceNameText = null!;

    [Wired]
    private TextLabel trophyText = null!;
    private TextLabel? scoreText;

    public VWUser? VwUser { get; private set; }

    public void SetData(int dataIndex, VWUser userData)
    {
        (DataIndex, VwUser) = (dataIndex, userData);
        UpdateUI();
    }

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (VwUser is not { } captain)
            return;
        indexText.Text = $"{DataIndex + 1}";
        playerNameText.Text = RichText.MakeSafe(captain.Name);
        playerNameText.Color = captain switch
        {
            { IsAdmin: true } => new(1, 0, 0, 1),
            { IsCommunityManager: true } => new(1, 0, 1, 1),
            _ => Color.White,
        };
        playerIcon.SetImageSprite(captain.IconSprite, nativeSize: true);
        // A portrait larger than the slot, such as one a captain chose before faces came at a list's size, is shown at
        // a whole share of its size so that it keeps within the slot and the row.
        playerIcon.ShrinkIntoPlace(inset: SlotBorder);
        alliancePanel.SetActive(captain.AllianceId != 0);
        allianceNameText.Text = RichText.MakeSafe(captain.AllianceName);
        allianceIcon.ShowPicture(SpriteManager.Instance.GetSpriteById(captain.AllianceSpriteId));
        trophyText.Text = $"{captain.Trophy}";
        scoreText?.Text = $"{captain.ChampionshipScore}";

        var isPlayer = captain.Id == LadderMenus.User.Id;
        inspectButton.Interactable = !isPlayer;
        background.Color = LadderMenus.RowColor(isPlayer);
    }

    public void InspectShip()
    {
        if (VwUser is null)
            return;
        MatchmakingController.inspectedUserId = VwUser.Id;
        BattleManager.Instance.currentBattle = null;
        MainSceneUIManager
            .Instance.OrNull()
            ?.GoToScene(LadderMenus.InspectScene, "Searching for target...".Translate());
    }
}
