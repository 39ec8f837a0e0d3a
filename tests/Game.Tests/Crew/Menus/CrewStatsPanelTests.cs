/*
 * Checks the rarity badges and the two crew stat panels, the narrow strip and the larger profile.
 * Both panels are given the same crew member, whose training and level the test changes directly,
 * and each must be told to update before its rows are read. The second test is one long sequence:
 * the texts left by one update are what the next checks build on.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class CrewStatsPanelTests : LocalServerTest
{
    [Theory]
    [InlineData(Rarity.Common, "CharacterRarityLevelIcon", 1)]
    [InlineData(Rarity.Hero, "CharacterRarityLevelIcon", 5)]
    [InlineData(Rarity.Legendary, "LegendaryCharactersBadge", 1)]
    public void Rarity_badges_are_copies_at_their_sprites_own_size(Rarity rarity, string key, int count)
    {
        var canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform;
        var row = Kit.Row().Gap(0).Height(RarityBadges.Size).Under(canvas).Transform;
        // Another rarity is shown first, so the count below also proves that a second call
        // replaces the earlier badges. A hero gets five icons, a legendary one a single badge of
        // its own.
        RarityBadges.Show(row, Rarity.Special);
        RarityBadges.Show(row, rarity);
        Step(0.1f);

        var sprite = SpriteManager.GetSpriteByKey(key)!;
        var badges = row.Children.ToList();
        Assert.Equal(count, badges.Count);
        Assert.All(badges, badge => Assert.Equal(new Vector2(sprite.Width, sprite.Height), badge.Size));
    }

    [Fact]
    public void Training_reads_as_percent_in_the_strip_and_as_a_plus_in_the_profile_and_a_capped_member_never_flips()
    {
        var canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform;
        var crew = ShipManager.Instance.PlayerShip!.Characters[0];
        (crew.AttackImprovement, crew.StaminaImprovement, crew.HpImprovement, crew.PilotImprovement) = (12, 3, 0, 7);
        // A pilot skill that no level raises.
        crew.CharacterDesign!.FinalPilot = crew.CharacterDesign.Pilot;
        var holder = new SceneObject("Holder", canvas).Transform;
        holder.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, new(460, 80));
        var strip = Templates.Of<CharacterMenuStatsPanel>().Create(holder);
        var profile = Templates.Of<CharacterMenuStatsPanelNew>().Create(canvas);

        // Assigns and updates in one go, since assigning alone is not relied on to refresh the
        // rows. A training value of 0, as for HP here, gives an empty text.
        string[] Bonuses(CrewStatsPanel panel)
        {
            panel.AssignCharacter(crew);
            panel.UpdateStats();
            return [.. new[] { "HP", "Attack", "Stamina" }.Select(stat => Row(panel, stat).upgradeText.Text)];
        }
        Assert.Equal(["", "12%", "3"], Bonuses(strip));
        Assert.Equal(["", "+12%", "+3"], Bonuses(profile));
        Step(0.1f);

        // The strip's four columns leave room for the stats' abbreviations, the profile's two for their names,
        // and both at the rows' own size.
        string[] Titles(CrewStatsPanel panel) =>
            [.. new[] { "HP", "Attack", "Stamina", "Resist", "Walk" }.Select(stat => Row(panel, stat).titleText.Text)];
        Assert.Equal(["HP", "ATK", "STA", "RST", "Walk"], Titles(strip));
        Assert.Equal(["HP", "Attack", "Stamina", "Resist", "Walk"], Titles(profile));
        var titles = strip.GetComponentsInChildren<AttributeMenuItem>().Select(row => row.titleText);
        Assert.All(titles, title => Assert.Equal(title.FontSize, title.UsedFontSize));
        // Hidden so that the saved picture shows the strip without the profile over it.
        profile.SetActive(false);
        Step(0.1f);
        SavePicture("crew-stats-strip");

        // Below the cap the strip can show what the next level brings, marked by the level-up sign.
        crew.Level = 1;
        strip.displayUpgradeStats = true;
        strip.UpdateStats();
        var hp = Row(strip, "HP");
        Assert.Equal(new Color(0, 1, 0), hp.upgradeText.Color);
        Assert.NotEqual("", hp.upgradeText.Text);
        Assert.True(hp.upgradeIcon.SceneObject.IsActiveSelf);
        Assert.Equal(SpriteManager.GetSpriteByKey("characterLevelUpSign")?.NativeSprite, hp.upgradeIcon.Sprite);
        Assert.False(Row(strip, "Stamina").upgradeIcon.SceneObject.IsActiveSelf);
        // Rows that the next level does not raise lose the sign and keep the text that they had.
        var pilot = Row(strip, "Pilot");
        Assert.Equal(("7%", false), (pilot.upgradeText.Text, pilot.upgradeIcon.SceneObject.IsActiveSelf));
        // The 3 is the training bonus from the earlier update: stamina gains nothing from the next
        // level, so its text is left and its bar stays empty.
        Assert.Equal(("3", 0f), (Row(strip, "Stamina").upgradeText.Text, Row(strip, "Stamina").upgradeBar.FillAmount));
        Assert.Equal(0f, pilot.upgradeBar.FillAmount);

        // The profile empties them.
        profile.displayUpgradeStats = profile.canToggleStats = true;
        profile.UpdateStats();
        Assert.Equal(["", ""], [Row(profile, "Pilot").upgradeText.Text, Row(profile, "Stamina").upgradeText.Text]);

        // At the highest level there is no next one to show. Although displayUpgradeStats is still
        // true, the strip goes back to the training bonus, 12% for attack.
        crew.Level = CharacterManager.MAX_CHARACTER_LEVEL;
        Assert.False(strip.CanToggleStats);
        strip.UpdateStats();
        Assert.Equal("12%", Row(strip, "Attack").upgradeText.Text);
    }

    /// <summary>
    /// Finds a row by its scene object's name, so "HP" looks for "HPStat". Single fails the test if
    /// the name is missing or occurs twice.
    /// </summary>
    private static AttributeMenuItem Row(CrewStatsPanel panel, string stat) =>
        panel.GetComponentsInChildren<AttributeMenuItem>().Single(row => row.SceneObject.Name == $"{stat}Stat");
}
