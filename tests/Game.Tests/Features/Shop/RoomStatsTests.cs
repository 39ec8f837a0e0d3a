/*
 * Checks the rows of text, change marks and bars that RoomStats builds for one room or weapon and
 * for a step from one design to another, along with the choice of weapon page and the charge bar.
 * Tests build a line of designs with Line, which also registers them, because some rows depend on
 * other levels of the same line. Weapon tests parse missiles before the crafts that refer to them,
 * then link designs to either by id.
 */
namespace Voidwright.Game.Tests;

public sealed class RoomStatsTests : GameTest
{
    /// <summary>
    /// Lift capacity is written in hundredths (250 gives 2.5), and a manufacture rate per second
    /// becomes one per hour: 0.0125 × 3600 = 45. The same attribute can change its unit or title
    /// with the form, as Range and DefaultDefenceBonus do.
    /// </summary>
    [Theory]
    [InlineData("RoomType='Lift' Capacity='250'", RoomStatForm.Build, "Speed", "2.5")]
    [InlineData("RoomType='Gas' Capacity='30'", RoomStatForm.Build, "Salvage", "30%")]
    [InlineData("RoomType='Gas' Range='4'", RoomStatForm.Popup, "Range", "4%")]
    [InlineData("RoomType='Gas' Range='4'", RoomStatForm.Build, "Range", "4")]
    [InlineData("RoomType='Shield' ManufactureCapacity='250'", RoomStatForm.Menu, "Restore", "2.5")]
    [InlineData("RoomType='Mineral' ManufactureRate='0.0125'", RoomStatForm.Menu, "Man. Rate", "45/hr")]
    [InlineData("RoomType='Printer' ManufactureRate='0.0125'", RoomStatForm.Menu, "Man. Rate", "45%/hr")]
    [InlineData("RoomType='Printer'", RoomStatForm.Popup, "Man. Type", "Glint")]
    [InlineData("RoomType='Wall' DefaultDefenceBonus='8'", RoomStatForm.Popup, "Armor", "8")]
    [InlineData("RoomType='Wall' DefaultDefenceBonus='8'", RoomStatForm.Build, "Defense", "8")]
    [InlineData("MaxPowerGenerated='12'", RoomStatForm.Build, "Power Output", "12")]
    public void AStatIsWrittenInItsRoomsOwnUnit(string attributes, RoomStatForm form, string title, string text) =>
        Assert.Equal(text, RoomStats.OfRoom(Line(attributes)[0], form).Single(line => line.Title == title).Text);

    /// <summary>
    /// Bar is the smaller value over the larger: 10 / 40 = 0.25. Times count 40 to the second, so
    /// 80 to 60 is 2 s to 1.5 s, a delta of -0.5, and a shorter wait is the better one. A reload
    /// that first appears counts as a gain and shows its full value without a sign, whereas a new
    /// cooldown counts as a loss.
    /// </summary>
    [Theory]
    [InlineData("Capacity='10'", "Capacity='40'", StatChange.Better, "+30", 0.25f, 1)]
    [InlineData("Capacity='10'", "", StatChange.Worse, "-10", 0, 1)]
    [InlineData("ReloadTime='80'", "ReloadTime='60'", StatChange.Better, "-0.5", 0.75f, 1)]
    [InlineData("ReloadTime='60'", "ReloadTime='80'", StatChange.Worse, "+0.5", 0.75f, 1)]
    [InlineData("", "ReloadTime='80'", StatChange.Better, "2", 1, 1)]
    [InlineData("", "CooldownTime='40'", StatChange.Worse, "+1", 0, 0)]
    [InlineData("RefillCostString='gas:5'", "RefillCostString='gas:5'", StatChange.None, "", 1, 0)]
    public void AnUpgradeColoursTheBetterOfTwoValues(
        string current,
        string target,
        StatChange change,
        string delta,
        float bar,
        float upgradeBar
    )
    {
        var designs = Line(current, target);
        // Demanding a single row also proves that a stat missing from both designs adds none.
        var line = Assert.Single(RoomStats.CompareRooms(designs[0], designs[1]));
        Assert.Equal((change, delta, bar, upgradeBar), (line.Change, line.Delta, line.Bar, line.UpgradeBar));
    }

