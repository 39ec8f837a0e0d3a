/*
 * Checks the menu that turns stored DNA points into items of unlocked rarities, along with the
 * training preview, the blending of crew and the merging of fetched item counts. Open registers a
 * room design, puts a room holding the wanted points into the panel's static field and stages the
 * panel, which works out the unlocked rarities from these. The tests then browse, preview or
 * create through the panel and read its texts and keys. The item count test works on a ship alone
 * and needs no panel.
 */
namespace Voidwright.Game.Tests;

public sealed class BlenderMenuPanelTests : GameTest
{
    private readonly Stage stage = Stage.Load();

    /// <summary>
    /// With 2000 points, Hero at 1600 is the highest unlocked. A room for 3000 cannot hold the 5000
    /// of the next rarity, so the bar stays at Hero; one for 6000 can, and the bar aims at Special.
    /// Nine points fall one short of Common at 10.
    /// </summary>
    [Theory]
    [InlineData(2000, 3000, Rarity.Hero, Rarity.Unique, Rarity.Hero, "/1600")]
    [InlineData(2000, 6000, Rarity.Hero, Rarity.Unique, Rarity.Special, "/5000")]
    [InlineData(9, 3000, Rarity.None, Rarity.None, Rarity.Common, "/10")]
    public void TheHeldDnaUnlocksRaritiesUpToWhatTheRoomCanHold(
        int points,
        int capacity,
        Rarity highest,
        Rarity lowest,
        Rarity next,
        string barEnd
    )
    {
        var panel = Open(points, capacity);

        Assert.Equal(
            (highest, lowest, next),
            (panel.highestUnlockedRarity, panel.lowestUnlockedRarity, panel.nextUnlockRarity)
        );
        Assert.EndsWith(barEnd, panel.totalPointsBarText.Text);
        Assert.Equal(lowest, panel.currentUnlockRarity);
    }

    [Fact]
    public void BrowsingGoesFromAllThroughTheUnlockedRarities()
    {
        var panel = Open(2000, 3000);

        // The panel starts at the lowest unlocked rarity, Unique, so one step back reaches None,
        // shown as "ALL", where browsing back ends.
        panel.PreviousUnlockedRarity();
        Assert.Equal((Rarity.None, "ALL"), (panel.currentUnlockRarity, panel.currentUnlockRarityText.Text));
        Assert.False(panel.previousUnlockedRarityButton.Interactable);
        // Hero is expected twice because a further step at the highest unlocked rarity must stay
        // there.
        foreach (var expected in new[] { Rarity.Unique, Rarity.Epic, Rarity.Hero, Rarity.Hero })
        {
            panel.NextUnlockedRarity();
            Assert.Equal(expected, panel.currentUnlockRarity);
        }
        Assert.False(panel.nextUnlockedRarityButton.Interactable);
    }

    [Fact]
    public void WithoutDnaNothingCanBeMadeOrBrowsed()
    {
        var panel = Open(9, 3000);

        Assert.False(panel.previousUnlockedRarityButton.Interactable || panel.nextUnlockedRarityButton.Interactable);
        Assert.Equal(("ALL", "10"), (panel.currentUnlockRarityText.Text, panel.nextUnlockRarityCostText.Text));
        Assert.False(panel.blendButton.Interactable);
        Assert.Equal("+0", panel.pointsContributionText.Text);
    }

    [Fact]
    public void TheYesKeyCountsDownForARareItem()
    {
        var panel = Open(20000, 30000);
        var legendary = new ItemDesign
        {
            ItemDesignId = 7,
            ItemDesignName = "Halo",
            Rarity = Rarity.Legendary,
        };

        panel.CreateBlenderItem(legendary);
        List<string> shown = [];
        // The bound of 240 frames ends the loop if the key never unlocks, and the checks below
        // then fail. A text is recorded when it differs from the last one, and the loop stops once
        // the key can be pressed, so "Yes" is not in the list.
        for (var frame = 0; frame < 240 && !panel.purchasePanelYesButton.Interactable; frame++)
        {
            if (shown.LastOrDefault() != panel.purchasePanelYesButtonText.Text)
                shown.Add(panel.purchasePanelYesButtonText.Text);
            Step();
        }
        Assert.Equal(["3", "2", "1"], shown);
        Assert.Equal("Yes", panel.purchasePanelYesButtonText.Text);
        Assert.Equal(1, panel.purchaseSlider.MaxValue);
    }

