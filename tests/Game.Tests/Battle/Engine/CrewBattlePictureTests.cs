using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Game.Tests;

/// <summary>Real crew in a real battle, with their pictures and sounds.</summary>
public sealed class CrewBattlePictureTests : LocalServerTest
{
    private readonly ShipStage stage;
    private readonly BattleFrameController driver;

    public CrewBattlePictureTests()
    {
        var duellist = Catalog
            .Starter.All<CharacterRow>()
            .First(design => design.SpecialAbilityType == Content.SpecialAbilityType.DamageToCurrentEnemy);
        LoadEverything(
            SeededCaptains.Veteran(),
            captain => captain.Ship.Characters[^1].CharacterDesignId = duellist.Id
        );
        stage = ShipStage.Load();
        driver = BattleSetup.WithoutScene(
            BattleManager.ParseBattle(
                Controls.Edit(CaptainId, captain => Wire.Xml(captain.Attack(captain.FindOpponent())))
            )!
        );
        Step(BattleSetup.PreStartSeconds);
        driver.StartBattle();
    }

    [Fact]
    public void A_boarder_shoots_and_its_button_uses_its_power()
    {
        var crew = driver.characterObjects.Cast<CharacterBattleEntity>().ToList();
        var boarder = crew.First(member =>
            member.touchAble && member.PowerType == SpecialAbilityType.DamageToCurrentEnemy
        );
        var guard = crew.First(member => !member.touchAble);
        guard.IsManualTargeting = true;
        boarder.AddDamageReductionToQueue(0, 100, instances: 20);
        driver.AddCommand(boarder, guard.CurrentRoom, BattleCommandType.SetTarget, updateServer: false);
        StepUntil(() => boarder.TargetRoom == guard.CurrentRoom);
        driver.CharacterCastSuperPower(boarder, SpecialAbilityType.Teleport, 0);

        StepUntil(() => boarder.lastAttackFrame > 0);
        boarder.SetFlashyBorderSpriteColour(Color.White);
        WeaponListManager.SetRoomTarget(guard.CurrentRoom!, flashes: 15);
        Step(0.05f);
        stage.LookAt(guard.CurrentRoom!, zoom: 0.4f);
        SavePicture("battle-crew-duel");

        boarder.bigPowerButton!.RequireComponent<SpriteRendererButton>().ClickEvent!();
        StepUntil(() => boarder.SpecialUsed);
        Step(0.2f);
        SavePicture("battle-crew-power");
        Assert.True(boarder.VWBattleCharacter!.CharacterReport!.abilityTriggered);
        Assert.False(boarder.bigPowerButton.Exists());
    }
}