    [Fact]
    public void AKindIsNewOrOther()
    {
        var designs = Line("", "ManufactureType='Gas'", "ManufactureType='Mineral'");
        // Comparing the whole line also pins the members not named here to their defaults, so a
        // first kind carries no delta.
        Assert.Equal(
            new("Man. Type", "Gas") { Change = StatChange.NewKind },
            RoomStats.CompareRooms(designs[0], designs[1])[0]
        );
        Assert.Equal(StatChange.OtherKind, RoomStats.CompareRooms(designs[1], designs[2])[0].Change);
    }

    [Fact]
    public void OnlyThePopupAndTheMenuListAWaitThatComesWithALaterLevel()
    {
        // The design under test has no cooldown itself; only the next level of its line does. The
        // popup and the menu therefore have to look beyond the design they are given.
        var plain = Line("", "CooldownTime='40'")[0];
        Assert.Empty(RoomStats.OfRoom(plain, RoomStatForm.Build));
        Assert.Equal(1, Assert.Single(RoomStats.OfRoom(plain, RoomStatForm.Popup)).Bar);
        Assert.Equal(["Type", "Cooldown Time"], Titles(RoomStats.OfRoom(plain, RoomStatForm.Menu)));
    }

    [Fact]
    public void ACraftsRowsComeBeforeItsMissilesAndDifferByScreen()
    {
        RoomManager.Instance.ParseMissileDesign(
            "<MissileDesign MissileDesignId='1' HullDamage='0.3' ExplosionRadius='150' />"
        );
        RoomManager.Instance.ParseMissileDesign(
            "<MissileDesign MissileDesignId='2' HullDamage='0.2' ExplosionRadius='200' />"
        );
        // Both crafts have equal stats and differ only in the missile they carry, so the deltas
        // below come from the missiles.
        foreach (var id in new[] { 1, 2 })
            RoomManager.Instance.ParseCraftDesign(
                $"<CraftDesign CraftDesignId='{id}' MissileDesignId='{id}' Hp='3' FlightSpeed='2' Volley='1' AttackDistance='9' />"
            );
        var designs = Line("CraftDesignId='1'", "CraftDesignId='2'", "");

        // The menu sets the missile's damage rows between the craft's HP and its speed, and adds
        // the deployed crafts and attack distance, which the upgrade list leaves out.
        Assert.Equal(
            ["Type", "HP", "Deployed Crafts", "Hull Dmg", "AOE", "Move Speed", "Attack Distance"],
            Titles(RoomStats.OfWeapon(designs[0], RoomStatForm.Menu))
        );
        var upgrade = RoomStats.CompareWeapons(designs[0], designs[1]);
        Assert.Equal(["Type", "HP", "Move Speed", "Target", "Hull Dmg", "AOE"], Titles(upgrade));
        // The upgrade list ends with the missile's rows, which the slice relies on. Damage goes
        // from 0.3 to 0.2, and the radius is shown in hundredths: 2 - 1.5 = +0.5.
        Assert.Equal(["-0.1", "+0.5"], upgrade[^2..].Select(line => line.Delta));
        Assert.All(
            RoomStats.CompareWeapons(designs[0], designs[2]),
            line => Assert.Equal(StatChange.None, line.Change)
        );
        // The current design decides whether there are rows at all: starting without a weapon
        // gives none, even when the target has one.
        Assert.Empty(RoomStats.CompareWeapons(designs[2], designs[0]));
    }

