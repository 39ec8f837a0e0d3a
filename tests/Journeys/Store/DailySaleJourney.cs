/*
 * Moves the calendar on with Skip and checks that each day's sale shows the same goods wherever
 * the bank and its counter tell of it. The first test walks through three days with one captain, a
 * Play for each day and one more to collect the purchase, while the second goes straight to the
 * fleet's sale on the fourth. Within a session the live settings give the kind of sale, and
 * Covered gives the pack that carries it. The skips must stand before the sessions they are meant
 * for, since the expected kinds depend on the number of days passed.
 */
namespace Voidwright.Journeys;

/// <summary>The day's sale on the days after a day of extra Glint: a crew member, then a room, then crates.</summary>
public class DailySaleJourney : Journey
{
    /// <summary>The packs by the bits of the sale's mask: product, price and title.</summary>
    private static readonly (string Key, string Price, string Title)[] Packs =
    [
        ("500glint", "￥6", "Clip of Glint"),
        ("1200glint", "￥12", "Roll of Glint"),
        ("2500glint", "￥25", "Stash of Glint"),
        ("6500glint", "￥60", "Case of Glint"),
        ("14000glint", "￥128", "Vault of Glint"),
    ];

    /// <summary>
    /// Works out the pack from the settings at each reading, by the position of the mask's bit: a
    /// mask of 4 gives index 2, the Stash of Glint. It needs a session with its settings loaded and
    /// a bit among the lowest five. The tests copy it into a local, so that all steps of one
    /// session keep to one pack.
    /// </summary>
    private static (string Key, string Price, string Title) Covered =>
        Packs[(int)Math.Log2(SettingsManager.Instance.liveOps.SaleItemMask)];

    /// <summary>
    /// Counts the messages from the receipts' sender in the captain's inbox on the server, whatever
    /// they are for. The tests wait for 1, as each buys once.
    /// </summary>
    private static int Receipts(Player player)
    {
        // Read from the client's user, so a session must be running with its captain loaded.
        var id = UserManager.Instance.user.Id;
        return player.Server.Transact(world =>
            world.Captain(id).Inbox.Count(message => message.UserName == "quillfen")
        );
    }

    /// <summary>
    /// Only the crew member's day is played through to the purchase and the collecting. The room's
    /// and the crates' days check what the bank shows and buy nothing.
    /// </summary>
    [Fact]
    public void EachDaysGoodsShowInTheBankAndTheCrewMemberBoughtJoinsTheShip()
    {
        // Skipped before the first session, so that the captain is created on the day of the crew
        // sale and the creation date set below counts from that day.
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            // An older account, so that the day's own sale shows rather than the new captains' one.
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.CreationDate = captain.World.Now.AddDays(-5)
            );
            player.ArriveHomeWithRewardsWaiting();
            // Checked before anything is clicked, so that a changed order of sales fails here with
            // the two kinds named, and not later on a missing caption.
            Assert.Equal(SaleType.Character, SettingsManager.Instance.liveOps.SaleType);
            // Goes the way of OpenBank step by step, because the counter's menu has a line about
            // the sale that has to be read before the bank covers it.
            player.Click("GlintCounter");
            player.WaitFor("On Sale: Free Cinder Kate on purchase".In("ResourceSubMenu"));
            player.Wait(0.3f);
            player.Picture("crew-sale-counter");

            player.Click("BANK");
            player.WaitFor("Bank".In("BankMenuPanel"));
            player.ScrollTo("SaleBankButton");
            player.Wait(0.5f);
            player.Picture("crew-sale");
            player.Click("Cinder Kate".In("SalePanel"));
            player.WaitFor("Cinder Kate".In(Target.Of<CharacterInfoPopupPanel>()));
            player.Picture("crew-sale-explained");
            player.Click("CloseButton".In(Target.Of<CharacterInfoPopupPanel>()));
            player.WaitForGone(Target.Of<CharacterInfoPopupPanel>());

