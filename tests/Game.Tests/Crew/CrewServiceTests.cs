/*
 * Runs the crew commands of CharacterManager against a local server and compares what the client
 * holds with what the server holds. A test first shapes the captain through Arrange, EditOnServer
 * or Hire, then sends commands through Accepted, Refused or Result, and last reads the client
 * through Aboard and PlayerShip and the server through OnServer. The steps of a test build on each
 * other, so their order matters: prices, stocks and remaining times are read before the command
 * that changes them.
 */
using Voidwright.Content;
using Voidwright.LocalServer;
using ContentRoomType = Voidwright.Content.RoomType;

namespace Voidwright.Game.Tests;

public sealed class CrewServiceTests : VeteranTest
{
    /// <summary>
    /// Item design ids. Goggles and visor compete for one slot, while the vest takes another; the
    /// gear test depends on that.
    /// </summary>
    private const int Goggles = 300;
    private const int Visor = 301;
    private const int Vest = 310;

    /// <summary>
    /// Looks the instance up at each use, so a test that restarts the client doesn't hold on to an
    /// earlier manager.
    /// </summary>
    private static CharacterManager Crew => CharacterManager.Instance;

    [Fact]
    public void Each_draw_costs_what_the_client_shows_and_enlists_a_recruit_of_its_rarities()
    {
        // With DNA in the recycling room the price depends on more than the crew count, so client
        // and server must agree on both.
        Arrange(ship => RoomOf(ship, ContentRoomType.Recycling).CapacityUsed = 1_300);
        foreach (var draw in Crew.GetAllDrawDesigns())
        {
            // Both are read ahead of the draw, because the new recruit changes the next price. The
            // later subtraction needs OnServer to give a separate record at each read, or the
            // differences would be zero.
            var (price, before) = (CharacterManager.GetDrawPrice(draw), OnServer);

            var (recruit, message) = Draw(draw);

            var after = OnServer;
            Assert.Equal("DrawNewCharacter Success", message);
            // The pair is minerals spent, then Glint spent. Comparing both shows that the draw
            // took its price from one currency and left the other alone.
            Assert.Equal(
                draw.Cost?.resourceType == CurrencyType.Glint ? (0, price) : (price, 0),
                (before.Ship.Minerals.Quantity - after.Ship.Minerals.Quantity, before.Credits - after.Credits)
            );
            // A missing recruit reads as -1, so the range check reports it instead of a null
            // reference.
            Assert.InRange((int?)recruit?.CharacterDesign?.Rarity ?? -1, draw.MinCrewRarity, draw.MaxCrewRarity);
            // The server appends the newest crew member, hence [^1]. The reply, the ship and the
            // crew table must share one object, or a later change to one would not show in the
            // others.
            Assert.Same(Aboard(after.Ship.Characters[^1].CharacterId), recruit);
            Assert.Same(Crew.GetCharacterByID(after.Ship.Characters[^1].CharacterId), recruit);
        }
        // Three is the number of draw designs that the loop went through, one draw for each.
        Assert.Equal((3, Stock(ItemIds.Mineral)), (User.DrawsUsedToday, PlayerShip.TotalMinerals));

        // ToList runs the query now; left lazy, it would be evaluated after the restart. The ids
        // are sorted because the order aboard is not under test.
        var hired = PlayerShip.Characters.Select(crew => crew.CharacterId).Order().ToList();
        RestartBoth();
        Assert.Equal(hired, PlayerShip.Characters.Select(crew => crew.CharacterId).Order());
    }

    /// <summary>A draw that grows cheaper with each recruit is held at its base price only while a recycling room stands.</summary>
    [Fact]
    public void Only_a_recycling_room_holds_a_falling_draw_price_at_its_base()
    {
        // A design built by hand: 1000 minerals, 10% less for each step, with a cap of 100% of the
        // base.
        var draw = new DrawDesign
        {
            CostString = "mineral:1000",
            CostPercentageIncrease = -10,
            MaxCostPercentageIncrease = 100,
        };
        Arrange(ship => RoomOf(ship, ContentRoomType.Recycling).CapacityUsed = 0);
        // The room stands but holds no DNA, which counts as zero steps, so the price stays at 1000
        // despite the crew aboard.
        Assert.Equal(1000, CharacterManager.GetDrawPrice(draw));

        Arrange(ship => ship.Rooms.RemoveAll(room => room.Design.RoomType == ContentRoomType.Recycling));
        // Without the room the crew count alone sets the price. A single crew member already
        // brings it to 1000 × 0.9 = 900, the upper end of the range.
        Assert.InRange(CharacterManager.GetDrawPrice(draw), 1, 900);
    }

