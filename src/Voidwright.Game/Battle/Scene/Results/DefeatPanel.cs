/*
 * Shows a lost battle's picture and message and, when asked, a row with the minerals, gas and
 * trophies lost. BuildView assigns the fields and leaves the message and the loss area hidden;
 * OnCreated relies on that and gives the mineral and gas icons their pictures. ShowDefeat clears
 * the loss area, then lets ShowDefeatLosses read the current battle, while ShowStoryLosses works
 * on a battle handed to it. Both end in ShowLosses, which turns the area back on, unless there is
 * nothing to show.
 */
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
    private SceneObject defeatLossPanel = null!;

    [Wired]
    private TextLabel youLoseText = null!;

    [Wired]
    private Image defeatLossMineralIcon = null!;

    [Wired]
    private Image defeatLossGasIcon = null!;

    [Wired]
    private Image defeatLossTrophyIcon = null!;

    [Wired]
    private TextLabel defeatLossMineralText = null!;

    [Wired]
    private TextLabel defeatLossGasText = null!;

    [Wired]
    private TextLabel defeatLossTrophyText = null!;

    private SpriteDesign? mineralSprite;
    private SpriteDesign? gasSprite;

    protected override void OnCreated()
    {
        base.OnCreated();
        (mineralSprite, gasSprite) = (
            SpriteManager.GetSpriteByKey("iconMineral"),
            SpriteManager.GetSpriteByKey("iconFuel")
        );
        ShowAtNativeSize(defeatLossMineralIcon, mineralSprite);
        ShowAtNativeSize(defeatLossGasIcon, gasSprite);
    }

    public void ShowDefeat(string defeatMessage, bool showDefeatLosses)
    {
        SoundManager.Instance.PlayMusic("Loose");
        defeatImage.SetImageSprite(SpriteManager.GetSpriteByKey("defeat"));
        defeatText.Text = defeatMessage;
        // An empty message takes its label off the screen; any other text brings back the label
        // that BuildView hid.
        defeatText.SetActive(defeatMessage != "");
        // The area goes first, because ShowDefeatLosses returns without touching it when no battle
        // is running, and losses from an earlier call would otherwise stay in view.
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
        // Without a current battle nothing is changed, so the area keeps whatever state the caller
        // gave it.
        if (BattleManager.Instance.currentBattle is not { } battle)
            return;
        // The player counts as the defender only if their own ship is the one defended; a
        // defending ship that is not theirs has the attacker's figures shown.
        var isDefender = battle.DefendingShipId == ShipManager.Instance.PlayerShip?.ShipId;
        // The trophies cross over: a beaten defender is shown the battle's WinTrophyResult, a
        // beaten attacker its LoseTrophyResult.
        var (minerals, gas, trophies) = isDefender
            ? (battle.DefenderLoseMineralsResult, battle.DefenderLoseGasResult, battle.WinTrophyResult)
            : (battle.AttackerLoseMineralsResult, battle.AttackerLoseGasResult, battle.LoseTrophyResult);
        // The default of the tuple is (0, 0, 0), so all three must be zero to hide the area; (0,
        // 0, 5) still shows it, with the trophies alone.
        if ((minerals, gas, trophies) == default)
        {
            container.SetActive(false);
            return;
        }

        youLoseText.Text = "YOU LOSE:".Translate();
        ShowLosses(minerals, gas, trophies);
    }

    /// <summary>
    /// What the attacker of that battle loses. The caption keeps its words; without a loss the caption and the row go,
    /// and the area stays as it is.
    /// </summary>
    public void ShowStoryLosses(VWBattle battle)
    {
        var (minerals, gas, trophies) = (
            battle.AttackerLoseMineralsResult,
            battle.AttackerLoseGasResult,
            battle.LoseTrophyResult
        );
        if ((minerals, gas, trophies) == default)
        {
            // The caption and the row are switched off one by one because the area around them is
            // left alone; ShowLosses switches both on again for a later loss.
            youLoseText.SetActive(false);
            defeatLossPanel.SetActive(false);
            return;
        }

        ShowLosses(minerals, gas, trophies);
    }

    private static void ShowAtNativeSize(Image icon, SpriteDesign? sprite)
    {
        // The picture has to be set before the native size is asked for, since that size comes
        // from the picture. A missing sprite leaves the icon without one.
        icon.Sprite = sprite?.NativeSprite;
        icon.SetNativeSize();
    }

    /// <summary>A loss of nothing is left out of the row.</summary>
    private static void ShowLoss(Image icon, TextLabel text, int amount)
    {
        text.Text = amount.ToString(CultureInfo.InvariantCulture);
        // Only zero hides the pair, so icon and number come and go together, and a negative amount
        // would be shown with its sign.
        icon.SetActive(amount != 0);
        text.SetActive(amount != 0);
    }

    private void ShowLosses(int minerals, int gas, int trophies)
    {
        // Either of the two callers may have hidden parts of this earlier, so the area, the row
        // and the caption are all switched on before the single losses are decided.
        container.SetActive(true);
        defeatLossPanel.SetActive(true);
        youLoseText.SetActive(true);
        ShowLoss(defeatLossMineralIcon, defeatLossMineralText, minerals);
        ShowLoss(defeatLossGasIcon, defeatLossGasText, gas);
        ShowLoss(defeatLossTrophyIcon, defeatLossTrophyText, trophies);
    }

    /// <param name="picture">The icon; the mineral and gas ones get their pictures when the panel is created.</param>
    private static View Loss(View picture, out Image icon, out TextLabel text) =>
        Row(Label("", TextStyle.Title).Align(TextAlignment.Right).As(out text), picture.As(out icon))
            .Gap(2)
            .Align(TextAlignment.Right);

    /// <summary>
    /// The trophy icon is complete here, having a glyph of its own, while the two plain figures
    /// stay blank until OnCreated runs.
    /// </summary>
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
                        Label("YOU LOSE:", TextStyle.Heading).Tint(Tone.Red).Centered().As(out youLoseText),
                        Row(
                                Loss(Figure().Named("Mineral"), out defeatLossMineralIcon, out defeatLossMineralText),
                                Loss(Figure().Named("Gas"), out defeatLossGasIcon, out defeatLossGasText),
                                Loss(Icon(Glyph.Trophy), out defeatLossTrophyIcon, out defeatLossTrophyText)
                            )
                            .Gap(16)
                            .Centered()
                            .As(out defeatLossPanel)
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
