/*
 * Tests the item manager's design queries, its reading of design tables and its handling of server
 * replies. Designs come from TestDesigns or from containers passed to ReadFromContainer and the
 * union reader, while activation and download tests queue a reply on the fake server and wait for
 * the callbacks. The manager, the ship and the settings are shared instances, so the constructor
 * puts a new empty ship in place before every test.
 */
namespace Voidwright.Game.Tests;

public sealed class ItemManagerTests : GameTest
{
    public ItemManagerTests() => ShipManager.Instance.PlayerShip = new() { ShipId = 1 };

    private static ItemManager Items => ItemManager.Instance;

    [Fact]
    public void Family_queries_take_the_first_of_equals_and_only_what_is_researched()
    {
        // Marks 2 and 3 both descend from 1 and so stand on the same level, where the first one,
        // 2, wins. While no research is completed the researched query finds nothing.
        TestDesigns.Add(Mark(1, parent: 0), Mark(2, parent: 1, research: 20), Mark(3, parent: 1, research: 30));
        Assert.Equal(
            (2, null),
            (Items.GetTopLevelItemDesign(1)?.ItemDesignId, Items.GetHighestResearchedItemDesign(1))
        );

        // Only the research for mark 3 is completed, so the researched query skips mark 2 and
        // gives 3.
        ResearchManager.Instance.AddObjectToResearchDict(
            new() { ResearchDesignId = 30, ResearchState = ResearchState.Completed }
        );
        ShipManager
            .Instance
            .PlayerShip
            ?.VWMainItems = [
                new()
                {
                    ItemId = 1,
                    ShipId = 1,
                    ItemDesignId = 1,
                    Quantity = 2,
                },
                new()
                {
                    ItemId = 2,
                    ShipId = 1,
                    ItemDesignId = 2,
                    Quantity = 3,
                },
            ];

        Assert.Equal(3, Items.GetHighestResearchedItemDesign(1)?.ItemDesignId);
        // The stock of the whole family counts, 2 + 3 = 5, although none of mark 3 is held. A
        // limit of 6 leaves room for one more and a limit of 5 does not.
        Assert.Equal((true, false), (Items.CanPurchaseItem(3, 6), Items.CanPurchaseItem(3, 5)));
        Assert.Equal(0, Items.GetHighestMissileSystemDamageByRootItemDesignId(99));
    }

    /// <summary>
    /// Indexes 2, 0 and 1 for actions 1, 2 and 3 give the order 2, 3, 1.
    /// </summary>
    [Fact]
    public void Actions_come_in_index_order_and_a_repeated_id_stops_the_read_after_the_first_ones()
    {
        ItemDesignAction Action(int id, int index) =>
            new()
            {
                ItemDesignActionId = id,
                ItemDesignId = 7,
                ItemDesignActionIndex = index,
            };
        Items.ReadFromContainer(
            new ItemDesignActionContainer { itemDesignActions = [Action(1, 2), Action(2, 0), Action(3, 1)] }
        );
        Assert.Equal(
            [2, 3, 1],
            Items.GetItemDesignActionsByItemDesignId(7).Select(action => action.ItemDesignActionId)
        );

        Assert.ThrowsAny<ArgumentException>(() =>
            Items.ReadFromContainer(
                new ItemDesignActionContainer { itemDesignActions = [Action(4, 0), Action(5, 1), Action(4, 2)] }
            )
        );
        // The read empties the table first, so actions 1 to 3 are gone, and it adds entries one by
        // one, so 4 and 5 are in place when the second 4 throws. A caller that catches the
        // exception is left with a partial table.
        Assert.Equal([4, 5], Items.GetItemDesignActionsByItemDesignId(7).Select(action => action.ItemDesignActionId));
    }