    [Fact]
    public void A_full_hero_bonus_draws_a_hero_and_is_spent_and_the_day_has_only_so_many_draws()
    {
        var guild = Crew.GetAllDrawDesigns()[1];
        // A chance of 100 makes the hero certain, and one draw below the daily limit makes the
        // next draw the last one allowed.
        EditOnServer(captain =>
            (captain.HeroBonusChance, captain.DrawsUsedToday) = (100, captain.World.Settings.MaxDailyDraws - 1)
        );

        Assert.Equal(Rarity.Hero, Draw(guild).Recruit?.CharacterDesign?.Rarity);
        Assert.Equal(0, OnServer.HeroBonusChance);

        var count = PlayerShip.Characters.Length;
        Assert.Equal((null, "You have no draws left today."), Draw(guild));
        // The refused draw must leave no recruit behind on either side.
        Assert.Equal((count, count), (PlayerShip.Characters.Length, OnServer.Ship.Characters.Count));
    }

    [Fact]
    public void Only_a_mission_author_creates_crew_at_will()
    {
        var design = Crew.GetAllCharacterDesigns()[^1];
        // Wraps the callback so that the created crew member, or null on refusal, can be used as a
        // value.
        VWMainCharacter? Create() =>
            Await<VWMainCharacter?>(done => Crew.DrawNewMissionCharacter(design, 7, (crew, _, _, _) => done(crew)));

        Assert.Null(Create());
        // The right comes from the captain's record on the server: the same client call is refused
        // before this edit and succeeds after it.
        EditOnServer(captain => captain.UserType = LocalServer.UserType.Mission);
        Assert.Equal(7, Aboard(Create()?.CharacterId ?? 0).Level);
    }

    [Fact]
    public void A_level_takes_experience_and_the_gas_that_the_client_works_out()
    {
        // Level 12 with just the experience that level 13 requires, so one upgrade is paid for and
        // a second one must fail.
        var id = Hire(level: 12, change: (_, crew) => crew.Xp = CharacterManager.GetXPRequired(13, Rarity.Common));
        var view = Crew.CreateMainCharacter(null, null, Aboard(id), null);
        // Level and stock both change with the upgrade, so the price and the gas are noted first.
        var (price, gas) = (CharacterManager.GetLevelUpPrice(Aboard(id)), Stock(ItemIds.Gas));

        Accepted(done => Crew.UpgradeCharacter(view, done));
        Refused("more experience", done => Crew.UpgradeCharacter(view, done));

        // The undiscounted price at level 12 is 10,000 in CrewPriceTests, so a figure below it
        // shows that this ship's discount is applied.
        Assert.InRange(price, 1, 9_999);
        // The new level must reach the client's record, the server's record and the label of the
        // view that was passed in.
        Assert.Equal(
            (13, 13, "13"),
            (Aboard(id).Level, OnServer.Ship.Character(id).Level, view.crewLevelText.RequireComponent<WorldText>().Text)
        );
        Assert.Equal(gas - price, Stock(ItemIds.Gas));
    }

