using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One situation's button in the HUD: its icon and a short countdown. A tap opens its info bubble.</summary>
public sealed class SituationTimerButton : Component
{
    /// <summary>The one bubble open at a time, shared by every button.</summary>
    public static SituationInfoPanel? situationInfoPanel;

    [Wired]
    private Image icon = null!;

    [Wired]
    private TextLabel timerText = null!;

    private Routine? countdown;

    static SituationTimerButton() => Runtime.Resetting += () => situationInfoPanel = null;

    public Situation? situation { get; private set; }

    public void SetSituationTimer(Situation newSituation)
    {
        situation = newSituation;
        icon.SetImageSprite(newSituation.SituationDesign?.IconSprite);
        if (countdown is not null)
            StopRoutine(countdown);
        countdown = RunRoutine(CountDown());
    }

    /// <summary>Opens the bubble, or closes it when it shows this button's situation, or swaps it for this one's.</summary>
    public void ShowInfoButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        var open = situationInfoPanel.OrNull();
        if (open is null)
        {
            ShowInfoPanel();
            return;
        }
        if (open.situation?.SituationDesignId != situation?.SituationDesignId)
            ShowInfoPanel();
        open.SceneObject.Destroy();
    }

    public void ShowInfoPanel()
    {
        if (situation is null)
            return;
        situationInfoPanel = Templates.Of<SituationInfoPanel>().Create(timerText.Transform);
        situationInfoPanel.DisplaySituationInfo(situation);
    }

    /// <summary>Ends the button at the situation's end, whether or not a list of situations comes.</summary>
    private IEnumerator CountDown()
    {
        while (situation is { } shown)
        {
            var now = SharedManager.CurrentTime();
            if (now >= shown.EndDate)
            {
                SceneObject.Destroy();
                yield break;
            }
            timerText.Text = SharedManager.ConvertTimeToString(
                (int)(shown.EndDate - now).TotalSeconds,
                TimeFormat.Single
            );
            yield return Yielders.Get(1);
        }
    }

    [Template("SituationTimerButton")]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Column(
                Box(Figure().At(TextAlignment.Center).As(out icon)).Size(18),
                Label("", TextStyle.Small).Centered().Outlined().As(out timerText)
            )
            .Gap(0)
            .Pad(2, 1)
            .Glass()
            .Size(34, 32)
            .OnClick(ShowInfoButtonClicked);
}
