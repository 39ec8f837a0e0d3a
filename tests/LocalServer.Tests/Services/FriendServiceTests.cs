/*
 * Exercises friendship between captains, mostly as a pair in which one asks and the other answers.
 * A tie has a type for each side, Invited for the asker and Approval for the one asked, until both
 * read Friend; a block reads Ignore, and an ended tie disappears from the lists. The tests change
 * it through the UserService requests, then read each captain's own list, the pushes on their
 * channels and their kept private messages.
 */
using System.Xml.Linq;

namespace Voidwright.LocalServer.Tests;

public sealed class FriendServiceTests : ServerTest
{
    /// <summary>
    /// Gives both captains fixed names and trophies, which the tests compare with what the server
    /// shows. The values are written straight into the world, so no request or push comes from it.
    /// </summary>
    private (Caller Asker, Caller Asked) TwoCaptains()
    {
        var (asker, asked) = (SignInNew(), SignInNew());
        asker.Edit(captain => (captain.Name, captain.Trophy) = ("Vela", 120));
        asked.Edit(captain => (captain.Name, captain.Trophy) = ("Orrin", 340));
        return (asker, asked);
    }

    /// <summary>
    /// Asks as the caller for the caller's own id, because a request for anyone else's list is
    /// refused. A reply without entries gives an empty list, not a failure.
    /// </summary>
    private static List<(int, string, string)> Friends(Caller caller) =>
        [
            .. caller
                .Ask("/UserService/ListFriends", new { UserId = caller.Id })
                .Elements("Friends")
                .Elements("Friend")
                .Select(friend =>
                    (
                        (int)friend.Attribute("FriendUserId")!,
                        (string)friend.Attribute("FriendType")!,
                        (string)friend.Attribute("Name")!
                    )
                ),
        ];

