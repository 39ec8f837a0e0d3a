/*
 * Drives the rearm menu and the module repair menu by clicks, and checks what they do to the
 * ship's stock and its gas and minerals. Each test seeds a captain through a callback, goes home,
 * clears a possible notice and then works the menus. SpendTheMagazines makes rearming due from the
 * start, while FillTheTargets makes it due only once a battle has used something. Where an order
 * succeeds, a second Play without seeding reads the ship again, so the result has to outlast the
 * session that made it.
 */
using Voidwright.Content;
using Voidwright.LocalServer;

namespace Voidwright.Journeys;

public class RearmRepairJourney : Journey
{
    /// <summary>
    /// Looked up again on each use, so a test that goes through a reload or a second Play reads the
    /// ship then current.
    /// </summary>
    private static VWMainShip Ship => ShipManager.Instance.PlayerShip!;

    [Fact]
    public void AfterABattleEverythingIsRearmedAtOnce()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), SpendTheMagazines);
            player.ArriveHome();
            DismissNotices(player);
            player.WaitFor("Rearm");
            player.Click("Rearm");
            player.WaitFor<RearmMenuPanel>();
            player.Wait(0.5f);
            player.Picture("rearm");
            // Taken before the order is given. The later check compares the sum, so a cost in gas,
            // in minerals or in both passes.
            var (gas, minerals) = (Ship.TotalGas, Ship.TotalMinerals);
            player.Click("RearmAll");
            player.WaitUntil(() => !Ship.IsRearmAvailable(), what: "nothing left to rearm");
            player.Wait(1);
            player.Picture("rearmed");
            Assert.True(Ship.TotalGas + Ship.TotalMinerals < gas + minerals);
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.False(Ship.IsRearmAvailable());
        });
    }

    [Fact]
    public void WhatABattleSpentIsRearmedFromTheHud()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), FillTheTargets);
            player.ArriveHome();
            DismissNotices(player);
            // The callback changes the defender's ship before the fight, idling it and setting its
            // hull to 6.
            player.EnterBattle(battle => battle.DefendingShipXml = battle.DefendingShipXml.Idle().WithHull(6));
            player.WaitForBattleStart();
            player.WaitForBattleEnd();
            player.LeaveBattle();
            DismissNotices(player);
            // The targets were seeded equal to the stock, so rearming is due here only if the
            // battle used some of it.
            Assert.True(Ship.IsRearmAvailable());
            player.WaitFor("Rearm");
            player.Click("Rearm");
            player.WaitFor<RearmMenuPanel>();
            player.Wait(0.5f);
            player.Picture("after-battle");
            player.Click("RearmAll");
            player.WaitUntil(() => !Ship.IsRearmAvailable(), what: "nothing left to rearm");
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.False(Ship.IsRearmAvailable());
        });
    }

    [Fact]
    public void ARefusedRearmIsToldAndTheGameReloads() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran(), SpendTheMagazines);
            player.ArriveHome();
            DismissNotices(player);
            // Set before RearmAll is clicked, so that the order meets the refusal. The same text
            // must then reach the player.
            player.Server.Refuse("/RoomService/RebuildAmmo3", "The armoury is closed.");
            player.Click("Rearm");
            player.WaitFor<RearmMenuPanel>();
            player.Click("RearmAll");
            player.WaitFor("The armoury is closed.");
            player.Picture("rearm-refused");
            player.Click("OkButton");
            player.WaitForScene("LoadingScene");
            // Closing the message leads to the loading scene, so the way home is taken again
            // before the ship is read.
            player.ArriveHome();
            // Rearming is still due after the reload, which shows that the refused order filled
            // nothing for good.
            Assert.True(Ship.IsRearmAvailable());
        });

    [Fact]
    public void SpentModulesAreRepairedForMinerals()
    {
        // The spent module has a design id of its own, so spent and working sprinklers are counted
        // separately.
        var spent = ItemIds.Spent(ItemIds.Sprinkler);
        // Declared outside both Plays, because the second one compares the reloaded ship with the
        // count taken in the first.
        var (working, minerals) = (0, 0);
        Play(player =>
        {
            // Three are granted and two repaired, which tells repairing a chosen number from
            // repairing one or the whole stack.
            player.BeginWithoutTips(SeededCaptains.Veteran(), captain => captain.Grant(Goods.Item(spent, 3)));
            player.ArriveHome();
            DismissNotices(player);
            // The captain may own working sprinklers already, so success is measured as this count
            // plus two.
            working = Ship.GetItemCountByItemDesignId(ItemIds.Sprinkler);
            minerals = Ship.TotalMinerals;
            player.Click("ItemsTab");
            var entry = Target.Of<EquipmentInventoryItem>(shown => shown.item?.ItemDesignId == spent);
            player.ScrollTo(entry);
            player.Click(entry);
            player.WaitFor<ItemOptionsMenuPanel>();
            player.Click("RepairButton");
            var repair = player.WaitFor<RepairMenuPanel>();
            var broken = ItemManager.Instance.GetItemDesignByID(spent)!;
            // The source icon must have the size of the spent design's picture, and the target
            // icon that of its parent design, which is what the repair yields.
            Assert.Equal(
                [
                    new Vector2(broken.ImageSprite!.Width, broken.ImageSprite.Height),
                    new Vector2(broken.ParentDesign!.ImageSprite!.Width, broken.ParentDesign.ImageSprite.Height),
                ],
                [repair.sourceItemIcon.Transform.Size, repair.targetItemIcon.Transform.Size]
            );
            player.Click("More");
            player.Click("More");
            player.Wait(0.3f);
            player.Picture("repair");
            player.Click("ConfirmRepair");
            player.WaitUntil(
                () => Ship.GetItemCountByItemDesignId(ItemIds.Sprinkler) == working + 2,
                what: "two repaired"
            );
            Assert.True(Ship.TotalMinerals < minerals);
            player.AssertAgreesWithServer();
        });
        Play(player =>
        {
            player.ArriveHome();
            Assert.Equal(working + 2, Ship.GetItemCountByItemDesignId(ItemIds.Sprinkler));
            // Three granted less two repaired leaves one.
            Assert.Equal(1, Ship.GetItemCountByItemDesignId(spent));
        });
    }

    /// <summary>Magazines full up to targets of their present stock, so that what a battle fires wants rebuilding.</summary>
    private static void FillTheTargets(Captain captain)
    {
        // Each missile room gets the same list, covering the whole ship's missile stock. Three of
        // design 7 and five of design 9 would give "7x3|9x5". Designs with none in stock are left
        // out.
        foreach (var room in captain.Ship.Rooms.Where(room => room.Design.ManufactureType == Content.ItemType.Missile))
            room.TargetManufactureString = string.Join(
                '|',
                captain
                    .Ship.Items.Where(item => item.Design.ItemType == Content.ItemType.Missile && item.Quantity > 0)
                    .Select(item => $"{item.ItemDesignId}x{item.Quantity}")
            );
    }

    /// <summary>What a battle leaves: empty magazines with their targets, and drained charges.</summary>
    private static void SpendTheMagazines(Captain captain)
    {
        foreach (var item in captain.Ship.Items.Where(item => item.Design.ItemType == Content.ItemType.Missile))
            item.Quantity = 0;
        // The stock is zero by now, so filtering on quantity as FillTheTargets does would list
        // nothing. Each missile design on the ship gets a target of two instead, such as
        // "7x2|9x2".
        foreach (var room in captain.Ship.Rooms.Where(room => room.Design.ManufactureType == Content.ItemType.Missile))
            room.TargetManufactureString = string.Join(
                '|',
                captain
                    .Ship.Items.Where(item => item.Design.ItemType == Content.ItemType.Missile)
                    .Select(item => $"{item.ItemDesignId}x2")
            );
    }

    private static void DismissNotices(Player player)
    {
        // The pause gives a notice time to appear, since the check after it does not wait. No
        // notice is fine, and at most one is closed.
        player.Wait(0.5f);
        if (player.Sees("OKButton"))
            player.Click("OKButton");
    }
}
