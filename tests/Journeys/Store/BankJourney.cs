/*
 * Drives the bank through the screen as a player would and then looks at the server for what a
 * payment left there. A test with two Play calls uses the second as a restart: it calls no Begin
 * step and arrives home with the captain that the first one left. A payment runs from OpenBank
 * through a price or join key to AnswerPayment, and for a Glint pack it ends as a receipt in the
 * inbox, whose Glint is credited when it is collected. The order of Packs matters, since the
 * sale's mask is turned into an index into it.
 */
namespace Voidwright.Journeys;

public class BankJourney : Journey
{
    /// <summary>
    /// Sought as a part of each recorded request, to show that a cancelled payment never asked the
    /// server to settle an order.
    /// </summary>
    private const string Settle = "/LocalChannel/SettleOrder";

    /// <summary>
    /// Counts the captain's inbox messages by their sender's name, not by pack, so receipts of
    /// different purchases add up. The tests buy one pack each and so wait for exactly 1.
    /// </summary>
    private static int Receipts(Player player)
    {
        // The id comes from the client's own user, so this can be called only once a session has
        // its user loaded.
        var id = UserManager.Instance.user.Id;
        return player.Server.Transact(world =>
            world.Captain(id).Inbox.Count(message => message.UserName == "quillfen")
        );
    }

