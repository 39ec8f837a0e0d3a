/*
 * Draws a gauge whose icon, caption and bar colour all follow from its bar type. InitBar comes
 * first: it fixes the type and the maximum and fills the bar, after which UpdateBar changes only
 * the points and the text.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One of a ship's gauges: an icon, a caption with the value, and a bar in segments.</summary>
public sealed class StatusBarPanel : Component
{
    [Wired]
    public Image icon = null!;

    [Wired]
    public DivisionBarUI divisionBar = null!;

    [Wired]
    public TextLabel text = null!;

    public BarType barType;

    public enum BarType
    {
        Energy,
        Hull,
        Shield,
        Evasion,
    }

    /// <summary>
    /// The last arm serves Evasion and also catches undefined values, so a new bar type needs its
    /// own arm here or it will look like evasion.
    /// </summary>
    private (string IconKey, string Caption, Color Color) Look =>
        barType switch
        {
            BarType.Energy => ("iconXP", "POW", Color.FromBytes(255, 209, 31)),
            BarType.Hull => ("iconHP", "HP", Color.FromBytes(194, 46, 46)),
            BarType.Shield => ("iconShield", "SHL", Color.FromBytes(45, 145, 255)),
            _ => ("iconDodge", "EVA", Color.FromBytes(31, 219, 54)),
        };

    public void InitBar(BarType newBarType, int maxPoint)
    {
        // Look reads this field, so it must be set before the icon, colour and caption are taken
        // from it.
        barType = newBarType;
        icon.SetImageSprite(SpriteManager.GetSpriteByKey(Look.IconKey));
        divisionBar.SetColor(Look.Color);
        divisionBar.MAXPoints = maxPoint;
        // A gauge starts full: with Hull and 12, the bar gets 12 of 12 points and the text is the
        // translated "HP" followed by ": 12".
        UpdateBar(maxPoint, $"{maxPoint}");
    }

    /// <summary>A bar of a kind that it does not know keeps its caption.</summary>
    public void UpdateBar(int points, string textValue)
    {
        divisionBar.Point = points;
        if (Enum.IsDefined(barType))
            text.Text = $"{Look.Caption.Translate()}: {textValue}";
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                Icon().As(out icon),
                Column(
                        Label("", TextStyle.Strong with { Size = 8 }).As(out text),
                        Box(Box().Add(out divisionBar).Fill(1)).Well().Height(7)
                    )
                    .Gap(0)
                    .Grow()
            )
            .Gap(2)
            .MinSize(56, 17);
}
