/*
 * Shows the icon of the background it was given on a red button, and that background's title and
 * description in a panel that the button opens and the cross closes. SetHazardBackground supplies
 * the icon at once, while the texts are read only when UpdateHazardDescription runs.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The sign of a battlefield's hazard, which explains it when pressed.</summary>
public sealed class HazardInfoButton : Component
{
    [Wired]
    private Image icon = null!;

    [Wired]
    private SceneObject infoPanel = null!;

    [Wired]
    private TextLabel infoTitle = null!;

    [Wired]
    private TextLabel infoText = null!;

    /// <summary>
    /// Null until SetHazardBackground has run; the labels are then given null instead of the panel
    /// failing to open.
    /// </summary>
    private VWBackground? background;

    public void SetHazardBackground(VWBackground hazardous)
    {
        background = hazardous;
        icon.SetImageSprite(hazardous.HazardIconSprite);
    }

    public void UpdateHazardDescription() =>
        (infoTitle.Text, infoText.Text) = (background?.HazardTitle, background?.HazardDescription);

    public void ShowHazardInfo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // The texts are filled in before the panel appears, so that it does not open with those of
        // an earlier background.
        UpdateHazardDescription();
        infoPanel.SetActive(true);
    }

    public void HideHazardInfo()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        infoPanel.SetActive(false);
    }

    /// <summary>
    /// The panel is built hidden, and its labels stay empty until ShowHazardInfo fills them.
    /// </summary>
    [Template("HazardInfoButtonBattleVariant")]
    private void BuildView() =>
        Root(this)
            .Size(36, 32)
            .With(
                HudButton(null, "Hazard", ShowHazardInfo, Tone.Red).Size(36, 32).PartAs("Icon", out icon),
                Column(
                        Row(
                            Label("", TextStyle.Heading).Grow().As(out infoTitle),
                            IconButton(Glyph.Close, HideHazardInfo, Tone.Red, size: 18)
                        ),
                        Paragraph("", TextStyle.Small).As(out infoText)
                    )
                    .Named("HazardInfo")
                    .Glass()
                    .Pad(6)
                    .Width(180)
                    .At(TextAlignment.TopLeft, 0, -34)
                    .PopsIn()
                    .Hidden()
                    .As(out infoPanel)
            );
}