    /// <summary>
    /// Goes through the same pack twice, first cancelling and then confirming, so that the second
    /// half also proves that a cancelled order does not stand in the way of a new one.
    /// </summary>
    [Fact]
    public void APackIsCancelledOnceAndThenBoughtAndItsReceiptOutlivesARestart()
    {
        Play(player =>
        {
            // With firstPurchaseMade false the first-recharge offer comes up over the bank. The
            // tests that leave the argument out go straight on to the packs.
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.EmailVerificationStatus = LocalServer.EmailVerificationStatus.IsEmailVerified,
                firstPurchaseMade: false
            );
            player.ArriveHome();
            player.OpenBank();
            // Until the first purchase, the bank shows the first-recharge offer over itself.
            player.WaitFor("Buy".In("ChinaPromoMenuPanel"));
            // A tap on the crew member that the offer brings tells about that crew member.
            player.Click(Target.Of<PromoBonusCell>(cell => cell.resourceGroup?.resourceType == CurrencyType.Character));
            player.WaitFor("Marshal Okoro".In(Target.Of<CharacterInfoPopupPanel>()));
            player.Picture("offered-crew-explained");
            player.Click("CloseButton".In(Target.Of<CharacterInfoPopupPanel>()));
            player.WaitForGone(Target.Of<CharacterInfoPopupPanel>());
            player.Click("CloseButton".In("ChinaPromoMenuPanel"));
            player.WaitForGone("ChinaPromoMenuPanel");
            player.Picture("bank");

            // The price is looked up within the card of its product key, which ties the click to
            // that pack and not to another card's price.
            player.ScrollTo("￥6".In("500glint"));
            player.Click("￥6".In("500glint"));
            player.WaitFor("Clip of Glint".In("BankPurchaseInfoPanel"));
            player.Picture("pack");
            // The pack's Glint shows its large picture at its own size.
            var glint = Scenes
                .FindAll<BankPurchaseInfoReward>()
                .First(cell => cell.reward?.resourceType == CurrencyType.Glint);
            var heap = glint.profileImage.Sprite!.Rect.Size;
            // Compares both sides of the place with the sprite's own size. A larger place passes,
            // while one that is smaller in either direction would shrink the picture and fails.
            Assert.True(
                glint.profileImage.Transform.Width >= heap.X && glint.profileImage.Transform.Height >= heap.Y,
                $"a {heap} picture in a {glint.profileImage.Transform.Size} place"
            );
            player.Click("BuyButton");
            player.AnswerPayment(confirm: false);
            // An empty inbox alone could also mean that the server was asked and refused, so the
            // recorded requests are searched as well.
            Assert.Equal(0, Receipts(player));
            Assert.DoesNotContain(player.Server.Requests, request => request.Contains(Settle));
            Assert.False(player.Sees("BankPurchaseInfoPanel"));

            // Cancelling has closed the details, so the pack must be opened again from its card
            // before there is a buy button to click.
            player.Click("￥6".In("500glint"));
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            // AnswerPayment waits only for the payment's window and one second more, so the
            // receipt gets a wait of its own.
            player.WaitUntil(() => Receipts(player) == 1, what: "the receipt is in the inbox");
            Assert.False(player.Sees("BankPurchaseInfoPanel"));
            Assert.Contains(1, UserManager.Instance.user.ActivatedPromotions);
            player.Picture("bought");
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            Assert.Equal(1, Receipts(player));
            // The same entry was checked before the restart. Finding it again shows that it was
            // kept and not only set on the earlier session's user.
            Assert.Contains(1, UserManager.Instance.user.ActivatedPromotions);
            player.OpenBank();
            Assert.True(player.Sees("Clip of Glint"));
            player.Click("CloseButton".In("BankMenuPanel"));
            player.Wait(1);

            // The goods are the receipt's, handed over once when it is collected from the inbox.
            var glint = player.OnServer.Credits;
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Inbox");
            player.WaitFor("Thank you for your purchase: Clip of Glint. Collect your goods here.");
            player.Picture("receipt");
            // Near ties the key to this receipt's text, as other messages in the inbox may have a
            // Collect key too.
            player.Click("Collect".Near("Thank you for your purchase: Clip of Glint. Collect your goods here."));
            player.WaitFor("Collected!");
            // The balance was read after the restart and before collecting, so the 500 must come
            // from the receipt: 200 before would become 700.
            Assert.Equal(glint + 500, player.OnServer.Credits);
        });
    }

    /// <summary>The packs by the bits of the sale's mask: product, Glint, price and title.</summary>
    private static readonly (string Key, int Glint, string Price, string Title)[] Packs =
    [
        ("500glint", 500, "￥6", "Clip of Glint"),
        ("1200glint", 1200, "￥12", "Roll of Glint"),
        ("2500glint", 2500, "￥25", "Stash of Glint"),
        ("6500glint", 6500, "￥60", "Case of Glint"),
        ("14000glint", 14000, "￥128", "Vault of Glint"),
    ];

    /// <summary>
    /// Takes the covered pack and the size of the bonus from the live settings, so the test holds
    /// for whichever of the five packs the day's sale covers.
    /// </summary>
    [Fact]
    public void TheDaysSaleAddsItsGlintToThePackThatItCovers()
    {
        // Declared outside both sessions because the first one sets them and the second needs them
        // for the receipt's title and the final sum.
        var (pack, extra) = (Packs[0], 0);
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            var sale = SettingsManager.Instance.liveOps;
            // The position of the mask's bit is the index of the pack: a mask of 4 gives Log2 = 2,
            // the Stash of Glint. With several bits set, the cast keeps the highest one, so 6 also
            // gives 2. The mask needs a bit among the lowest five, or the index falls outside
            // Packs.
            pack = Packs[(int)Math.Log2(sale.SaleItemMask)];
            // The argument is a percentage. Multiplying first keeps the integer division from
            // losing it: 2500 * 20 / 100 is 500, whereas 20 / 100 alone would be 0.
            extra = pack.Glint * sale.SaleArgument / 100;
            // With an extra of 0 the final sum would hold without any bonus, so the test insists
            // on a real one first.
            Assert.True(extra > 0);
            player.ScrollTo("Glint Rush".In("BankMenuPanel"));
            player.Picture("sale");

            player.ScrollTo(pack.Price.In(pack.Key));
            Assert.True(player.Sees(extra.ToString(System.Globalization.CultureInfo.InvariantCulture).In(pack.Key)));
            player.Picture("sale-pack");
            player.Click(pack.Price.In(pack.Key));
            player.WaitFor(pack.Title.In("BankPurchaseInfoPanel"));
            Assert.True(player.Sees($"x{extra}".In("BankPurchaseInfoPanel")));
            player.Picture("sale-pack-details");
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            player.WaitUntil(() => Receipts(player) == 1, what: "the receipt is in the inbox");
        });
        Play(player =>
        {
            var receipt = $"Thank you for your purchase: {pack.Title}. Collect your goods here.";
            player.ArriveHomeWithRewardsWaiting();
            var glint = player.OnServer.Credits;
            player.Click("Chat");
            player.WaitFor<ChatMenuPanel>();
            player.Click("Inbox");
            player.WaitFor(receipt);
            player.Click("Collect".Near(receipt));
            player.WaitFor("Collected!");
            // Pack and bonus arrive together from the one receipt. For 2500 Glint at 20 percent
            // the balance rises by 3000.
            Assert.Equal(glint + pack.Glint + extra, player.OnServer.Credits);
        });
    }

    /// <summary>In the smallest window every card's name still reads at the kit's small text, whole.</summary>
    [Fact]
    public void TheCardsNamesReadWholeInTheSmallestWindow() =>
        Play(player =>
        {
            Screen.Resize(1024, 600);
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.Picture("small-window");

            // The kit's small text is 8 units, and the canvas's scale there is 1.5.
            const float smallest = 8 * 1.5f - 0.1f;
            // Cards without a title, or with an empty one, have no name to measure and are left
            // out.
            var cards = Scenes
                .FindAll<BankPanelPurchaseButton>()
                .Where(card => card.titleText.Exists() && card.titleText!.Text != "")
                .ToList();
            // A loop over no cards would pass, so the list must hold at least the largest pack and
            // one of the offers, whose keys begin with "sale".
            Assert.Contains(cards, card => card.productId == Packs[^1].Key);
            Assert.Contains(cards, card => card.productId.StartsWith("sale", StringComparison.Ordinal));
            foreach (var card in cards)
            {
                var name = card.titleText!;
                player.ScrollTo(name.Text.In(card));
                // If the same wording is drawn more than once, the smallest one decides. A name
                // that is not among the drawn texts at all fails the test here too.
                var pixels = player.TextSizes().Where(text => text.Text == name.Text).Min(text => text.Pixels);
                Assert.True(pixels >= smallest, $"{name.Text} is drawn {pixels:0.#} pixels high.");
                // A name can be large enough and still be cut off, so the fit is checked apart
                // from the size.
                Assert.False(name.Layout.Overflows, $"{name.Text} does not fit its card.");
            }
            // A pack's Glint and its bonus keep the kit's strong size, as large in the largest pack as in the first.
            var shown = cards
                .Where(card => card.bankMenuPurchaseAmountPanel.IsActiveInHierarchy)
                .SelectMany(card => new[] { card.bankMenuPurchaseAmountText, card.bankMenuExtraPurchaseAmountText })
                .OfType<TextLabel>()
                .Where(text => text.SceneObject.IsActiveInHierarchy)
                .ToList();
            // Assert.All passes on an empty list, so the largest pack's amount must first be shown
            // to be among the labels.
            Assert.Contains(
                shown,
                text => text == cards.Single(card => card.productId == Packs[^1].Key).bankMenuPurchaseAmountText
            );
            // The margin of 0.01 allows for rounding in the layout's font size, not for a visibly
            // smaller text.
            Assert.All(
                shown,
                text =>
                    Assert.True(
                        text.Layout.UsedFontSize >= TextStyle.Strong.Size - 0.01f,
                        $"{text.Text} is drawn at {text.Layout.UsedFontSize:0.##} units."
                    )
            );
            player.ScrollTo(cards[^1].buyButton);
            player.Picture("small-window-offers");
        });

    [Fact]
    public void TheMessengerLoginIsTakenToTheServerWhichRefusesItsPayments()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.Picture("messenger-login");
            player.Click("Messenger Login".In("BankMenuPanel"));
            player.WaitFor("This server cannot reach the messenger's payments.");
            player.Picture("messenger-refused");
            // The message alone could have been made by the client. The recorded request shows
            // that the login really went to the server.
            Assert.Contains(player.Server.Requests, request => request.Contains("/UserService/UserOpenLoginAuthorize"));
            player.Click("Ok");
            player.WaitForGone("This server cannot reach the messenger's payments.");
            // Signed in but refused by the server, the messenger offers no pay key, since nothing paid through it
            // could be credited.
            Assert.False(player.Sees("Messenger Login"));
            Assert.False(player.Sees("Messenger Pay"));
            // The two checks before this one would also hold if the bank had closed, so a pack
            // must still be there to see.
            Assert.True(player.Sees("Clip of Glint"));
            player.Picture("messenger-signed-in");
        });
    }

    [Fact]
    public void AOnceOnlyOfferGoesAwayWhenBoughtAndStaysAway()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.ScrollTo("￥30".In("sale3-Captain's Chest"));
            player.Picture("offers");
            player.Click("￥30".In("sale3-Captain's Chest"));
            player.WaitFor("Captain's Chest".In("BankPurchaseInfoPanel"));
            player.Picture("chest");
            player.Click("BuyButton");
            player.AnswerPayment(confirm: true);
            // The name is sought on the whole screen, so both the offer's card and the details
            // panel have to be gone.
            player.WaitUntil(() => !player.Sees("Captain's Chest"), what: "the chest leaves the bank");
            // Another offer must remain, which tells the removal of one card from a bank that is
            // empty or closed.
            Assert.True(player.Sees("Dockside Deal"));
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            Assert.False(player.Sees("Captain's Chest"));
            // The missing card is only what the client shows, so the server's own list is read
            // too.
            Assert.Contains(112, player.OnServer.ActivatedPromotions);
        });
    }

    /// <summary>
    /// Follows the membership from the join key to the server's expiry date, and then checks that a
    /// new session shows it without another payment.
    /// </summary>
    [Fact]
    public void TheMembershipIsJoinedOnceAndShowsAsSubscribedAfterARestart()
    {
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Graduate());
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.Click("Voidwright Membership");
            player.WaitFor("Join");
            player.Picture("membership");
            player.Click("Join");
            // The channel's payment leaves the join key usable; only the bank's own keys are locked meanwhile.
            player.WaitFor("Pretend Payment");
            Assert.True(
                Scenes.FindAll<SubscriptionJoinButton>().Single().GetComponentInChildren<Button>()!.Interactable,
                "The join key is locked while the channel pays."
            );
            player.AnswerPayment(confirm: true);
            player.WaitForGone("SubscriptionInfoPanel");
            player.WaitFor("Subscribed");
            // The limit lies below a full 30 days because time passes during the payment. An
            // expiry 30 days after joining passes, one of 29 days does not.
            Assert.True(player.OnServer.VipExpiryDate > player.Clock.GetUtcNow().UtcDateTime.AddDays(29));
        });
        Play(player =>
        {
            player.ArriveHomeWithRewardsWaiting();
            player.OpenBank();
            player.WaitFor("Subscribed");
            player.Picture("subscribed");
        });
    }
}