    [Fact]
    public void A_union_stamps_the_actions_it_carries_but_not_the_designs()
    {
        // Versions other than zero give the tables something to be stamped with, so that a stamped
        // table can be told from one that was merely filled.
        SettingsManager.Instance.settings.ItemDesignActionVersion = 6;
        SettingsManager.Instance.settings.ItemDesignVersion = 4;

        Items.OnParsingDesignFromUnionContainer(
            new()
            {
                Children =
                {
                    new ItemDesignContainer { itemDesigns = [new() { ItemDesignId = 3 }] },
                    new ItemDesignActionContainer { itemDesignActions = [new() { ItemDesignActionId = 8 }] },
                },
            }
        );

        // The design can be used at once, yet its table does not count as loaded or current; the
        // actions from the same union do.
        Assert.NotNull(Items.GetItemDesignByID(3));
        Assert.Equal(
            (true, false),
            (Items.HasLoadedDesignsHelper("ItemDesignActions"), Items.HasLoadedDesignsHelper("ItemDesigns"))
        );
        Assert.Equal((true, false), (DesignTables.ItemDesignActions.IsCurrent, DesignTables.ItemDesigns.IsCurrent));
    }

    [Fact]
    public void A_union_without_a_table_empties_it_before_reading_its_cache_file()
    {
        Items.ReadFromContainer(new ItemDesignContainer { itemDesigns = [new() { ItemDesignId = 3 }] });
        Items.ReadFromContainer(
            new ItemDesignActionContainer { itemDesignActions = [new() { ItemDesignActionId = 8, ItemDesignId = 3 }] }
        );

        // No actions file has been written, so the actions end empty; the designs' file now holds design 4.
        Items.OnParsingDesignFromUnionContainer(
            new() { Children = { new ItemDesignContainer { itemDesigns = [new() { ItemDesignId = 4 }] } } }
        );
        // The cache file is read after the call has returned, so a step is needed before the
        // outcome can be judged.
        Step();
        Assert.Empty(Items.GetItemDesignActionsByItemDesignId(3));

        // Design 3 is put back in memory while the file still holds 4. Finding 4 and no longer 3
        // afterwards shows that the table was emptied and then filled from the file, not merged
        // with it.
        Items.ReadFromContainer(new ItemDesignContainer { itemDesigns = [new() { ItemDesignId = 3 }] });
        Items.OnParsingDesignFromUnionContainer(new() { Children = { new ItemDesignActionContainer() } });
        StepUntil(() => Items.GetItemDesignByID(4) is { });
        Assert.Null(Items.GetItemDesignByID(3));
    }

    [Fact]
    public void A_name_search_finds_tradable_designs_in_either_language_shortest_first()
    {
        // Design 3 matches by name but has no flag for trading, and 5 does not match. Of the rest,
        // 2 matches through its English name, and the limit of 2 drops 1, the longest name.
        TestDesigns.Add(
            Named(1, "Long Rifle"),
            Named(2, "Gewehr", "Rifle"),
            Named(3, "Rifle", flags: 0),
            Named(4, "Rifles"),
            Named(5, "Hat")
        );

        var (found, searchId) = Await<(List<ItemDesign>, int)>(done =>
            Items.SearchForItemDesignByName("RIFLE", 2, 41, (designs, id) => done((designs, id)))
        );

        Assert.Equal([2, 4], found.Select(design => design.ItemDesignId));
        // The search id comes back unchanged, so a caller can tell which search an answer belongs
        // to.
        Assert.Equal(41, searchId);
    }