            // Read once the sale is known to be the day's own, and kept for the card, the details
            // and the purchase.
            var pack = Covered;
            player.ScrollTo(pack.Price.In(pack.Key));
            // The badge gives the number of goods that come with the pack: one crew member here,
            // two crates on the item day and five in the fleet's sale.
            Assert.True(player.Sees("+1".In(pack.Key)));
            player.Picture("crew-sale-pack");
            // The pack's other face tells of the sale, and a tap on the crew member shown there explains her.
            player.Click("InfoButton".In(pack.Key));
            player.WaitFor("Daily sale".In(pack.Key));
            player.Wait(0.5f);
            player.Picture("crew-sale-pack-flipped");
            player.Click(Target.Of<CharacterViewController>().In(pack.Key));
            player.WaitFor("Cinder Kate".In(Target.Of<CharacterInfoPopupPanel>()));
            player.Click("CloseButton".In(Target.Of<CharacterInfoPopupPanel>()));
            player.WaitForGone(Target.Of<CharacterInfoPopupPanel>());
            // The same button turns the card back. The wait for the sale's text to go makes sure
            // that the front, with the price, is there before the next click.
            player.Click("InfoButton".In(pack.Key));
            player.WaitForGone("Daily sale".In(pack.Key));
            player.Click(pack.Price.In(pack.Key));
            player.WaitFor(pack.Title.In("BankPurchaseInfoPanel"));
            player.WaitFor("Cinder Kate".In("BankPurchaseInfoPanel"));
            player.Picture("crew-sale-pack-details");
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            // The receipt must be on the server before this session ends, because the next one
            // begins by collecting it.
            player.WaitUntil(() => Receipts(player) == 1, what: "the receipt is in the inbox");
            // The free crew member comes once a day: the sale leaves the bank when the pack is bought.
            player.WaitUntil(() => !player.Sees("Cinder Kate Signs On"), what: "the sale leaves the bank");
            player.Picture("crew-sale-bought");
        });
        Play(player =>
        {
            // The title is written out, so it holds only while this day's sale covers the third
            // pack. If the mask for the day changes, this text must change with it.
            const string receipt = "Thank you for your purchase: Stash of Glint. Collect your goods here.";
            player.ArriveHomeWithRewardsWaiting();
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Inbox");
            player.WaitFor(receipt);
            player.Click("Collect".Near(receipt));
            player.WaitFor("Collected!");
            player.Picture("crew-sale-collected");
            // Looks for her by design among the crew of the server's ship, once the collecting is
            // confirmed, so a crew member shown only by the client would not do.
            Assert.Contains(player.OnServer.Ship.Characters, crew => crew.Design.Id == Content.CrewIds.CinderKate);
        });
        // The day turns between two sessions, so the next one loads the new sale as it starts. The
        // captain is the same and now six days old, still past the new captains' sale.
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            Assert.Equal(SaleType.Room, SettingsManager.Instance.liveOps.SaleType);
            player.Click("GlintCounter");
            player.WaitFor("On Sale: Free Shield Generator Lv1 on purchase".In("ResourceSubMenu"));
            player.Click("BANK");
            player.WaitFor("Bank".In("BankMenuPanel"));
            player.ScrollTo("SaleBankButton");
            // The panel adds the quantity to the name, even for a single room, while the counter's
            // line gives the name alone.
            Assert.True(player.Sees("Shield Generator Lv1 x 1".In("SalePanel")));
            player.Wait(0.5f);
            player.Picture("room-sale");
            player.Click("Shield Generator Lv1 x 1".In("SalePanel"));
            player.WaitFor("Shield Generator Lv1".In(Target.Of<RoomInfoPopupPanel>()));
            player.Picture("room-sale-explained");
            player.Click("CloseButton".In(Target.Of<RoomInfoPopupPanel>()));
            player.WaitForGone(Target.Of<RoomInfoPopupPanel>());
            // Worked out again, since the day's mask may cover another pack than the one bought in
            // the crew sale.
            var pack = Covered;
            player.ScrollTo(pack.Price.In(pack.Key));
            player.Click(pack.Price.In(pack.Key));
            player.WaitFor(pack.Title.In("BankPurchaseInfoPanel"));
            player.WaitFor("Shield Generator Lv1".In("BankPurchaseInfoPanel"));
            player.Picture("room-sale-pack-details");
        });
        Skip(TimeSpan.FromDays(1));
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            // The third kind in the row, three days on from the start. The steps are those of the
            // room's day, but the goods now come as two of a kind.
            Assert.Equal(SaleType.Item, SettingsManager.Instance.liveOps.SaleType);
            player.Click("GlintCounter");
            player.WaitFor("On Sale: Free Officer's Crate on purchase".In("ResourceSubMenu"));
            player.Click("BANK");
            player.WaitFor("Bank".In("BankMenuPanel"));
            player.ScrollTo("SaleBankButton");
            Assert.True(player.Sees("Officer's Crate x 2".In("SalePanel")));
            player.Wait(0.5f);
            player.Picture("item-sale");
            player.Click("Officer's Crate x 2".In("SalePanel"));
            // Crates explain themselves in the item panel, where the crew member and the room each
            // had a popup of their own.
            player.WaitFor("Officer's Crate".In(Target.Of<BPItemInfoPanel>()));
            player.Picture("item-sale-explained");
            player.Click("CloseButton".In(Target.Of<BPItemInfoPanel>()));
            player.WaitForGone(Target.Of<BPItemInfoPanel>());
            var pack = Covered;
            player.ScrollTo(pack.Price.In(pack.Key));
            Assert.True(player.Sees("+2".In(pack.Key)));
            player.Picture("item-sale-pack");
            // The pack's other face shows the crate as a generic item, which explains itself at a tap.
            player.Click("InfoButton".In(pack.Key));
            player.WaitFor("Daily sale".In(pack.Key));
            player.Wait(0.5f);
            player.Picture("item-sale-pack-flipped");
            player.Click(Target.Of<GenericUIItem>().In(pack.Key));
            player.WaitFor("Officer's Crate".In(Target.Of<BPItemInfoPanel>()));
        });
    }

    /// <summary>
    /// Checks the sale from its announcement to the gift's arrival on the fleet's channel. The
    /// captain has to join a fleet before buying, since the gift is posted there.
    /// </summary>
    [Fact]
    public void AFleetGiftSaleIsAnnouncedToAFleetsMemberAndItsCratesArePostedToTheFleet()
    {
        // The other test finds the crew member, the room and the crates after one, two and three
        // days, so four days lead to the fleet's gift.
        Skip(TimeSpan.FromDays(4));
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // Five days old, as in the other test, so that the sale for new captains does
                    // not take the place of the day's own.
                    captain.CreationDate = captain.World.Now.AddDays(-5);
                    // A finished training, so that the captain's log greets the captain with the day's sale.
                    var crew = captain.Ship.Characters[0];
                    (crew.TrainingDesignId, crew.TrainingEndDate) = (100, captain.World.Now.AddHours(-1));
                }
            );
            player.ArriveHome();
            Assert.Equal(SaleType.FleetGift, SettingsManager.Instance.liveOps.SaleType);
            player.WaitFor("CAP LOG");
            player.WaitFor(Target.Of<SaleBanner>());
            player.Wait(0.5f);
            player.Picture("fleet-sale-news");
            player.Press(KeyCode.Escape);
            // The log opened over the home scene, so it must be gone before the steps that follow
            // can use the HUD.
            player.WaitUntil(() => !AnnouncementsMenuPanel.singletonObject.Exists());
            // The fleet's crates are for the members of a fleet, so the captain joins one first.
            player.JoinCopperComets();

            player.Click("GlintCounter");
            player.Wait(0.3f);
            player.Picture("fleet-sale-counter");
            player.Click("BANK");
            player.WaitFor("Bank".In("BankMenuPanel"));
            // The settings are read after the captain has joined, and the pack found there is used
            // for the badge, the details and the purchase alike.
            var pack = Covered;
            player.ScrollTo(pack.Price.In(pack.Key));
            Assert.True(player.Sees("+5".In(pack.Key)));
            player.Picture("fleet-sale-pack");
            player.Click(pack.Price.In(pack.Key));
            player.WaitFor(pack.Title.In("BankPurchaseInfoPanel"));
            player.WaitFor("Gifts for Fleet: Officer's Crate".In("BankPurchaseInfoPanel"));
            player.Picture("fleet-sale-pack-details");
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.WaitUntil(() => Receipts(player) == 1, what: "the receipt is in the inbox");
            // The fleet's id is read only now, after joining, because it picks the channel on
            // which the gift is looked for.
            var (id, fleetId) = (UserManager.Instance.user.Id, UserManager.Instance.user.AllianceId);
            // Last takes the newest gift on the channel, and throws if there is none, so a gift
            // that was not posted fails the test here. The interpolation turns the field into
            // text, whatever type it holds.
            var gift = player
                .Server.PushesOn(LocalServer.Channel.Alliance(fleetId))
                .Last(line => $"{line["ActivityType"]}" == "Gift");
            // Both halves are compared as text: the giver must be the buyer, and the argument
            // joins item id and count, so an id of 7 would read "item:7x5". The 5 is the number on
            // the pack's badge.
            Assert.Equal(
                ($"{id}", $"item:{Content.ItemIds.OfficersCrate}x5"),
                ($"{gift["UserId"]}", $"{gift["ActivityArgument"]}")
            );
            player.Click("CloseButton".In("BankMenuPanel"));
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Fleet");
            // The chat itself is only pictured, after a second to fill. What the test asserts
            // about the gift is the push checked above.
            player.Wait(1);
            player.Picture("fleet-sale-gift-posted");
        });
    }
}