    [Fact]
    public void Crew_are_posted_while_there_are_beds_and_the_last_one_stays()
    {
        var (first, second) = (Hire(), Hire());
        var bridge = RoomOf(OnServer.Ship, ContentRoomType.Bridge).RoomId;
        var lift = RoomOf(OnServer.Ship, ContentRoomType.Lift).RoomId;
        // Room 0 means no post. With the whole crew unposted, the first one sent to the bridge
        // becomes the only one on duty.
        Arrange(ship => ship.Characters.ForEach(crew => crew.RoomId = 0));

        Refused("Nobody can stand", done => Crew.MoveCharacterToRoom(first, lift, done));
        Accepted(done => Crew.MoveCharacterToRoom(first, bridge, done));
        // Both ways of emptying the last post are tried: sending the crew member to room 0 and
        // dismissing them.
        Refused("at least one crew", done => Crew.MoveCharacterToRoom(first, 0, done));
        Refused("at least one crew", done => Crew.DeleteCharacter(first, done));
        // The beds go only now, since the first posting above needed living space. The second crew
        // member then has none.
        Arrange(ship => ship.Rooms.RemoveAll(room => room.Design.RoomType == ContentRoomType.Bedroom));
        Refused("living space", done => Crew.MoveCharacterToRoom(second, bridge, done));

        Assert.Equal((bridge, 0), (Aboard(first).RoomId, Aboard(second).RoomId));
    }

    [Fact]
    public void Dismissal_refunds_by_rarity_unless_the_crew_member_is_a_favourite()
    {
        var (id, glint) = (Hire(Rarity.Epic), OnServer.Credits);

        // The reply is a record of its own: it says favourite while the one aboard still does not.
        // The server has stored the flag, though, so the dismissal below is refused.
        var locked = Result<VWCharacter>(done => Crew.SetCharacterFlags(Aboard(id), done));
        Assert.Equal((true, false), (locked.IsFavourite, Aboard(id).IsFavourite));
        Refused("favourite", done => Crew.DeleteCharacter(id, done));
        // The call flips the flag of the record it is given, so passing the locked one clears the
        // favourite and lets the dismissal through.
        Assert.False(Result<VWCharacter>(done => Crew.SetCharacterFlags(locked, done)).IsFavourite);
        Accepted(done => Crew.DeleteCharacter(id, done));

        Assert.Equal((25, glint + 25), (CharacterManager.GetFireRefund(Rarity.Epic).quantity, OnServer.Credits));
        Assert.DoesNotContain(OnServer.Ship.Characters, crew => crew.CharacterId == id);
    }

    [Fact]
    public void Two_veterans_merge_into_the_next_rarity_which_sleeps_until_it_is_rushed()
    {
        // Puts a hired crew member into the bedroom, so that both parents have a known room when
        // they merge.
        void Bed(Ship ship, Character crew) => crew.RoomId = RoomOf(ship, ContentRoomType.Bedroom).RoomId;
        var (first, second, junior) = (Hire(level: 40, change: Bed), Hire(level: 40, change: Bed), Hire(change: Bed));
        // Merging depends on this research, so it is completed before any attempt.
        Arrange(ship => ship.CompleteResearch(Designs.Get<ResearchRow>(ResearchIds.Prestige)));
        var (minerals, glint) = (Stock(ItemIds.Mineral), OnServer.Credits);

        // The pair fails on the junior, who is below level 40. The refused attempt must cost
        // nothing, as the mineral check further down counts from before it.
        Refused("level 40", done => Crew.PrestigeCharacters(0, first, junior, (error, _, _) => done(error)));
        var merged = Result<VWMainCharacter>(done =>
            Crew.PrestigeCharacters(0, first, second, (error, crew, _) => done(error, crew))
        );

        Assert.Same(Aboard(merged.CharacterId), merged);
        // The merged crew member takes the first parent's room and is not yet available. The
        // client still finds the first parent's record here, although the server's list no longer
        // has it.
        Assert.Equal(
            (Rarity.Elite, false, Aboard(first).RoomId),
            (merged.CharacterDesign?.Rarity, merged.IsAvailable, merged.RoomId)
        );
        Assert.Equal(minerals - 125_000, Stock(ItemIds.Mineral));
        Assert.DoesNotContain(
            OnServer.Ship.Characters,
            crew => crew.CharacterId == first || crew.CharacterId == second
        );

        // Rushing changes the available date, so the remaining time is taken first; the Glint
        // price below is worked out from it.
        var left = (merged.AvailableDate - SharedManager.CurrentTime()).TotalSeconds;
        Accepted(done => Crew.SpeedUpMerge(merged.CharacterId, done));
        // The restart makes the last two checks read what the server stored and not what the
        // client remembered.
        RestartBoth();
        Assert.True(Aboard(merged.CharacterId).IsAvailable);
        Assert.Equal(glint - SharedManager.GetSpeedUpCostWithConstructionTime(left, true), User.Credits);
    }

