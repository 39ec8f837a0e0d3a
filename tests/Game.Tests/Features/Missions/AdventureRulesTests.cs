/*
 * Pins down the pure calculations behind the adventure battle, without loading a scene. The first
 * tests cover the controller's static helpers: reading the text that describes the waves, sharing
 * out experience after a win and writing the log of chosen crew. The rest cover the stats panel's
 * helpers, which turn fighter figures into short coloured texts.
 */
namespace Voidwright.Game.Tests;

/// <summary>The ground battle's written waves and the figures on its crew cards.</summary>
public sealed class AdventureRulesTests
{
    /// <summary>
    /// Stands in for the design lookup and knows every id, so a failure in these tests comes from
    /// the text and not from a missing design.
    /// </summary>
    private static CharacterDesign? Design(int id) => new() { CharacterDesignId = id };

    [Fact]
    public void WavesAreReadWithTheBossLastAndLevelsKeptInRange()
    {
        // Entries are id:level pairs parted by bars, the last one being the boss, and the number
        // after the comma is the wave count. Here 205 is a boss of level 12 and there are 4 waves.
        var (regulars, boss, waves) = AdventureSceneController.ReadEventWaves("101:5|102:7|205:12,4", Design);
        Assert.Equal(
            [(101, 5), (102, 7)],
            regulars.Select(enemy => (enemy.characterDesign!.CharacterDesignId, enemy.level))
        );
        Assert.Equal((205, 12, 4), (boss.characterDesign!.CharacterDesignId, boss.level, waves));

        (regulars, boss, _) = AdventureSceneController.ReadEventWaves("101:0|102:99,2", Design);
        // Levels are held to 1 to 40: the written 0 becomes 1 and 99 becomes 40.
        Assert.Equal((1, 40), (regulars[0].level, boss.level));
        // A lone entry is the boss, which leaves no regulars.
        Assert.Empty(AdventureSceneController.ReadEventWaves("101:5,1", Design).Regulars);
    }

    [Theory]
    [InlineData("101:5")]
    [InlineData("101:5|x:2,3")]
    [InlineData("101:5,three")]
    public void AMalformedWaveTextFails(string text) =>
        Assert.Throws<FormatException>(() => AdventureSceneController.ReadEventWaves(text, Design));

    [Fact]
    public void AfterAWinTheFallenLearnHalfAndEveryoneIsHeldToTheLevelLimit()
    {
        // The limit comes from the character itself, so the cases hold whatever level 3 requires.
        var limit = new VWCharacter { Level = 3 }.MaxXP;
        int Learnt(int xp, int gain, bool fell) =>
            AdventureSceneController.LearntExperience(new VWCharacter { Level = 3, Xp = xp }, gain, fell);

        Assert.Equal(limit - 100 + 41, Learnt(limit - 100, 41, fell: false));
        // Half of 41 is 20.5, and the fraction is dropped.
        Assert.Equal(limit - 100 + 20, Learnt(limit - 100, 41, fell: true));
        Assert.Equal(limit, Learnt(limit - 10, 41, fell: false));
        Assert.Equal(limit, Learnt(limit, 41, fell: true));
        // Experience already 5 above the limit is brought down to it, not left as it was.
        Assert.Equal(limit, Learnt(limit + 5, 41, fell: false));
        Assert.Equal(limit, Learnt(limit + 5, 41, fell: true));
    }

    [Fact]
    public void TheCrewChoiceIsLoggedAsSelectionsAtFrameZero()
    {
        Assert.Equal(
            "<UserCommands><Commands>"
                + "<Command Index=\"0\" CommandType=\"SelectCharacter\" Frame=\"0\" CharacterId=\"17\" />"
                + "<Command Index=\"1\" CommandType=\"SelectCharacter\" Frame=\"0\" CharacterId=\"42\" />"
                + "<Command Index=\"2\" CommandType=\"SelectCharacter\" Frame=\"0\" CharacterId=\"5\" />"
                + "</Commands></UserCommands>",
            AdventureSceneController.SelectionLog([17, 42, 5])
        );
        Assert.Equal("<UserCommands><Commands></Commands></UserCommands>", AdventureSceneController.SelectionLog([]));
    }

    /// <summary>
    /// Figures are shown in hundredths, so 123400 reads 1234. Before the battle starts the card
    /// shows full points whatever hp says, and a fallen fighter shows 0 even when hp still holds
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(123400, 200000, true, true, "1234/2000")]
    [InlineData(123400, 200000, false, true, "2000/2000")]
    [InlineData(50, 400, true, true, "0.5/4")]
    [InlineData(400, 400, true, false, "0/4")]
    [InlineData(400, 400, false, false, "0/4")]
    public void TheHitPointsCardShowsWhatIsLeftAndNothingOfAFallenFighter(
        double hp,
        double maxHp,
        bool battleStarted,
        bool alive,
        string expected
    ) => Assert.Equal(expected, AdventureStatsPanel.HitPointsPart(hp, maxHp, battleStarted, alive));

    /// <summary>
    /// The card shows only the difference: 8 × 1.25 − 8 = 2 and 8 × 0.5 − 8 = −4. A modifier of 1
    /// changes nothing and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(8, 1.25, "<color=lime> +2</color>")]
    [InlineData(8, 0.5, "<color=grey> -4</color>")]
    [InlineData(8, 1, "")]
    public void TheDamageCardShowsWhatModifiersAdd(double attack, double modifier, string expected) =>
        Assert.Equal(expected, AdventureStatsPanel.DamagePart(attack, modifier));

    /// <summary>
    /// The share is one minus the modifier, so 0.8 keeps off 20% and 1.1 lets in 10% more than
    /// normal.
    /// </summary>
    [Theory]
    [InlineData(0.8, "<color=lime>20.0%</color>")]
    [InlineData(1.1, "<color=grey>-10.0%</color>")]
    [InlineData(1, "0%")]
    public void TheResistanceCardShowsTheShareKeptOff(double modifier, string expected) =>
        Assert.Equal(expected, AdventureStatsPanel.ResistancePart(modifier));

    [Fact]
    public void TheSpeedCardShowsTheGaugesChange()
    {
        // A speed of 2 at half rate is 1, a loss of 1.00.
        Assert.Equal("<color=grey> -1.00</color>", AdventureStatsPanel.SpeedPart(2, 0.5, 0));
        Assert.Equal("", AdventureStatsPanel.SpeedPart(2, 1, 0));
    }
}
