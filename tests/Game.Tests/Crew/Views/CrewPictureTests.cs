using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Shows the starter pack's crew in every state, for a person to look at. No picture may be missing.</summary>
public sealed class CrewPictureTests : LocalServerTest
{
    private readonly List<string> missing = [];
    private readonly Stage stage;

    public CrewPictureTests()
    {
        stage = LoadEverything(SeededCaptains.Veteran());
        Resources.Missed += missing.Add;
    }

    private static VWCharacter[] Crew => ShipManager.Instance.PlayerShip!.Characters;

    private static DateTime Now => SharedManager.CurrentTime();

    public override void Dispose()
    {
        Resources.Missed -= missing.Add;
        base.Dispose();
        Assert.Empty(missing);
    }

    [Fact]
    public void InMenus()
    {
        SetStates();
        var canvas = stage.GetUICanvas().Transform;
        var list = Kit.Row().Well().Pad(4, 0).At(TextAlignment.Top, 0, -8).Under(canvas);
        var cells = Crew.Select(record =>
                CharacterManager.Instance.CreateNonStandardCrew(null, list.SceneObject, record, null, true)
            )
            .ToList();
        cells[3].newMarker.SetActive(true);
        cells[4].sortType = SortType.WPN;
        cells[4].UpdateUI();
        cells[5].StartDonationTimer();
        cells[6].SetBorderState(true);

        var stands = Kit.Row().Gap(8).At(TextAlignment.Bottom, 0, 8).Under(canvas);
        Transform Stand() => Kit.Box().Size(80, 130).Card().Under(stands.Transform).Transform;
        CharacterUIEntity.ShowIn(Stand(), Crew[0], showsBar: true);
        CharacterUIEntity.ShowIn(Stand(), Crew[1], showsBar: true).WieldWeapon(resetAction: false);
        CharacterUIEntity.ShowIn(Stand(), Crew[2], showsBar: true).ShowBubbleAnimation();
        CharacterUIEntity.ShowIn(Stand(), Crew[3].CharacterDesign!).FadeBlackToWhite(1, 1);
        CharacterUIEntity.ShowIn(Stand(), Crew[4]).PlayWhiteTransformAnimation();
        CharacterUIEntity.ShowIn(Stand(), Crew[0]).SwitchFacing(facingLeft: true);
        Kit.Embed(out CharacterViewController preview).Under(Stand());
        preview.SetDesign(Crew[5].CharacterDesign!);
        preview.ShowStats();
        cells[1].ShowStatsPanel();

        Step(0.8f);
        SavePicture("crew-menus");
    }

    [Fact]
    public void OnTheHomeShip()
    {
        SetStates();
        var shipStage = ShipStage.Load();
        var ship = shipStage.StandHomeShip();
        var room = ship.roomEntities.Where(view => view.Room is not null).MaxBy(view => view.RoomDesign!.Columns)!;
        var neighbours = ship
            .roomEntities.Where(view => view.Room is not null && view.RoomDesign!.Columns > 1)
            .OrderBy(view => Vector2Double.Distance(view.LocalPosition, room.LocalPosition))
            .ToList();
        List<CharacterEntity> crew = [.. ship.characterEntities];
        (Crew[4].TrainingEndDate, Crew[7].AvailableDate, Crew[8].OwnerShipId) = (
            Now.AddMinutes(75),
            Now.AddHours(9),
            999
        );
        (Crew[8].DeploymentDate, ship.VWShip!.AllianceSpriteId) = (
            Now,
            SpriteManager.GetSpriteByKey("Skill_Icon_ice")!.SpriteId
        );
        foreach (var (index, view) in crew.Index())
            CharacterManager.Instance.MoveCrewToRoom(view, neighbours[index / 2], ship).InitializeAnimation();
        ship.MoveObjectsToWorldTransform();

        crew[1].WieldExtinguisher();
        crew[2].ShowBubbleAnimation();
        crew[3].PauseCount = 40;
        crew[4].StartTraining();
        crew[4].RunTrainingStatGainAnimation(new(TrainingStat.Hp, 0));
        crew[6].SetBorderState(true);
        crew[6].ShowDialogWithMessage(CharacterEntity.NO_PATH);
        crew[7].StartMergeTimer();
        var collection = Crew[5].CharacterDesign!.CollectionDesign!;
        collection.MinCombo = 1;
        CollectionManager.Instance.ProcessCharacterCollections(Crew, CollectionManager.HomeGroupKey);
        crew[5].CheckCollections(CollectionManager.HomeGroupKey);
        Assert.True(crew[5].passiveAura!.IsActiveSelf);
        crew[9].InvulnerableCount = 40;
        crew[9].WieldPowerDrill();
        crew[10].RunLevelUpEffect();
        crew[10].PlayBounceAnimation();
        shipStage.LookAt(room, zoom: 0.28f);
        Step(0.9f);
        SavePicture("crew-home");

        ((CharacterMainEntity)crew[7]).RushMerge();
        Step(2.2f);
        crew[3].CharacterDie();
        crew[8].RemoveDonatedCrew(destroy: true);
        crew[5].WieldWeapon(resetAction: false);
        crew[9].BloodlustCount = 40;
        crew[1].showsStats = true;
        crew[1].ShowStatsPanel();
        Step(0.2f);
        SavePicture("crew-home-later");
    }