    /// <summary>
    /// The last argument chooses the readable name when true and the wire name when false. Values
    /// without a name give an empty text, an unknown category falls back to All, and a reward type
    /// is written as its number.
    /// </summary>
    [Fact]
    public void Enumerations_have_a_wire_name_and_a_readable_one_with_the_markets_gaps()
    {
        (string Expected, string Actual)[] texts =
        [
            ("<color=#9768D1FF>Epic</color>", ItemManager.RarityEnumString(Rarity.Epic, true)),
            ("", ItemManager.RarityEnumString((Rarity)7, false)),
            ("", ItemManager.SubTypeEnumString(ItemSubType.SpeedUpConstruction, false)),
            ("ShipSkin", ItemManager.MarketFilterItemTypeEnumString(MarketFilterItemType.ShipWrap, false)),
            ("Material", ItemManager.MarketFilterItemTypeEnumString(MarketFilterItemType.Artifact, true)),
            ("SituationItem", ItemManager.MarketFilterItemTypeEnumString(MarketFilterItemType.SituationItem, false)),
            ("", ItemManager.MarketFilterItemTypeEnumString(MarketFilterItemType.SkipBattlePassTiers, true)),
            ("", ItemManager.MarketFilterItemTypeEnumString((MarketFilterItemType)64, false)),
            ("AI", ItemManager.MarketFilterItemTypeEnumString(MarketFilterItemCategory.Blueprints, 3, false)),
            ("5", ItemManager.MarketFilterItemTypeEnumString(MarketFilterItemCategory.Rewards, 5, false)),
            ("All", ItemManager.MarketFilterItemCategoryEnumString((MarketFilterItemCategory)9, false)),
        ];

        Assert.All(texts, text => Assert.Equal(text.Expected, text.Actual));
        // Index 40 still has a subtype, while 41 gives None instead of failing. In the other
        // direction, a value without a place gives index 0.
        Assert.Equal(
            [ItemSubType.SkipBattlePassTiers, ItemSubType.None],
            new[] { 40, 41 }.Select(ItemManager.SubTypeEnumForIndex)
        );
        Assert.Equal(
            [7, 0],
            new[] { ItemSubType.GasPack, (ItemSubType)3 }.Select(ItemManager.SequentialIndexForSubType)
        );
    }

    [Fact]
    public void A_reward_that_came_as_a_record_replaces_its_text_entry_and_only_items_are_left_unapplied()
    {
        Server.Reply(
            """
            <ItemService><ActivateItem result="item:301x2|character:45|gas:0|glint:5">
              <Item ItemId="9" ItemDesignId="301" Quantity="6"/><Character CharacterId="3" CharacterDesignId="45"/>
            </ActivateItem></ItemService>
            """
        );

        var rewards = Await<List<VWResourceGroup>?>(done => Items.UseItem(1, 0, (gained, _) => done(gained)));

        // The records take the place of the item and character entries and stand after what is
        // left of the text, with their own quantity, 6 instead of 2, and their database id. The
        // gas entry of 0 is dropped.
        Assert.Equal(
            [(CurrencyType.Glint, 5, 0), (CurrencyType.Item, 6, 9), (CurrencyType.Character, 1, 3)],
            rewards?.Select(reward => (reward.resourceType, reward.quantity, reward.databaseId))
        );
        Assert.NotNull(CharacterManager.Instance.GetCharacterByID(3));
        // The character is put aboard by UseItem itself, but the item is only reported and the
        // ship's stock stays empty.
        Assert.Equal(
            (1, 0),
            (ShipManager.Instance.PlayerShip?.Characters.Length, ShipManager.Instance.PlayerShip?.Items.Length)
        );
    }

