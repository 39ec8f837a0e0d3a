/*
 * Builds the row that shows the active season's free gift and opens the gift's info panel on a
 * click. Build creates the component together with its views and puts them in its fields;
 * OnStarted later reads the season once and fills in the name, colour, picture and glow. The gift
 * found there is kept in a field, which is what the click handler reads. With no active season or
 * no gift, the name stays empty and a click does nothing.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The season's free gift: its picture and its name in the colour of its rarity.</summary>
public sealed class BPFreeGift : Component
{
    [Wired]
    private Image freeGiftImage = null!;

    [Wired]
    private TextLabel freeGiftText = null!;

    [Wired]
    private Image glow = null!;

    private VWResourceGroup? _resourceGroup;

    public void FreeGiftClicked()
    {
        if (_resourceGroup is { } gift)
            SharedManager.ShowInfoPanel(gift);
    }

    protected override void OnStarted()
    {
        if (SeasonManager.Instance.CurrentActiveSeasonDesign?.FreeGift is not { } gift)
            return;
        _resourceGroup = gift;
        // Characters and items are looked up for a rarity; another resource type, or an ID without
        // a design, gives null, which is coloured as Common below.
        var rarity = gift.resourceType switch
        {
            CurrencyType.Character => CharacterManager.Instance.GetCharacterDesignByID(gift.resourceId)?.Rarity,
            CurrencyType.Item => ItemManager.Instance.GetItemDesignByID(gift.resourceId)?.Rarity,
            _ => null,
        };
        freeGiftText.Text = gift.GetRewardName();
        freeGiftText.Color = (rarity ?? Rarity.Common).RarityColor();
        freeGiftImage.SetImageSprite(gift.GetProfileSpriteForReward(), nativeSize: true);
        // Has to follow SetImageSprite: with nativeSize the picture takes its sprite's size, and
        // the glow copies that in place of the 40 it was built with.
        glow.Transform.Size = freeGiftImage.Transform.Size;
    }

    public static View Build()
    {
        var gift = new BPFreeGift();
        return Row(
                Box(
                        Figure(Sprite.Glow)
                            .Tint(Tone.Amber.Ink(3).WithAlpha(0.5f))
                            .Size(40)
                            .At(TextAlignment.Center)
                            .As(out gift.glow),
                        Figure().Size(32).At(TextAlignment.Center).As(out gift.freeGiftImage)
                    )
                    .Size(40),
                Column(
                        Label("Free gift with the pass", TextStyle.Hint),
                        Label("", TextStyle.Strong).As(out gift.freeGiftText)
                    )
                    .Gap(0)
                    .Grow()
            )
            .Named("FreeGift")
            .Gap(6)
            .Height(40)
            .OnClick(gift.FreeGiftClicked)
            .Add(gift);
    }
}