    [Fact]
    public void TheBuilderAddsTheDesignAtTheLevelTyped()
    {
        var builder = Templates.Of<CrewBuilderBehaviour>().Create(stage.GetUICanvas().Transform);
        var design = Crew[5].CharacterDesign!;
        EditOnServer(captain => captain.UserType = LocalServer.UserType.Mission);
        Step();
        builder.inputDesignId.Text = $"{design.CharacterDesignId}";
        builder.OnCrewDesignIdEdit();
        StepUntil(() => ShownTexts.Contains(design.CharacterDesignName));
        Step(1);

        // Before a level is typed there is none, and the server turns the request down.
        Assert.Equal("", builder.inputLevel.Text);
        var crewBefore = Crew.Length;
        Click("Add");
        StepUntil(() => ShownTexts.Exists(text => text.EndsWith(" !", StringComparison.Ordinal)));
        Assert.Contains("Failed. Check error log !", ShownTexts);
        Assert.Equal(crewBefore, Crew.Length);

        builder.inputLevel.Text = "55";
        builder.OnCrewLevelEdit();
        Assert.Equal("40", builder.inputLevel.Text);
        SavePicture("crew-builder");

        Click("Add");
        StepUntil(() => ShownTexts.Contains("Successfully !"));
        Assert.DoesNotContain("Failed. Check error log !", ShownTexts);
        Assert.Equal(crewBefore + 1, Crew.Length);
    }

    [Fact]
    public void TheBuilderTakesOnlyIdsOfDesignsAndShowsTheirPicturesAtTheirOwnSize()
    {
        var builder = Templates.Of<CrewBuilderBehaviour>().Create(stage.GetUICanvas().Transform);
        var design = Crew[5].CharacterDesign!;
        var id = design.CharacterDesignId;
        Step();
        builder.inputDesignId.Text = $"{id}";
        builder.OnCrewDesignIdEdit();
        StepUntil(() => ShownTexts.Contains(design.CharacterDesignName));
        Step(1);
        var pictures = builder.SceneObject.GetComponentsInChildren<Image>();
        foreach (
            var sprite in new[]
            {
                design.ProfileSprite!,
                design.GetSuperPowerSprite()!,
                design.CollectionDesign!.AbilityIconSprite!,
            }
        )
            Assert.Contains(
                pictures,
                picture =>
                    picture.Sprite == sprite.NativeSprite
                    && picture.Transform.Size == new Vector2(sprite.Width, sprite.Height)
            );

        // The shown design typed another way is written back plainly.
        builder.inputDesignId.Text = $"00{id}";
        builder.OnCrewDesignIdEdit();
        Assert.Equal($"{id}", builder.inputDesignId.Text);

        // An id without a design leaves the field as typed and the panel on the design shown.
        var none = CharacterManager.Instance.GetAllCharacterDesigns().Max(other => other.CharacterDesignId) + 1;
        builder.inputDesignId.Text = $"00{none}";
        builder.OnCrewDesignIdEdit();
        Step(1);
        Assert.Equal($"00{none}", builder.inputDesignId.Text);
        Assert.Contains(design.CharacterDesignName, ShownTexts);

        builder.inputDesignId.Text = "one";
        builder.OnCrewDesignIdEdit();
        Step();
        Assert.Contains("Invalid character design id. Please try again.", ShownTexts);
    }

    /// <summary>One of each kind of gear for the first two, and something different for each of the others.</summary>
    private static void SetStates()
    {
        var gear = ShipManager
            .Instance.PlayerShip!.HeldItems.Where(item => item.ItemDesign!.IsGear)
            .GroupBy(item => item.ItemDesign!.ItemSubType)
            .ToList();
        Crew[0].EquippedItems = [.. gear.Select(kind => kind.First())];
        Crew[1].EquippedItems = [.. gear.Select(kind => kind.Last())];
        (Crew[1].BoostLevel, Crew[2].BoostLevel) = (1, 3);
        (Crew[2].Fatigue, Crew[2].TrainingEndDate, Crew[2].Xp) = (60, Now, Crew[2].MaxXP);
        Crew[3].Xp = (Crew[3].MinXP + Crew[3].MaxXP) / 2;
        Crew[5].DeploymentDate = Now.AddMinutes(-5);
    }
}
