using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The screen of a lost fight, with what it has cost.</summary>
public sealed class DefeatPanel : Component
{
    [Wired]
    public TextLabel defeatText = null!;

    [Wired]
    private SceneObject container = null!;

    [Wired]
    private Image defeatImage = null!;

    [Wired]
    private TextLabel defeatLossMineralText = null!;

    [Wired]
    private TextLabel defeatLossGasText = null!;

    [Wired]
    private TextLabel defeatLossTrophyText = null!;

    public void ShowDefeat(string defeatMessage, bool showDefeatLosses)
    {
        SoundManager.Instance.PlayMusic("Loose");
        defeatImage.SetImageSprite(SpriteManager.GetSpriteByKey("defeat"));
        defeatText.Text = defeatMessage;
        defeatText.SetActive(defeatMessage != "");
        container.SetActive(false);
        if (showDefeatLosses)
            ShowDefeatLosses();
        defeatImage.DropIn();
        AnimateGameOverExplosions(defeatImage.Transform, 0.1f, 15, 1);
    }

    public void AnimateGameOverExplosions(Transform target, float interval, int repeats, float delay) =>
        RunRoutine(BattleViews.AnimateGameOverExplosionsRoutine(target, interval, repeats, delay));

    public void ShowDefeatLosses()
    {
        if (BattleManager.Instance.currentBattle is not { } battle)
            return;
        if (battle.DefendingShipId == ShipManager.Instance.PlayerShip?.ShipId)
            ShowLosses(battle.DefenderLoseMineralsResult, battle.DefenderLoseGasResult, battle.WinTrophyResult);
        else
            ShowStoryLosses(battle);
    }

    /// <summary>What the attacker of that battle loses.</summary>
    public void ShowStoryLosses(VWBattle battle) =>
        ShowLosses(battle.AttackerLoseMineralsResult, battle.AttackerLoseGasResult, battle.LoseTrophyResult);

    private static void ShowLoss(TextLabel text, int amount)
    {
        text.Text = $"{amount}";
        text.Transform.Parent?.SceneObject.SetActive(amount != 0);
    }

    private static View Loss(Glyph currency, out TextLabel text) => Amount(currency, TextStyle.Title).As(out text);

    private void ShowLosses(int minerals, int gas, int trophies)
    {
        container.SetActive((minerals, gas, trophies) != default);
        ShowLoss(defeatLossMineralText, minerals);
        ShowLoss(defeatLossGasText, gas);
        ShowLoss(defeatLossTrophyText, trophies);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(
                BattleViews.ResultTitle(out defeatImage, Tone.Red, 70),
                Label("", TextStyle.Title)
                    .Centered()
                    .Outlined()
                    .Size(440, 18)
                    .At(TextAlignment.Center, 0, 24)
                    .Hidden()
                    .As(out defeatText),
                Column(
                        Label("YOU LOSE:", TextStyle.Heading).Tint(Tone.Red).Centered(),
                        Row(
                                Loss(Glyph.Mineral, out defeatLossMineralText),
                                Loss(Glyph.Gas, out defeatLossGasText),
                                Loss(Glyph.Trophy, out defeatLossTrophyText)
                            )
                            .Gap(16)
                            .Centered()
                    )
                    .Named("Losses")
                    .Glass()
                    .Pad(16, 6)
                    .At(TextAlignment.Bottom, 0, 36)
                    .PopsIn()
                    .Hidden()
                    .As(out container)
            );
}
