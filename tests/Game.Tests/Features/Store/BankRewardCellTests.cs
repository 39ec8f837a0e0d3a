/*
 * Draws reward rows of the bank's detail window on a loaded stage and compares them with the
 * game's own sprites and designs. A row is created from its template under the menu panel and
 * filled by SetReward, which picks what the picture place holds: a sprite for currency, or a live
 * figure for a crew member.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The rows of an offer's detail window, drawn with the real pictures.</summary>
public sealed class BankRewardCellTests : LocalServerTest
{
    [Fact]
    public void A_packs_Glint_row_shows_the_pile_as_drawn()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        var pile = SpriteManager.GetSpriteByKey("inAppPurchaseGlint_1")!.NativeSprite;
        var cell = Templates.Of<BankPurchaseInfoReward>().Create(stage.GetMenuPanel().Transform);
        cell.SetReward(new(CurrencyType.Glint, 500), false);

        Assert.Same(pile, cell.profileImage.Sprite);
        Assert.True(cell.profileImage.Enabled);
    }

    [Fact]
    public void A_crew_row_shows_the_recruit_standing_still_with_a_badge_per_rarity_level()
    {
        var stage = LoadEverything(SeededCaptains.Graduate());
        var design = CharacterManager
            .Instance.GetAllCharacterDesigns()
            .First(design => design.Rarity is >= Rarity.Common and <= Rarity.Hero);
        var cell = Templates.Of<BankPurchaseInfoReward>().Create(stage.GetMenuPanel().Transform);
        cell.SetReward(new(CurrencyType.Character, 1) { resourceId = design.CharacterDesignId }, false);
        Step(2);

        var figure = Assert.Single(cell.profileImage.SceneObject.GetComponentsInChildren<CharacterUIEntity>());
        Assert.False(cell.profileImage.Enabled);
        Assert.All(figure.parts, part => Assert.False(part.animating));
        // A part with no standard sprite counts as zero height; the width stays 25 whatever the
        // design.
        var height = figure.parts.Sum(part => part.VWCharacterPart?.StandardSprite?.Height ?? 0);
        Assert.Equal(new Vector2(25, height), figure.Transform.Size);
        // Rarity counts from zero, hence the one added: a value of 2 gives three badges.
        Assert.Equal((int)design.Rarity + 1, cell.badgePanel.Transform.ChildCount);
    }
}