    /// <summary>The room menu translates a craft room's weapon type; the upgrade list shows the word as it is.</summary>
    [Fact]
    public void OnlyTheUpgradeListLeavesACraftRoomsWeaponTypeUntranslated()
    {
        LocalizationManager.Instance.ParseTranslation(
            "<Translation SentenceKey=\"Craft\" TranslatedValue=\"Jäger\" />"
        );
        LocalizationManager.Instance.ParseTranslation(
            "<Translation SentenceKey=\"Missile\" TranslatedValue=\"Rakete\" />"
        );
        // The missile's own type, Rocket, has no translation here. The expected words come from
        // the keys Craft and Missile, which name the kind of weapon.
        RoomManager.Instance.ParseMissileDesign("<MissileDesign MissileDesignId='1' MissileType='Rocket' />");
        RoomManager.Instance.ParseCraftDesign("<CraftDesign CraftDesignId='1' MissileDesignId='1' Hp='3' />");
        var crafts = Line("CraftDesignId='1'", "CraftDesignId='1'");
        var missiles = Line("MissileDesignId='1'", "MissileDesignId='1'");

        Assert.Equal("Jäger", RoomStats.OfWeapon(crafts[0], RoomStatForm.Menu)[0].Text);
        Assert.Equal("Craft", RoomStats.CompareWeapons(crafts[0], crafts[1])[0].Text);
        Assert.Equal("Rakete", RoomStats.CompareWeapons(missiles[0], missiles[1])[0].Text);
    }

    /// <summary>A loss in a damage or the breach chance reads as the plain difference, not rounded as a gain is.</summary>
    [Fact]
    public void AWeaponsLossIsItsPlainDifference()
    {
        // Both differences are exactly 0.125, which binary fractions hold without error, so the
        // third decimal in the text comes from the formatting alone.
        RoomManager.Instance.ParseMissileDesign(
            "<MissileDesign MissileDesignId='21' HullDamage='1.125' BreachChance='0.5' />"
        );
        RoomManager.Instance.ParseMissileDesign(
            "<MissileDesign MissileDesignId='22' HullDamage='1' BreachChance='0.375' />"
        );
        var designs = Line("MissileDesignId='21'", "MissileDesignId='22'");
        var lost = RoomStats.CompareWeapons(designs[0], designs[1]);
        Assert.Equal(
            ["-0.125", "-0.125"],
            new[] { "Hull Dmg", "Breach" }.Select(title => lost.Single(line => line.Title == title).Delta)
        );
        // The same pair in reverse turns 0.125 into a gain, which is rounded to two decimals.
        var gained = RoomStats.CompareWeapons(designs[1], designs[0]);
        Assert.Equal("+0.13", gained.Single(line => line.Title == "Hull Dmg").Delta);
    }

    [Fact]
    public void AnUpgradeThatLosesItsWeaponKeepsTheCurrentRowsButTheCadences()
    {
        RoomManager.Instance.ParseMissileDesign(
            "<MissileDesign MissileDesignId='11' ExplosionType='Radius' HullDamage='0.3' Volley='2' VolleyDelay='40' />"
        );
        RoomManager.Instance.ParseMissileDesign("<MissileDesign MissileDesignId='12' ExplosionType='Line' />");
        RoomManager.Instance.ParseCraftDesign(
            "<CraftDesign CraftDesignId='11' MissileDesignId='11' Hp='3' Reload='80' FlightSpeed='2' />"
        );
        RoomManager.Instance.ParseCraftDesign("<CraftDesign CraftDesignId='12' Hp='4' Reload='40' />");
        // Indexes run one below the design ids: 0 is a craft with a missile, 1 has no weapon, 2 is
        // a craft without a missile, and 3 and 4 carry missiles directly.
        var designs = Line(
            "CraftDesignId='11'",
            "",
            "CraftDesignId='12'",
            "MissileDesignId='11'",
            "MissileDesignId='12'"
        );
        // Single throws when a title is missing or repeated, so each lookup also checks that the
        // row appears exactly once.
        string Text(List<RoomStatLine> lines, string title) => lines.Single(line => line.Title == title).Text;

        var lost = RoomStats.CompareWeapons(designs[0], designs[1]);
        Assert.All(lost, line => Assert.Equal(StatChange.None, line.Change));
        Assert.Equal(["3", "2", "Radius"], new[] { "HP", "Move Speed", "Target" }.Select(title => Text(lost, title)));
        // These two rows read zero although the current craft has a reload of 80 and its missile a
        // volley delay of 40. Only the start is compared, which leaves any unit after the number
        // open.
        Assert.All(new[] { "Attack Speed", "Attack Delay" }, title => Assert.StartsWith("0", Text(lost, title)));

        // A target's explosion type is only told when the target has a missile, and then as another kind.
        var unarmed = RoomStats.CompareWeapons(designs[0], designs[2]).Single(line => line.Title == "Target");
        Assert.Equal(new RoomStatLine("Target", "Radius"), unarmed);
        var retargeted = RoomStats.CompareWeapons(designs[3], designs[4]).Single(line => line.Title == "Target");
        Assert.Equal(new RoomStatLine("Target", "Line") { Change = StatChange.OtherKind }, retargeted);

        // The weapon page follows the current room: a craft room keeps it, a missile room needs a missile to compare.
        Assert.Equal(
            [true, true, false, true, false],
            new[] { (0, 1), (0, 2), (3, 1), (3, 4), (1, 3) }.Select(pair =>
                RoomStatSheet.ComparesWeapons(designs[pair.Item1], designs[pair.Item2])
            )
        );
    }