    [Fact]
    public void AnItemThatTrainsShowsEachStatsChanceAndOneWithoutHidesThem()
    {
        var panel = Open(2000, 3000);
        var training = new TrainingDesign
        {
            TrainingDesignId = 41,
            HpChance = 30,
            AttackChance = 10,
            XpChance = 500,
            MinimumGuarantee = 5,
        };
        TestDesigns.Add(training);

        // The item names its training by id, so the training design has to be registered before
        // the preview.
        panel.PreviewBlenderItem(new ItemDesign { ItemDesignName = "Drill Manual", TrainingDesignId = 41 });
        var gains = panel.trainingResultsPanel;
        Assert.True(gains.SceneObject.IsActiveInHierarchy);
        // Health is the highest chance, and its range runs from the guarantee to chance plus
        // guarantee: 5 to 30 + 5. Attack shows just its ceiling of 10, a chance of zero hides its
        // row, and experience is a plain amount.
        Assert.Equal(
            [("5%-35%", true), ("≤10%", true), ("≤0%", false), ("500", true)],
            new[]
            {
                gains.hpTrainingResult,
                gains.attackTrainingResult,
                gains.pilotTrainingResult,
                gains.xpTrainingResult,
            }.Select(row =>
                (row.SceneObject.GetComponentsInChildren<TextLabel>(true)[0].Text, row.SceneObject.IsActiveSelf)
            )
        );
        // Experience is left out of this maximum; otherwise the answer would be 500.
        Assert.Equal(30, TrainingResultsPanel.GetHighestValueOfTraining(training));

        gains.ShowTrainingResultsPanelXPOnly(120);
        // Inactive rows are fetched too and then filtered, which proves that the rows shown by the
        // earlier preview were hidden again.
        Assert.Equal(
            ["120"],
            gains
                .SceneObject.GetComponentsInChildren<GymMenuTrainingResultPanel>(true)
                .Where(row => row.SceneObject.IsActiveSelf)
                .Select(row => row.SceneObject.GetComponentsInChildren<TextLabel>(true)[0].Text)
        );

        panel.PreviewBlenderItem(new ItemDesign { ItemDesignName = "Goggles" });
        Assert.False(gains.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void ABlendAcceptedAfterTheMenuClosedStillTakesTheCrewMemberOffTheShip()
    {
        var spare = new VWMainCharacter { CharacterId = 31, CharacterName = "Spare" };
        var ship = ShipManager.Instance.PlayerShip = new() { VWMainCharacters = [spare] };
        var panel = Open(20, 3000);

        panel.SceneObject.Destroy();
        // A frame passes so that the panel is gone before the late answer arrives. The null passed
        // next stands for a blend the server did not refuse.
        Step();
        panel.BlendCrewComplete(null, spare);

        Assert.DoesNotContain(spare, ship.VWMainCharacters);
    }

    [Fact]
    public void TheFetchedItemCountsGoToTheRecordsOfTheSameIdWhereOneDesignIsHeldTwice()
    {
        VWMainItem Item(
            int id,
            int design,
            int quantity,
            EnhancementType bonus = EnhancementType.None,
            int owner = 4
        ) =>
            new()
            {
                ItemId = id,
                ShipId = owner,
                ItemDesignId = design,
                Quantity = quantity,
                BonusEnhancementType = bonus,
            };
        var (upgraded, plain) = (Item(1, 50, 1, EnhancementType.Attack), Item(2, 50, 3));
        // Credited here before the server named it.
        var standIn = Item(0, 70, 3);
        var ship = new VWMainShip { ShipId = 4, VWMainItems = [upgraded, plain, standIn] };

        // Items 1 and 2 share design 50, so matching by design could give the 4 to the wrong
        // record. Item 3 is new and gets added, while item 9 belongs to ship 8 and is passed over.
        // Item 5 finds the record of design 70 that still has id 0.
        ship.TakeItemCounts([
            Item(1, 50, 1, EnhancementType.Attack),
            Item(2, 50, 4),
            Item(3, 60, 2),
            Item(9, 60, 5, owner: 8),
            Item(5, 70, 3),
        ]);

        Assert.Equal(
            [(1, 1), (2, 4), (3, 2), (5, 3)],
            ship.VWMainItems.Select(item => (item.ItemId, item.Quantity)).Order()
        );
        // The existing object took over the server's id, so references to it stay valid and no
        // second record of design 70 appears.
        Assert.Equal(5, standIn.ItemId);
    }

    /// <summary>
    /// Points are the room's used capacity, and the static room must be set before the panel is
    /// staged. The short step afterwards lets the panel settle before it is read.
    /// </summary>
    private BlenderMenuPanel Open(int points, int capacity)
    {
        TestDesigns.Add(
            new RoomDesign
            {
                RoomDesignId = 900,
                RoomName = "Gene Vat",
                Capacity = capacity,
                ManufactureCapacity = 10,
            }
        );
        BlenderMenuPanel.BlenderVWRoom = new VWMainRoom { RoomDesignId = 900, CapacityUsed = points };
        var panel = stage.Open<BlenderMenuPanel>();
        Step(0.1f);
        return panel;
    }
}