    /// <summary>
    /// Follows a friendship from request to removal, checking at each step what the two sides see.
    /// </summary>
    [Fact]
    public void A_request_waits_for_the_other_captain_and_either_may_end_the_friendship()
    {
        var (asker, asked) = TwoCaptains();

        // The reply is the asker's side of the tie, so it shows the name and trophies of the
        // captain asked.
        var sent = asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id }).Element("Friend")!;
        Assert.Equal(
            ("Invited", "Orrin", 340),
            (
                (string?)sent.Attribute("FriendType"),
                (string?)sent.Attribute("Name"),
                (int?)sent.Attribute("FriendTrophy")
            )
        );
        Assert.Equal([(asker.Id, "Approval", "Vela")], Friends(asked));
        Assert.Contains("already asked", asker.Refusal("/UserService/AddFriend2", new { friendUserId = asked.Id }));
        // Only the captain who was asked can accept. For the asker there is no request to answer,
        // only one they sent.
        Assert.Contains(
            "not asked you",
            asker.Refusal("/UserService/AcceptFriendRequest", new { friendUserId = asked.Id })
        );

        asked.Ask("/UserService/AcceptFriendRequest", new { friendUserId = asker.Id });
        Assert.Equal([(asked.Id, "Friend", "Orrin")], Friends(asker));

        // The captain who was asked ends it here, and the entry goes from both lists, not just
        // from the remover's.
        asked.Ask("/UserService/RemoveFriend", new { friendUserId = asker.Id });
        Assert.Empty(Friends(asker));
        Assert.Empty(Friends(asked));
    }

    /// <summary>
    /// Checks the news twice: as a push at the moment of each action, and afterwards as a message
    /// kept for the receiver.
    /// </summary>
    [Fact]
    public void Each_side_hears_at_once_of_what_the_other_did()
    {
        var (asker, asked) = TwoCaptains();

        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });
        var invitation = Controls.PushesOn(Channel.User(asked.Id))[^1];
        Assert.Equal(("Invited", asker.Id), ($"{invitation["ActivityType"]}", (int)invitation["UserId"]!));
        // The argument is itself XML, a friend entry written from the receiver's side, which is
        // why it says Approval while the activity says Invited.
        Assert.Equal("Approval", (string?)XElement.Parse($"{invitation["ActivityArgument"]}").Attribute("FriendType"));

        Assert.Equal("sent you a friend request.", $"{invitation["Message"]}");

        asked.Ask("/UserService/AcceptFriendRequest", new { friendUserId = asker.Id });
        var accepted = Controls.PushesOn(Channel.User(asker.Id))[^1];
        Assert.Equal(
            ("FriendRequestAccept", "accepted your friend request."),
            ($"{accepted["ActivityType"]}", $"{accepted["Message"]}")
        );

        asked.Ask("/UserService/RemoveFriend", new { friendUserId = asker.Id });
        Assert.Equal("Unfriended", $"{Controls.PushesOn(Channel.User(asker.Id))[^1]["ActivityType"]}");

        // Each piece of news is kept, under the id it was pushed with, among the receiver's private messages.
        List<(int, string)> Kept(Caller caller) =>
            [
                .. caller
                    .Ask("/MessageService/ListPrivateMessages")
                    .Elements("Messages")
                    .Elements("Message")
                    .Select(line => ((int)line.Attribute("MessageId")!, (string)line.Attribute("ActivityType")!)),
            ];
        // Only pushes of type Private are kept as messages, so others on the channel are left out
        // before comparing.
        List<(int, string)> Pushed(Caller caller) =>
            [
                .. Controls
                    .PushesOn(Channel.User(caller.Id))
                    .Where(push => $"{push["MessageType"]}" == "Private")
                    .Select(push => ((int)push["MessageId"]!, $"{push["ActivityType"]}")),
            ];
        // The asker hears of the acceptance and the removal, the other captain only of the
        // request; nobody is sent news of their own action.
        Assert.Equal(["FriendRequestAccept", "Unfriended"], Kept(asker).Select(line => line.Item2));
        Assert.Equal(["Invited"], Kept(asked).Select(line => line.Item2));
        Assert.All(Kept(asker).Concat(Kept(asked)), line => Assert.True(line.Item1 >= 1));
        // Compares ids and types in order, so a message kept under a new id or in another sequence
        // would fail.
        Assert.Equal(Kept(asker), Pushed(asker));
        Assert.Equal(Kept(asked), Pushed(asked));
    }

    /// <summary>
    /// Ends a pending request in three ways. Each stage leaves no tie behind, so the same request
    /// can be sent again for the next.
    /// </summary>
    [Fact]
    public void A_request_can_be_declined_or_withdrawn_and_crossed_requests_make_friends()
    {
        var (asker, asked) = TwoCaptains();

        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });
        asked.Ask("/UserService/DeclineFriendRequest", new { friendUserId = asker.Id });
        Assert.Empty(Friends(asker));

        // A declined captain may ask again straight away, as declining does not block them.
        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });
        asker.Ask("/UserService/CancelFriendRequest", new { friendUserId = asked.Id });
        Assert.Empty(Friends(asked));

        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });
        // Asking someone who has already asked you counts as accepting, so no AcceptFriendRequest
        // is needed.
        asked.Ask("/UserService/AddFriend2", new { friendUserId = asker.Id });
        Assert.Equal([(asked.Id, "Friend", "Orrin")], Friends(asker));
    }

    /// <summary>
    /// A report turns the pending request into a block held by the one who reported.
    /// </summary>
    [Fact]
    public void A_report_blocks_the_sender_who_can_then_ask_nothing_until_unblocked()
    {
        var (asker, asked) = TwoCaptains();
        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });

        var blocked = asked.Ask("/UserService/ReportUser2", new { friendUserId = asker.Id, messageId = 9 });
        Assert.Equal("Ignore", (string?)blocked.Element("Friend")?.Attribute("FriendType"));
        // The blocked captain's list is simply empty: the request is gone and no Ignore entry
        // shows on their side.
        Assert.Empty(Friends(asker));
        Assert.Contains(
            "not taking requests",
            asker.Refusal("/UserService/AddFriend2", new { friendUserId = asked.Id })
        );

        asked.Ask("/UserService/UnignoreUser", new { friendUserId = asker.Id });
        // Lifting the block leaves nothing behind; the earlier request does not return.
        Assert.Empty(Friends(asked));
        // The same request that was refused above is now sent with Ask, so its being accepted is
        // the check.
        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });
    }

    /// <summary>
    /// Covers the refusals that depend on whom the request names: another captain, oneself, an id
    /// nobody holds and a captain with no tie.
    /// </summary>
    [Fact]
    public void Nobody_lists_another_captains_friends_or_befriends_themselves_or_nobody()
    {
        var (asker, asked) = TwoCaptains();

        Assert.Contains("your own", asker.Refusal("/UserService/ListFriends", new { UserId = asked.Id }));
        Assert.Contains("That is you", asker.Refusal("/UserService/AddFriend2", new { friendUserId = asker.Id }));
        Assert.Contains("no such captain", asker.Refusal("/UserService/AddFriend2", new { friendUserId = 99_999 }));
        Assert.Contains("not your friend", asker.Refusal("/UserService/RemoveFriend", new { friendUserId = asked.Id }));
    }

    /// <summary>
    /// A generated captain never has to answer: the first reply already says Friend, where a
    /// player's would say Invited.
    /// </summary>
    [Fact]
    public void A_generated_captain_agrees_at_once()
    {
        var player = SignInNew();
        var generated = Controls.Transact(world => world.GeneratedCaptains()[0].Id);

        var entry = player.Ask("/UserService/AddFriend2", new { friendUserId = generated }).Element("Friend");

        Assert.Equal("Friend", (string?)entry?.Attribute("FriendType"));
    }

    /// <summary>
    /// The text rRI matches Orrin from the second letter on, whatever the case, so both partial and
    /// case-blind matching are tested.
    /// </summary>
    [Fact]
    public void A_search_finds_captains_by_part_of_their_name_and_shows_no_address()
    {
        var (asker, asked) = TwoCaptains();
        // An address is set first, since its absence from the result would otherwise prove
        // nothing.
        asked.Edit(captain => captain.Email = "orrin@example.org");
        var starbase = SignInNew();
        // This name matches the search as well, so the single result shows that accounts of the
        // fleet type are left out.
        starbase.Edit(captain => (captain.Name, captain.UserType) = ("Orrin's Base", UserType.UserTypeAlliance));

        var found = XElement
            .Parse(Stranger.Post("/UserService/SearchUsers?searchString=rRI"))
            .Descendants("User")
            .ToList();

        Assert.Equal([asked.Id], found.Select(user => (int)user.Attribute("Id")!));
        Assert.Null(found[0].Attribute("Email"));
        // The search text here is one encoded space, and a blank search finds nobody instead of
        // everybody.
        Assert.Empty(XElement.Parse(Stranger.Post("/UserService/SearchUsers?searchString=%20")).Descendants("User"));
    }

    /// <summary>
    /// The reading time belongs to one side of the friendship: it appears on the reader's entry for
    /// the friend and not on the friend's entry for the reader.
    /// </summary>
    [Fact]
    public void Reading_a_conversation_keeps_when_it_was_read_which_the_friend_list_carries()
    {
        var (asker, asked) = TwoCaptains();
        asker.Ask("/UserService/AddFriend2", new { friendUserId = asked.Id });
        asked.Ask("/UserService/AcceptFriendRequest", new { friendUserId = asker.Id });
        asked.Ask("/MessageService/SendPrivateMessage3", new { ToUserId = asker.Id, Message = "Hello" });
        // Single holds because each captain has exactly one friend in this test.
        XElement Entry(Caller caller) =>
            caller.Ask("/UserService/ListFriends", new { UserId = caller.Id }).Descendants("Friend").Single();
        Assert.Null(Entry(asker).Element("lastMessageReadDate"));

        // Moves the clock between the message and the reading, so the expected time is that of the
        // reading and not of the message.
        Clock.Advance(TimeSpan.FromMinutes(5));
        asker.Ask("/MessageService/UpdateUnreadMessages", new { toUserId = asked.Id });

        var read = Entry(asker);
        Assert.Equal(
            ("0", "2027-03-10T09:25:30"),
            ((string?)read.Attribute("UnreadMessages"), (string?)read.Element("lastMessageReadDate"))
        );
        // The date is carried as a child element, unlike the entry's other values, and must not
        // appear as an attribute too.
        Assert.Null(read.Attribute("lastMessageReadDate"));
        Assert.Null(Entry(asked).Element("lastMessageReadDate"));
    }
}