    /// <summary>
    /// One minute at a rate of 0.5 makes 30. A room making Capacity adds that to the 7 it holds,
    /// giving 37 of Capacity; one making Gas shows the 30 alone, out of ManufactureCapacity.
    /// Missiles ignore the rate and show the 7. With nothing made, recycled or refilled there is no
    /// bar.
    /// </summary>
    [Theory]
    [InlineData("RoomType='Recycling' Capacity='50'", 7, 50)]
    [InlineData("ManufactureType='Capacity' ManufactureRate='0.5' Capacity='50'", 37, 50)]
    [InlineData("ManufactureType='Gas' ManufactureRate='0.5' ManufactureCapacity='90'", 30, 90)]
    [InlineData("RefillCostString='gas:5' Capacity='50'", 7, 50)]
    [InlineData("ManufactureType='Missile' ManufactureRate='0.5' ManufactureCapacity='90'", 7, 90)]
    [InlineData("Capacity='50'", null, null)]
    public void TheChargeBarFollowsWhatARoomMakes(string attributes, int? held, int? most)
    {
        var room = new VWRoom
        {
            RoomDesignId = Line(attributes)[0].RoomDesignId,
            CapacityUsed = 7,
            ManufactureStartDate = StartTime.AddMinutes(-1),
        };
        var charges = RoomMenuPanel.ChargesOf(room, new());
        // A null result becomes a pair of nulls, so the row without a bar needs no separate
        // assertion.
        Assert.Equal((held, most), (charges?.Held, charges?.Most));
    }

    private static IEnumerable<string> Titles(List<RoomStatLine> lines) => lines.Select(line => line.Title);

    /// <summary>Designs that upgrade into one another.</summary>
    private static RoomDesign[] Line(params string[] levels)
    {
        // The zero-based index doubles as the id of the level below: the third entry gets id 3,
        // level 3 and upgrades from 2, while the first names 0, which no design here has. Ids
        // restart at 1 on each call, and the attributes must not repeat one already set in the
        // template.
        RoomDesign[] designs =
        [
            .. levels.Select(
                (attributes, below) =>
                    VWObject.Deserialize<RoomDesign>(
                        $"<RoomDesign RoomDesignId='{below + 1}' Level='{below + 1}' RootRoomDesignId='1' UpgradeFromRoomDesignId='{below}' {attributes} />"
                    )!
            ),
        ];
        // Registering the whole line lets lookups find the other levels; the returned array keeps
        // the order of the arguments.
        TestDesigns.Add(designs);
        return designs;
    }
}
