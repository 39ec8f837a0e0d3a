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

    /// <summary>
    /// A shot starts beside the figure, at a sixth of its height, drawn first among its neighbours and as long as the way to
    /// its target; a ready power's button stands at the figure's feet and holds the large icon over its middle.
    /// </summary>
    [Fact]
    public void A_shot_and_a_ready_power_stand_where_the_figure_puts_them()
    {
        var crew = driver.characterObjects.Cast<CharacterBattleEntity>().ToList();
        var shooter = crew.Where(member => member.IsPowerReady).MaxBy(member => member.Position.x)!;
        var aimed = crew.First(member => member != shooter && member.Position.x < shooter.Position.x);

        shooter.FireWeaponAtTarget(aimed);

        var beam = shooter.Transform.Parent!.Find(shooter.SceneObject.Name + "LaserFire")!;
        var (distance, width) = (shooter.Position.x - aimed.Position.x, (float)shooter.Width);
        var frame = AnimationManager.Instance.GetAnimationByKey("CharacterShootsLaser").FirstFrame?.Width ?? 48;
        Assert.Equal(0, beam.SiblingIndex);
        Assert.Equal(shooter.Transform.Position.X - (width + 3) - (float)distance / 2, beam.Position.X, 3);
        Assert.Equal(shooter.Transform.Position.Y + (float)shooter.Height / 6, beam.Position.Y, 3);
        Assert.Equal((float)distance / frame, beam.LocalScale.X, 4);

        shooter.SetFlashyBorderSpriteColour(Color.White);

        var button = shooter.bigPowerButton!.Transform;
        var icon = button.Find("superPowerIconLarge")!;
        var middle = shooter.container.Transform.WorldRect.Center;
        Assert.Equal(shooter.container.Transform.Position.X, button.Position.X, 3);
        Assert.Equal(shooter.container.Transform.Position.Y, button.Position.Y, 3);
        Assert.Equal((middle.X, middle.Y), (icon.Position.X, icon.Position.Y));
        Assert.False(shooter.superPowerIcon!.IsActiveSelf);
    }

    /// <summary>
    /// The small icon comes back when a large button left from before goes, even where the power has meanwhile stopped
    /// being ready; a colour given to a power that is not ready leaves the small icon as it was.
    /// </summary>
    [Fact]
    public void The_small_power_icon_returns_when_a_left_large_button_goes()
    {
        var member = driver.characterObjects.Cast<CharacterBattleEntity>().First(crew => crew.IsPowerReady);
        member.SetFlashyBorderSpriteColour(Color.White);
        Assert.True(member.bigPowerButton.Exists());
        Assert.False(member.superPowerIcon!.IsActiveSelf);

        member.usePowerFrame = driver.currentFrame + 1;
        Assert.False(member.IsPowerReady);
        foreach (var color in (ReadOnlySpan<Color>)[Color.Red, Color.White])
        {
            member.SetFlashyBorderSpriteColour(color);
            Assert.False(member.bigPowerButton.Exists());
            Assert.True(member.superPowerIcon.IsActiveSelf);
        }
    }

    /// <summary>A tap anywhere on a ready power's large icon, as on the ring at the figure's feet, is the button's.</summary>
    [Fact]
    public void The_whole_large_icon_of_a_ready_power_takes_the_tap()
    {
        var member = driver
            .characterObjects.Cast<CharacterBattleEntity>()
            .First(crew => crew.touchAble && crew.IsPowerReady);
        member.SetFlashyBorderSpriteColour(Color.White);
        stage.LookAt(member.CurrentRoom!, zoom: 0.4f);
        Step();
        var button = member.bigPowerButton!.RequireComponent<SpriteRendererButton>();
        var taps = 0;
        button.ClickEvent = () => taps++;

        var icon = ScreenSpace.RectOf(button.Transform.Find("superPowerIconLarge")!);
        var ring = ScreenSpace.RectOf(button.Transform);
        foreach (
            var (at, shown) in (ReadOnlySpan<(Vector2, string)>)
                [
                    (new(icon.Center.X, icon.Min.Y + icon.Height * 0.1f), "the icon near its foot"),
                    (new(icon.Center.X, icon.Max.Y - icon.Height * 0.1f), "the icon near its top"),
                    (ring.Center, "the ring"),
                ]
        )
        {
            var before = taps;
            InputFeed.MoveMouse(at);
            InputFeed.MouseDown();
            InputFeed.MouseUp();
            StepUntil(() => InputFeed.IsDrained);
            Step();
            Assert.True(taps == before + 1, $"A tap on {shown} missed the button.");
        }
    }

    /// <summary>A crew member answers an order in its bubble even while the clock runs frames at once.</summary>
    [Fact]
    public void The_speech_bubble_shows_while_frames_are_skipped()
    {
        var member = driver.characterObjects.Cast<CharacterBattleEntity>().First(crew => crew.touchAble);
        driver.frameSkipping = true;
        member.ShowDialogWithMessage(CharacterEntity.ROOM_IS_FULL);
        driver.frameSkipping = false;

        Assert.True(member.dialogPanel!.IsActiveSelf);
        Step(2.6f);
        Assert.False(member.dialogPanel.IsActiveSelf);
    }
}
