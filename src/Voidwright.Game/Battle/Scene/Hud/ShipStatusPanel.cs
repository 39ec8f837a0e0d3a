/*
 * Shows one ship's name, alliance, hull, shield and evasion, and redraws the bars only when a
 * figure has changed. Build makes the view, Bind attaches a ship and sizes the bars, and Refresh
 * compares the ship's present figures with the last ones drawn. Bind has to come before Refresh,
 * which does nothing without a ship. Hull and shield are held in hundredths and divided by 100 for
 * display.
 */
using static Voidwright.Game.Kit;
using BarType = Voidwright.Game.StatusBarPanel.BarType;

namespace Voidwright.Game;

/// <summary>One side's corner of the HUD: the ship's name and fleet, and its hull, shield and evasion.</summary>
public sealed class ShipStatusPanel : Component
{
    /// <summary>
    /// The evasion bar has 10 points worth 10% each: a dodge of 35 gives 35 / 10 = 3.5, which
    /// rounds up to 4 points.
    /// </summary>
    private const int EvasionPoints = 10;

    /// <summary>A ship that has any hull left never shows 0.</summary>
    private const double LeastHull = 0.1;

    [Wired]
    public StatusBarPanel hpPanel = null!;

    [Wired]
    public StatusBarPanel shieldPanel = null!;

    [Wired]
    public StatusBarPanel evaPanel = null!;

    [Wired]
    private TextLabel nameText = null!;

    [Wired]
    private Image allianceIcon = null!;

    [Wired]
    private TextLabel allianceNameText = null!;

    private ShipBattleEntity? ship;
    /// <summary>
    /// The last figures drawn. Null equals no reading, so the first Refresh after Bind draws even
    /// if the new ship's figures match the old one's.
    /// </summary>
    private (double Hull, double Shield, double Dodge)? shown;

    public static View Build(out ShipStatusPanel field, Tone tone, Action evasionClicked)
    {
        var panel = field = new();
        return Column(
                Row(
                        Box().Skin($"Fill{tone}").Size(3, 10),
                        Label("", TextStyle.Strong).As(out panel.nameText),
                        Label("", TextStyle.Hint).Align(TextAlignment.Right).Grow().As(out panel.allianceNameText),
                        Icon().Size(12).As(out panel.allianceIcon)
                    )
                    .Height(12),
                Row(
                    Embed(out panel.hpPanel).Named("Hull").Grow(3),
                    Embed(out panel.shieldPanel).Named("Shield").Grow(2),
                    Embed(out panel.evaPanel).Named("Evasion").Backdrop(Color.Clear).OnClick(evasionClicked).Grow(1)
                )
            )
            .Glass()
            .Pad(5, 3)
            .Gap(1)
            .Add(panel);
    }

    public void Bind(ShipBattleEntity shipEntity, VWUser? captain)
    {
        (ship, shown) = (shipEntity, null);
        nameText.Text = RichText.MakeSafe(ship.VWShip?.ShipName ?? "");
        // The first match wins, so a captain who is both administrator and community manager gets
        // the administrator's colour.
        nameText.Color = captain switch
        {
            { IsAdmin: true } => new(1, 0, 0),
            { IsCommunityManager: true } => new(1, 0, 1),
            _ => Color.White,
        };
        allianceIcon.SetActive(captain is { AllianceId: not 0 });
        if (captain is { AllianceId: not 0 })
        {
            allianceNameText.Text = RichText.MakeSafe(captain.AllianceName ?? "");
            allianceIcon.SetImageSprite(captain.AllianceSprite);
        }

        // The bars get their sizes here, before the Refresh at the end fills them.
        hpPanel.InitBar(BarType.Hull, Points(ship.MaxHp / 100));
        shieldPanel.InitBar(BarType.Shield, Points(ship.MaxShield / 100));
        shieldPanel.SetActive(ship.MaxShield > 0);
        evaPanel.InitBar(BarType.Evasion, EvasionPoints);
        evaPanel.SetActive(ship.TotalAvailableEngines >= 1);
        Refresh();
    }

    public void Refresh()
    {
        if (!ship.Exists())
            return;
        var now = (Hull: Math.Max(0, ship.Hp), Shield: ship.ActiveShield / 100, Dodge: (double)ship.TotalDodge);
        if (now == shown)
            return;
        shown = now;
        var (points, text) = HullReading(now.Hull);
        hpPanel.UpdateBar(points, text);
        Show(shieldPanel, now.Shield);
        // The bar rounds up while the text drops the fraction: a dodge of 12.9 lights 2 points and
        // reads 12%.
        evaPanel.UpdateBar(Points(now.Dodge / EvasionPoints), $"{(int)now.Dodge}%");
    }

    /// <summary>
    /// The hull's bar points and figure, from hundredths. The figure is a single-precision number rounded to a tenth,
    /// which settles halves such as 12.35 (it reads 12.4); a hull that is not yet gone never reads 0.
    /// </summary>
    internal static (int Points, string Text) HullReading(double hundredths)
    {
        // For example, 4 hundredths become 0.04, are raised to 0.1 and give 1 point and the text
        // 0.1. Exactly 0 is left alone and gives no points.
        var hull = (float)(hundredths / 100);
        if (hull is > 0 and < (float)LeastHull)
            hull = (float)LeastHull;
        return (Points(hull), Math.Round((double)hull, 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Rounds up, so that any amount above zero lights at least one point.
    /// </summary>
    private static int Points(double value) => (int)Math.Ceiling(value);

    /// <summary>
    /// Has no lower limit like the hull's: a value of 0.04 lights 1 point but reads 0.
    /// </summary>
    private static void Show(StatusBarPanel bar, double value) =>
        bar.UpdateBar(Points(value), Math.Round(value, 1).ToString(CultureInfo.InvariantCulture));
}
