namespace Voidwright.Game.Tests;

public class VWBattleTests : GameTest
{
    private readonly VWBattle battle = VWObject.Deserialize<VWBattle>(
        """
        <Battle BattleId="5" AttackingShipId="1" DefendingShipId="2" RandomSeed="-77" BattleType="PVP" LeagueType="Legend ary"
                BattleDate="2027-02-01T10:00:00.25" OutcomeType="Attacker Won" ClientOutcomeType="DefenderWon"
                AttackerWinRewards="mineral:100|glint:5|mineral:50|xp:8|item:4x2" DefenderLoseRewards="gas:30"
                WinTrophyResult="40" StationRoomDesignIds="8,99" />
        """
    )!;

    [Fact]
    public void A_sample_reads_to_its_values()
    {
        TestDesigns.Add(new RoomDesign { RoomDesignId = 8 });

        Assert.Equal(
            (5, -77, new DateTime(2027, 2, 1, 10, 0, 0)),
            (battle.BattleId, battle.RandomSeed, battle.BattleDate)
        );
        Assert.Equal(
            ("AttackerWon", OutcomeType.DefenderWon, LeagueType.Standard),
            (battle.OutcomeTypeString, battle.ClientOutcomeType, battle.LeagueType)
        );
        Assert.Equal(
            (150, 5, 0, 8, 30),
            (
                battle.AttackerWinMineralsResult,
                battle.AttackerWinGlintResult,
                battle.AttackerWinGasResult,
                battle.AttackerWinXPResult,
                battle.DefenderLoseGasResult
            )
        );
        Assert.Equal([8], battle.StationRoomDesigns?.Select(design => design.RoomDesignId));
        Assert.Null(battle.GetBattleShipForID(1));

        battle.AttackerWinRewardsString = "";
        Assert.Equal(150, battle.AttackerWinMineralsResult);
    }

    [Theory]
    [InlineData("Attacker Won", OutcomeType.AttackerWon)]
    [InlineData("Defender&#9;Won", OutcomeType.DefenderWon)]
    [InlineData(" Attacker&#xA0;Retreated&#10;", OutcomeType.AttackerRetreated)]
    [InlineData("Nobody Won", OutcomeType.Playing)]
    public void Every_blank_is_dropped_from_an_outcome_before_its_name_is_matched(string text, OutcomeType outcome)
    {
        var read = VWObject.Deserialize<VWBattle>(
            $"""<Battle OutcomeType="{text}" ClientOutcomeType="{text}" ServerOutcomeType="{text}" DefendingClientOutcomeType="{text}" />"""
        )!;

        Assert.Equal(
            (outcome, outcome, outcome, outcome),
            (read.OutcomeType, read.ClientOutcomeType, read.ServerOutcomeType, read.DefendingClientOutcomeType)
        );
    }

    [Fact]
    public void Each_side_is_read_from_its_text_once_and_its_ship_flies_the_players_fleet()
    {
        TestDesigns.Add(
            new ShipDesign
            {
                ShipDesignId = 77,
                Rows = 1,
                Columns = 2,
                Mask = "12",
            }
        );
        battle.DefendingShipXml = """<Ship ShipId="2" ShipDesignId="77" ShipName="Anvil"/>""";
        battle.DefendingUserXml = """<User Id="9" AllianceId="3" AllianceName="Rooks" AllianceSpriteId="12"/>""";
        battle.AttackingShipXml = """<Ship ShipId="one"/>""";

        var ship = battle.DefendingVWShip;
        Assert.Equal(("Anvil", 0, 2, 1), (ship?.ShipName, ship?.AllianceId, ship?.mask[1, 0], ship?.rows));
        Assert.Equal(9, battle.DefendingVwUser?.Id);
        Assert.Equal((3, "Rooks", 12), (ship!.AllianceId, ship.AllianceName, ship.AllianceSpriteId));
        Assert.Same(ship, battle.GetBattleShipForID(2));

        battle.DefendingShipXml = """<Ship ShipId="4"/>""";
        Assert.Same(ship, battle.DefendingVWShip);
        Assert.Null(battle.AttackingVWShip);
        Assert.Null(battle.AttackingVwUser);
    }

    [Theory]
    [InlineData("<Battle BattleDate='' />")]
    [InlineData("<Battle BattleType='Duel' />")]
    public void Dates_and_kinds_without_a_twin_are_strict(string xml) =>
        Assert.Throws<InvalidOperationException>(() => VWObject.Deserialize<VWBattle>(xml));

    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    [InlineData(3, false, false)]
    public void Only_the_loser_of_an_ordinary_defence_can_take_revenge(int ownShipId, bool isStarBattle, bool expected)
    {
        ShipManager.Instance.PlayerShip = new() { ShipId = ownShipId };
        battle.IsStarBattle = isStarBattle;

        Assert.Equal(expected, battle.CanBeRevenged);
    }

    [Theory]
    [InlineData(false, 8, 4)]
    [InlineData(true, 40, 8)]
    public void A_legendary_result_is_scaled_unless_it_is_replayed(bool isReplay, int trophies, int xp)
    {
        SettingsManager.Instance.settings = new()
        {
            LegendaryResultTrophyModifiers = "0|10|20|30|40|50|60|70|80|90",
            LegendaryResultRewardModifiers = "200|50",
        };
        battle.OutcomeType = OutcomeType.Draw;
        battle.isReplay = isReplay;

        battle.InitializeLegendaryResult(0.75);

        Assert.Equal(
            (trophies, xp, xp),
            (battle.WinTrophyResult, battle.AttackerWinXPResult, battle.LegendaryResult?.AttackerWinXPResult)
        );
        Assert.Equal(0.5, battle.LeagueBonusPercentage);
    }
}
