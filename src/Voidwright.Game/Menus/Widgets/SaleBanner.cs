using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A line that advertises today's sale, and is brought up to date whenever it is shown.</summary>
public sealed class SaleBanner : Component
{
    [Wired]
    private Image saleIcon = null!;

    [Wired]
    private TextLabel saleText = null!;

    protected override void OnEnabled()
    {
        if (SaleOffer.Banner() is not var (text, icon))
            return;
        saleText.Text = text;
        saleIcon.SetImageSprite(icon, nativeSize: true);
        saleIcon.SetActive(icon is not null);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(Figure().Size(24).NativeSize().As(out saleIcon), Label("", TextStyle.Strong).As(out saleText))
            .Card(Tone.Amber)
            .Pad(6, 2)
            .Centered()
            .Height(28);
}
