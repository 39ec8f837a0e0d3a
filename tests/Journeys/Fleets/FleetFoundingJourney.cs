/*
 * Founds a fleet through the council window, checks the rank, badge and price on the server and
 * the balance on the client, then plays a second session to see that the fleet is still there.
 * That second session ends with a close look at the home ship's fleet and chat keys, including the
 * chat key's changed look while a gift waits. The gift is put straight into the client's message
 * dictionary and taken out again, so no server message is involved.
 */
namespace Voidwright.Journeys;

public class FleetFoundingJourney : Journey
{
    [Fact]
    public void AFleetIsFoundedWithItsBadgeAndCostAndIsStillThereAfterARestart()
    {
        Play(player =>
        {
            player.BeginAsSeasoned(SeededCaptains.Veteran());
            player.ArriveAtShip();
            // Read before the council opens, as the base from which the 1500 Glint price is
            // reckoned: a captain with 5000 must end with 3500.
            var glint = player.OnServer.Credits;
            player.OpenCouncil();
            player.Picture("council");
            player.Click("Create");
            player.Click("Choose");
            player.Picture("badges");
            // The badge is picked by its sprite id, so its place in the list does not matter. The
            // same id, index 2, is expected on the server and later on the fleet key.
            player.Click(
                Target.Of<BadgeItem>(badge => badge.badgeSprite?.SpriteId == Content.FleetBadges.SpriteIds[2])
            );
            player.Type(Target.Of<TextField>(), "Lantern & Key");
            player.Picture("founding");
            player.Click("Create".In("AllianceCouncilMenuPanel"));
            player.WaitFor("You are now the founder of*");
            player.Picture("founded");
            player.Click("OK");

            var captain = player.OnServer;
            // Rank and balance are compared as one pair, so founding without payment, or payment
            // without the rank, fails.
            Assert.Equal(
                (LocalServer.AllianceMembership.FleetAdmiral, glint - 1500),
                (captain.AllianceMembership, captain.Credits)
            );
            Assert.Equal(glint - 1500, UserManager.Instance.user.Credits);
            Assert.Equal(Content.FleetBadges.SpriteIds[2], captain.AllianceSpriteId);

            // The founding window has to be gone first; otherwise the wait inside OpenCouncil
            // could be met by the old panel instead of the new one.
            player.WaitForGone("AllianceCouncilMenuPanel");
            player.OpenCouncil();
            player.WaitFor("Welcome to Fleet Command!");
            player.Picture("council of a member");
        });
        Play(player =>
        {
            player.ArriveAtShip();
            player.OpenOwnFleet();
            player.WaitFor("Lantern & Key");
            player.WaitFor("Fleet Admiral");
            player.Picture("own fleet");
            var logo = Scenes.Find<AllianceMenuPanel>()!.allianceMenuInfoLogoIcon;
            // The logo must be drawn at its sprite's own size, neither stretched nor shrunk to fit
            // a frame.
            Assert.Equal(logo.Sprite!.Size, logo.Transform.Size);
            player.Click("CloseButton");
            player.WaitForGone(Target.Of<AllianceMenuPanel>());
            FleetKeysWearTheirPicturesAtTheirOwnSize(player);
        });
    }

    /// <summary>The fleet's badge on its key, and the chat key with its picture, plain or with a member's gift waiting.</summary>
    private static void FleetKeysWearTheirPicturesAtTheirOwnSize(Player player)
    {
        var hud = MainSceneUIManager.Instance!;
        var badge = Picture("FleetButton");
        var badgeDesign = SpriteManager.Instance.GetSpriteById(Content.FleetBadges.SpriteIds[2])!;
        // The expected size comes from the badge's design record, not from the image on screen, so
        // a wrongly scaled badge cannot confirm itself.
        Assert.Equal(new Vector2(badgeDesign.Width, badgeDesign.Height), badge.Transform.Size);

        var chat = hud.MessageIcon.Transform.Parent!.SceneObject;
        // The key is reached upwards from its icon; checking the name makes sure that the parent
        // is the key itself before its frame is examined.
        Assert.Equal("ChatButton", chat.Name);
        // Checks frame and icon together for sprite, draw mode and size. The components are read
        // at each call, because the same key is checked before, during and after the gift.
        void SeeChatKey(string frameKey, string iconKey)
        {
            var (frame, icon) = (chat.RequireComponent<Image>(), hud.MessageIcon);
            Assert.Equal(SpriteManager.GetSpriteByKey(frameKey)!.NativeSprite, frame.Sprite);
            Assert.Equal(SpriteManager.GetSpriteByKey(iconKey)!.NativeSprite, icon.Sprite);
            Assert.Equal((ImageMode.Sliced, ImageMode.Sliced), (frame.Mode, icon.Mode));
            Assert.Equal((frame.Sprite!.Size, icon.Sprite!.Size), (frame.Transform.Size, icon.Transform.Size));
        }
        player.Wait(1);
        SeeChatKey("buttonMessage", "iconMessage");

        var gifts = MessageManager.Instance.allianceMessageDict;
        // The entry is filed under -1 and gets the player's id plus one as its sender, so that it
        // counts as another member's gift. It must be removed again below for the plain look to
        // return.
        gifts[-1] = new()
        {
            MessageId = -1,
            UserId = UserManager.Instance.user.Id + 1,
            ActivityType = ActivityType.Gift,
            ActivityArgument = $"item:{Content.ItemIds.OfficersCrate}x3",
        };
        // Changing the dictionary does not redraw the key by itself here; the refresh is called
        // after the gift is added and again after it is removed.
        hud.RefreshGiftMessageUI(true);
        player.Wait(0.5f);
        player.Picture("fleet gift waiting");
        SeeChatKey("ButtonMessageHighlight", "RewardBoxSmall");
        // The rays that say so turn behind the key, which is drawn over them with its picture and caption.
        var glow = Scenes.FindAll<FollowObject>().Single(rays => rays.target == chat.Transform).Transform;
        Assert.True(glow.SceneObject.IsActiveInHierarchy);
        Assert.True(Vector2.Distance(glow.Position.XY, chat.Transform.Position.XY) < 0.5f);
        // The tree is flattened in drawing order, so a smaller index means drawn earlier and lying
        // underneath. For a root with children A and B, where A holds C, the order is root, A, C,
        // B.
        var drawn = Drawn(glow.Root).ToList();
        Assert.True(drawn.IndexOf(glow) < drawn.IndexOf(chat.Transform), "The rays are drawn over the chat key.");
        gifts.Remove(-1);
        hud.RefreshGiftMessageUI(true);
        SeeChatKey("buttonMessage", "iconMessage");

        // A canvas draws its objects in the order of its tree, each before its children and its later siblings.
        static IEnumerable<Transform> Drawn(Transform from) => from.Children.SelectMany(Drawn).Prepend(from);

        // Finds the picture by structure: an image on an object named Icon whose parent bears the
        // key's name. First throws when there is none.
        static Image Picture(string key) =>
            Scenes
                .FindAll<Image>()
                .First(image => image.SceneObject.Name == "Icon" && image.Transform.Parent?.SceneObject.Name == key);
    }
}