    [Fact]
    public void An_unreadable_record_stops_the_reading_and_leaves_the_rewards_as_the_text_gave_them()
    {
        Server.Reply(
            """
            <ItemService><ActivateItem result="character:45|glint:5">
              <Character CharacterId="3" CharacterDesignId="45"/><Item ItemId="x" ItemDesignId="301"/>
              <Room RoomId="8" RoomDesignId="7"/>
            </ActivateItem></ItemService>
            """
        );

        // The callback gets both the rewards and an error here, so an error does not imply that
        // the rewards are null.
        var (rewards, error) = Await<(List<VWResourceGroup>?, VWServerMessage?)>(done =>
            Items.UseItem(1, 0, (gained, refusal) => done((gained, refusal)))
        );

        Assert.Equal(SimpleManager.ParseErrorText, error?.Message);
        // Even the character, whose record was read, keeps its text entry with database id 0:
        // records replace entries only when the whole reading succeeds.
        Assert.Equal(
            [(CurrencyType.Character, 45, 0), (CurrencyType.Glint, 0, 0)],
            rewards?.Select(reward => (reward.resourceType, reward.resourceId, reward.databaseId))
        );
        // The crew member read before the fault stays aboard; the room after it is never reached.
        Assert.NotNull(CharacterManager.Instance.GetCharacterByID(3));
        Assert.DoesNotContain(ShipManager.Instance.PlayerShip?.Rooms ?? [], room => room.RoomId == 8);
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_failed_activation_reaches_every_action_in_order()
    {
        // The failure comes from the HTTP status, with an empty body.
        Server.Reply("", status: 500);
        List<string> heard = [];

        // The first 21 characters of the message are just the place in brackets,
        // (ItemManager:UseItem), which keeps the rest of the text out of the comparison.
        Items.UseItem(
            1,
            0,
            (rewards, error) => heard.Add($"{rewards is null} {error?.Message[..21]}"),
            (_, commands) => heard.Add($"crew {commands.Count}"),
            (_, commands) => heard.Add($"room {commands.Count}")
        );
        StepUntil(() => heard.Count > 0);

        // The crew and room actions are called on failure too, with empty lists, and after the
        // main one, so callers waiting on any of them are not left hanging.
        Assert.Equal(["True (ItemManager:UseItem)", "crew 0", "room 0"], heard);
        TakeErrors();
    }

    /// <summary>
    /// A refusal is an errorMessage attribute on any element, trimmed, and it gives a null list;
    /// the same word as an attribute's value is no refusal. A bad record or broken XML keeps the
    /// items read before it and reports a parse error. A refusal goes before broken XML, even when
    /// it stands behind the break, and then only the request runner logs.
    /// </summary>
    [Theory]
    [InlineData("""<A Name="errorMessage"><Items><Item/><Item/></Items></A>""", 2, "ReadItems Success", 0)]
    [InlineData("""<A><Item/><B errorMessage=" No. "/></A>""", null, "No.", 0)]
    [InlineData("""<A><Item/><Item ItemId="x"/></A>""", 1, SimpleManager.ParseErrorText, 1)]
    // Broken XML is logged by the request runner as well as by the item reader.
    [InlineData("""<A><Item ItemId="3"/><Item ItemId="4"><B></Item></A>""", 1, SimpleManager.ParseErrorText, 2)]
    [InlineData("""<A><Item ItemId="3"/><Item ItemId="4"><B></Item><C errorMessage=" No. "/></A>""", null, "No.", 1)]
    public void An_item_list_fails_only_on_a_real_refusal_or_fault(
        string reply,
        int? count,
        string expected,
        int logged
    )
    {
        Server.Reply(reply);

        var outcome = Await<(int?, string)>(done =>
            Items.DownloadItems<VWMainItem>(
                new(Items.SceneObject, (items, message, _, _) => done((items?.Count, message)))
            )
        );

        Assert.Equal((count, expected), outcome);
        // The flag is set after a refusal or a fault as well, so it tells that a download has
        // ended, not that it succeeded.
        Assert.True(ItemManager.downloaded);
        Assert.Equal(logged, TakeErrors().Count);
    }

    /// <summary>
    /// Root 1 makes the marks one family; a parent of 0 marks its first member, and a research id
    /// of 0 means that none is named.
    /// </summary>
    private static ItemDesign Mark(int id, int parent, int research = 0) =>
        new()
        {
            ItemDesignId = id,
            RootItemDesignId = 1,
            ParentItemDesignId = parent,
            RequiredResearchDesignId = research,
        };

    /// <summary>
    /// Flags default to 1, which lets the name search find the design; 0 keeps it out.
    /// </summary>
    private static ItemDesign Named(int id, string name, string english = "", int flags = 1) =>
        new()
        {
            ItemDesignId = id,
            ItemDesignName = name,
            ItemDesignNameEN = english,
            Flags = flags,
        };
}