    [Fact]
    public void The_last_hull_lets_two_crew_climb_to_level_40_and_merge()
    {
        var ships = ShipManager.Instance;
        // Experience for the highest level is given at once, so from here on the ship's level and
        // the gas are what limit the climb.
        void Bed(Ship ship, Character crew) =>
            (crew.RoomId, crew.Xp) = (
                RoomOf(ship, ContentRoomType.Bedroom).RoomId,
                CharacterManager.GetXPRequired(CharacterManager.MAX_CHARACTER_LEVEL, Rarity.Common)
            );
        // Each ship level allows LEVELS_PER_SHIP crew levels, so both start exactly at the limit
        // of the present hull and the first upgrade must be refused.
        var level = OnServer.Ship.Design.ShipLevel * CharacterManager.LEVELS_PER_SHIP;
        int[] pair = [Hire(level: level, change: Bed), Hire(level: level, change: Bed)];
        Arrange(ship =>
        {
            ship.CompleteResearch(Designs.Get<ResearchRow>(ResearchIds.Prestige));
            ship.Gas.Quantity = 25_000_000;
        });
        var capped = Crew.CreateMainCharacter(null, null, Aboard(pair[0]), null);
        Refused("Upgrade your ship", done => Crew.UpgradeCharacter(capped, done));

        // Climbs hull by hull until no further design is offered. Each round gives exactly the
        // minerals needed, lets the building time pass and reloads the ship; without the reload
        // the client would keep its old design id and ask for the same hull again.
        while (ships.GetUpgradeShipDesignFromShipDesignId(PlayerShip.ShipDesignId) is { } next)
        {
            Arrange(ship => ship.Minerals.Quantity = next.UpgradeCost[0].quantity);
            Accepted(done => ships.UpgradeShip(next.ShipDesignId, done));
            Clock.Advance(TimeSpan.FromSeconds(next.UpgradeTime));
            LoadShip();
        }
        Assert.Equal(
            (Pace.LastShipLevel, CharacterManager.MAX_CHARACTER_LEVEL),
            (PlayerShip.ShipDesign?.ShipLevel, Pace.LastShipLevel * CharacterManager.LEVELS_PER_SHIP)
        );
        foreach (var id in pair)
        {
            var view = Crew.CreateMainCharacter(null, null, Aboard(id), null);
            // The level is read afresh each time round. A refused upgrade fails the test inside
            // Accepted, so the loop can't spin on a level that no longer rises.
            while (Aboard(id).Level < CharacterManager.MAX_CHARACTER_LEVEL)
                Accepted(done => Crew.UpgradeCharacter(view, done));
        }
        Assert.All(pair, id => Assert.Equal(CharacterManager.MAX_CHARACTER_LEVEL, OnServer.Ship.Character(id).Level));
        // The hull loop left just enough minerals for each upgrade, so the merge needs a new
        // supply.
        Arrange(ship => ship.Minerals.Quantity = 1_000_000);

        var merged = Result<VWMainCharacter>(done =>
            Crew.PrestigeCharacters(0, pair[0], pair[1], (error, crew, _) => done(error, crew))
        );
        Assert.Equal(Rarity.Elite, merged.CharacterDesign?.Rarity);
        Assert.DoesNotContain(OnServer.Ship.Characters, crew => pair.Contains(crew.CharacterId));
    }

