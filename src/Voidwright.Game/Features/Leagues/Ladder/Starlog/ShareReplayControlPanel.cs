using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The small popup beside a battle's keys that asks whether its replay goes to a friend or to the fleet.</summary>
public sealed class ShareReplayControlPanel : Component
{
    private const float FadeSeconds = 0.1f;

    [Wired]
    private CanvasGroup group = null!;

    private VWBattle? _currentSelectedBattle;

    public void CellClickedWithBattleReplay(VWBattle battle, Component button)
    {
        if (group.Alpha == 1)
            HideControlPanel();
        if (group.Alpha > 0)
            return;
        LadderMenus.PlayClick();
        _currentSelectedBattle = battle;
        SceneObject.SetActive(true);
        // Its own pivot, the middle of its right edge, comes to the key's left edge, so that it stands level with the
        // row's keys, on every row of the page.
        Transform.Position = button.Transform.Position with
        {
            Z = Transform.Position.Z,
        };
        Transform.AnchoredPosition -= new Vector2(button.Transform.Width / 2, 0);
        FadeTo(1);
    }

    public void HideControlPanel()
    {
        if (SceneObject.IsActiveSelf)
            FadeTo(0);
    }

    public void ShareReplayToFriend()
    {
        LadderMenus.PlayClick();
        HideControlPanel();
        ReplaySharing.OpenFriendWindow(_currentSelectedBattle);
    }

    public void ShareReplayToFleet()
    {
        LadderMenus.PlayClick();
        if (_currentSelectedBattle is not { } battle)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        MessageManager.Instance.ShareAllianceReplay(
            LadderMenus.User.AllianceId,
            ReplaySharing.MessageFor(battle),
            battle.BattleId,
            ReplayShared
        );
    }

    public void ReplayShared(VWServerMessage? error)
    {
        if (
            ReplaySharing.Report(error, "You have successfully shared this battle replay with your Fleet.".Translate())
            && this.Exists()
        )
            HideControlPanel();
    }

    private void FadeTo(float alpha) =>
        Tweens
            .Value(this, group.Alpha, alpha, FadeSeconds, value => group.Alpha = value)
            .Then(() => SceneObject.SetActive(alpha > 0));

    [Template]
    private void BuildView()
    {
        Root(this)
            .Row(
                TextButton("Friend", ShareReplayToFriend, icon: Glyph.Crew),
                TextButton("Fleet", ShareReplayToFleet, icon: Glyph.Fleet)
            )
            .Skin(nameof(Window))
            .Pad(8)
            .At(TextAlignment.Right)
            .Add(out group)
            .Hidden();
        group.Alpha = 0;
    }
}
