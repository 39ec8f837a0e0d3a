using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A gift pack that opens at a ship level: locked, and saying which level, until the ship has it.</summary>
public sealed class BankPanelChinaLevelGiftPurchaseButton : BankPanelChinaPurchaseButton
{
    private const string LevelKeyword = "shiplevel>";

    public SceneObject? limitLockObj;
    public TextLabel? limitText;

    /// <summary>The ship level that must be passed.</summary>
    public int limitLevel;

    public override void UpdateUI(SpriteDesign? promoCellSprite)
    {
        base.UpdateUI(promoCellSprite);
        var met = IsMeetTheRequirements();
        limitLockObj?.SetActive(!met);
        if (!met)
            limitText?.Text = string.Format(CultureInfo.InvariantCulture, "船坞达到{0}级可解锁购买", limitLevel + 1);
    }

    public bool IsMeetTheRequirements()
    {
        var requirement = new string(
            (_promotionDesign?.RequirementString ?? "").ToLowerInvariant().Where(c => !char.IsWhiteSpace(c)).ToArray()
        );
        var at = requirement.IndexOf(LevelKeyword, StringComparison.Ordinal);
        if (at < 0)
            return true;
        // Only the whole number that follows counts, so that more conditions after it do not spoil the reading.
        var number = requirement[(requirement.IndexOf('>', StringComparison.Ordinal) + 1)..];
        limitLevel = int.TryParse(
            new string([.. number.TakeWhile(char.IsAsciiDigit)]),
            CultureInfo.InvariantCulture,
            out var level
        )
            ? level
            : 0;
        return limitLevel < (ShipManager.Instance.PlayerShip?.ShipDesign?.ShipLevel ?? 0);
    }

    public override void ButtonClicked()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        if (IsMeetTheRequirements())
            ShowPurchaseInfoPanel();
        else
            AlertController.ShowAlert(
                "级别不足",
                string.Format(CultureInfo.InvariantCulture, "您当前级别不够，请将舰船升级到{0}级！", limitLevel + 1)
            );
    }

    /// <summary>The card of a product button, with a lock over it that names the level to reach.</summary>
    [Template("BankPurchaseButtonChinaLevelGift")]
    private void BuildView()
    {
        BuildCard();
        Root(this)
            .With(
                Column(Icon(Glyph.Lock).Size(20), Paragraph("", TextStyle.Small).Centered().As(out TextLabel limit))
                    .Centered()
                    .Backdrop(Theme.Space.WithAlpha(0.75f))
                    .ClickThrough()
                    .Pad(4)
                    .Fill()
                    .Hidden()
                    .As(out SceneObject locked)
            );
        (limitLockObj, limitText) = (locked, limit);
    }
}