    [Fact]
    public void Consuming_a_copy_boosts_the_record_that_ship_and_table_share()
    {
        // Hire gives the same design by default, which makes the second a true copy of the first.
        // The Elite one is there to be refused.
        var (id, copy, other) = (Hire(), Hire(), Hire(Rarity.Elite));
        Arrange(ship => ship.CompleteResearch(Designs.Get<ResearchRow>(ResearchIds.Merging)));
        var held = Aboard(id);

        // The one to be consumed comes first and the one to be boosted second.
        Refused("unenhanced copy", done => Crew.ConsumeCharacter(other, id, (error, _) => done(error)));
        Result<VWMainCharacter>(done => Crew.ConsumeCharacter(copy, id, done));

        // The boost must be written into the existing record: views that hold it would otherwise
        // go on showing the old level.
        Assert.Same(held, Aboard(id));
        Assert.Same(held, Crew.GetCharacterByID(id));
        Assert.Equal((1, 1), (held.BoostLevel, OnServer.Ship.Character(id).BoostLevel));
        Assert.DoesNotContain(OnServer.Ship.Characters, crew => crew.CharacterId == copy);

        // A crew member that the ship does not hold is added to the ship from the reply, and the crew table is left.
        var another = Hire();
        // The client forgets the crew member while the server keeps them at boost 1, so the next
        // copy brings 2 and the record has to come from the reply.
        PlayerShip.VWMainCharacters.Remove(Aboard(id));
        Crew.RemoveCharacter(id);
        var boosted = Result<VWMainCharacter>(done => Crew.ConsumeCharacter(another, id, done));
        Assert.Same(boosted, Aboard(id));
        Assert.Equal(2, boosted.BoostLevel);
        Assert.Null(Crew.GetCharacterByID(id));
    }

    [Fact]
    public void Blended_crew_become_dna_which_buys_gear_and_frees_places()
    {
        // Two Elites are worth 20 DNA each, which gives the 40 checked below.
        int[] blended = [Hire(Rarity.Elite), Hire(Rarity.Elite)];
        var vatId = RoomOf(OnServer.Ship, ContentRoomType.Recycling).RoomId;
        var vat = Assert.IsType<VWMainRoom>(PlayerShip.GetRoomByRoomId(vatId));

        foreach (var id in blended)
            Accepted(done => Crew.BlendCharacter(vatId, id, done));
        Assert.Equal(40, vat.CapacityUsed);
        Assert.Equal(blended, vat.BlendedCrews);

        // Sums the quantities, because goggles of one design may lie in one stack or in several.
        int GogglesAboard() =>
            OnServer.Ship.Items.Where(item => item.ItemDesignId == Goggles).Sum(item => item.Quantity);
        var aboard = GogglesAboard();
        // The visor costs more than the 40 DNA in the vat, and the refusal must leave the vat as
        // it was.
        Refused("enough DNA", done => Crew.RedeemItem(vatId, Visor, 1, done));
        // Two goggles take 20 DNA together, so 20 remain. That is the worth of one crew member,
        // and the first one blended leaves the list.
        Accepted(done => Crew.RedeemItem(vatId, Goggles, 2, done));

        Assert.Equal((20, 20), (vat.CapacityUsed, OnServer.Ship.Room(vatId).CapacityUsed));
        Assert.Equal([blended[1]], vat.BlendedCrews);
        Assert.Equal(aboard + 2, GogglesAboard());
    }

    [Fact]
    public void Gear_takes_its_slot_on_one_crew_member_at_a_time()
    {
        // The Elite can wear the vest and the common one cannot, which the last refusal below
        // relies on.
        var (id, other) = (Hire(Rarity.Elite), Hire());
        var (goggles, visor, vest) = (Held(Goggles).ItemId, Held(Visor).ItemId, Held(Vest).ItemId);
        List<int> Worn() => OnServer.Ship.Character(id).ItemIds;

        // The visor is put on last and pushes the goggles out of their slot, so the vest comes
        // first in the result.
        foreach (var itemId in new[] { goggles, vest, visor })
            Accepted(done => Crew.WearItem(id, itemId, done));
        Assert.Equal([vest, visor], Worn());
        Refused("to spare", done => Crew.WearItem(other, visor, done));
        Refused("cannot wear", done => Crew.WearItem(other, vest, done));

        Accepted(done => Crew.RemoveItem(id, vest, done));
        // The ship's gas is an item but no gear. It is written straight into the list, since
        // WearItem is not the way to get an invalid entry there.
        Arrange(ship => ship.Character(id).ItemIds.Add(ship.Gas.ItemId));
        // The id is given twice to show that a repeated one does no harm; the valid visor has to
        // stay on.
        Accepted(done => Crew.FixInvalidEquipment($"{id},{id}", done));
        Assert.Equal([visor], Aboard(id).EquippedItemIds);

        Accepted(done => Crew.RemoveAllItems(id, done));
        Assert.Empty(Worn());
    }

