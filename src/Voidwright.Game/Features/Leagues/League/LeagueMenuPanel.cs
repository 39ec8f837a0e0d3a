namespace Voidwright.Game;

/// <summary>The trophy leagues above the first, each with its logo, mineral bonus and trophy range.</summary>
public sealed partial class LeagueMenuPanel : MenuPanel
{
    // A league whose ceiling is at least this high is shown as open-ended.
    private const int OpenEndedTrophies = 5000;

    private static readonly Color OwnLeagueColor = new(1, 0.92156863f, 0.015686275f, 1);

    private static SceneObject? singletonObject;

    private readonly List<SceneObject> leagueIcons = [];
    private readonly List<SceneObject> leagueTrophyIcons = [];
    private readonly List<TextLabel> leagueNameText = [];
    private readonly List<TextLabel> leagueBonusText = [];
    private readonly List<TextLabel> leagueTrophyRangeText = [];

    static LeagueMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    public LeagueMenuPanel() => shouldHideInventory = true;

    /// <summary>The text of a league's trophy range.</summary>
    public static string TrophyRange(VWLeague league) =>
        league.MaxTrophy >= OpenEndedTrophies ? $"{league.MinTrophy}+" : $"{league.MinTrophy} - {league.MaxTrophy}";

    public override void ShowMenu()
    {
        // One league window at a time: a second one goes away unseen.
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        base.ShowMenu();
    }

    public void ShowHelpPanel()
    {
        LadderMenus.PlayClick();
        HelpMenuPanel.Open(HelpMenuType.LeagueMenu);
    }

    protected override void OnCreated()
    {
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        titleText.Text = "League".Translate();
        foreach (var icon in leagueTrophyIcons)
            SharedManager.SetSpriteKey(icon, "iconTrophy", nativeSize: true);
        FillLeagues();
    }

    protected override void OnDestroyed()
    {
        if (singletonObject == SceneObject)
            singletonObject = null;
    }

    /// <summary>Slot i shows league i + 1: the first league, where everybody starts, has no slot.</summary>
    private void FillLeagues()
    {
        var leagues = LeagueManager.Instance.GetLeagueList();
        var own = UserManager.Instance.user.VwLeague;
        for (var slot = 0; slot < leagueIcons.Count && slot + 1 < leagues.Count; slot++)
        {
            var league = leagues[slot + 1];
            leagueIcons[slot].SetImageSprite(league.LogoSprite, nativeSize: true);
            leagueNameText[slot].Text = league.LeagueName ?? "";
            leagueBonusText[slot].Text = $"{"Bonus".Translate()}: {league.MineralReward}";
            leagueTrophyRangeText[slot].Text = TrophyRange(league);
            if (own?.LeagueId != league.LeagueId)
                continue;
            foreach (
                var text in (TextLabel[])[leagueNameText[slot], leagueBonusText[slot], leagueTrophyRangeText[slot]]
            )
                text.Color = OwnLeagueColor;
        }
    }
}