    [Fact]
    public void Commands_are_written_reordered_and_copied_and_come_back_in_order()
    {
        var (id, other) = (Hire(), Hire());
        VWCharacterAction Create(int index, int actionId) =>
            Result<VWCharacterAction>(done => Crew.CreateCharacterAction(id, index, actionId, ConditionIds.None, done));
        // Tuple parts are evaluated from left to right, so the commands are created in the order
        // 0, 1, 2.
        var (first, second, third) = (
            Create(0, ActionIds.ReturnToPost),
            Create(1, ActionIds.GoToMedbay),
            Create(2, ActionIds.UseSpecialPower)
        );

        // Moving the third to the front gives third, first, second. Deleting the first then closes
        // the gap and leaves the third at 0 and the second at 1.
        Accepted(done => Crew.MoveCharacterAction(third.CharacterActionId, 0, done));
        Accepted(done => Crew.DeleteCharacterAction(first.CharacterActionId, done));
        Accepted(done =>
            Crew.EditCharacterAction(second.CharacterActionId, ActionIds.GoToMedbay, ConditionIds.SelfBelowHalf, done)
        );
        // The copy is made before the source is emptied, and must outlive it.
        var pasted = Result<List<VWCharacterAction>>(done => Crew.PasteCharacterActions(id, other, done));
        Accepted(done => Crew.DeleteAllCharacterActions(id, done));
        // Downloading twice shows that a repeated download replaces the rows instead of adding
        // them again.
        for (var twice = 0; twice < 2; twice++)
            Download(handler => Crew.DownloadCharacterActions(handler, PlayerShip.ShipId));

        (int, int, int)[] expected =
        [
            (0, ConditionIds.None, ActionIds.UseSpecialPower),
            (1, ConditionIds.SelfBelowHalf, ActionIds.GoToMedbay),
        ];
        Assert.All(
            [pasted, Aboard(other).CharacterActions],
            list =>
                Assert.Equal(
                    expected,
                    list.Select(row => (row.CharacterActionIndex, row.ConditionTypeId, row.ActionTypeId))
                )
        );
        Assert.Empty(Aboard(id).CharacterActions);
        Assert.True(CharacterManager.downloaded);
    }

    [Fact]
    public void The_download_gives_the_crew_in_reply_order_even_if_one_is_named_like_an_error()
    {
        // A crew member named like an error field must not make the client take the reply for a
        // failure.
        Hire(change: (_, crew) => (crew.CharacterName, crew.IsNew) = ("errorMessage", true));
        Accepted(Crew.MarkCharactersNotNew);
        // Empties the table, so that what is compared below comes from the download.
        Crew.ClearCharacterCollection();

        var crew = Await<Stack<VWMainCharacter>?>(done =>
            Crew.DownloadCharacters(new(Crew.SceneObject, (stack, _, _, _) => done(stack)))
        );

        Assert.NotNull(crew);
        // A stack is read from its top, so the first crew member in the server's list has to lie
        // uppermost.
        Assert.Equal(
            OnServer.Ship.Characters.Select(member => member.CharacterId),
            crew.Select(member => member.CharacterId)
        );
        Assert.Equal(crew, Crew.GetAllCharacters());
        Assert.DoesNotContain(crew, member => member.IsNew);
    }

    /// <summary>
    /// Turns the draw's callback into a pair of recruit and message; the recruit is null when the
    /// draw is refused.
    /// </summary>
    private (VWMainCharacter? Recruit, string Message) Draw(DrawDesign draw) =>
        Await<(VWMainCharacter?, string)>(done =>
            Crew.DrawNewCharacter(draw, (_, crew, _, message, _) => done((crew, message)))
        );
}
