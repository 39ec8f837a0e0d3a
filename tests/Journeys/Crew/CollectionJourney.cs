/*
 * Plays a captain whose ship gets a second member of one crew collection, then checks that the
 * collection window shows the perk as unlocked. The first play seeds the pair, looks at the window
 * from the crew member's profile and opens it again from the story banner, where no collection is
 * chosen. The second play seeds nothing, so what it sees must have outlived the restart. The crew
 * id is held outside both plays and handed to the shared check.
 */
using Content = Voidwright.Content;

namespace Voidwright.Journeys;

public class CollectionJourney : Journey
{
    [Fact]
    public void TwoMembersAboardUnlockTheirCollectionsPerk()
    {
        var crewId = 0;
        Play(player =>
        {
            player.BeginAs(
                SeededCaptains.Veteran(),
                captain =>
                {
                    // A collection id of 0 means none, and a room id of 0 means not aboard, so
                    // both are ruled out here.
                    var crew = captain.Ship.Characters.First(crew =>
                        crew.RoomId != 0 && crew.Design.CollectionDesignId != 0
                    );
                    // The fellow shares the collection but has another design, so the pair are two
                    // different members of it.
                    var fellow = Content
                        .Catalog.Starter.All<Content.CharacterRow>()
                        .First(design =>
                            design.CollectionDesignId == crew.Design.CollectionDesignId && design.Id != crew.Design.Id
                        );
                    // Given the same room as the first, the newcomer counts as aboard too.
                    captain.Ship.AddCharacter(fellow).RoomId = crew.RoomId;
                    crewId = crew.CharacterId;
                }
            );
            player.ArriveHome();
            See(player, crewId, "collection");
            player.Click("PerkCard".In("CollectionDetailMenuPanel"));
            player.WaitFor("Ok");
            player.Picture("perk");
            player.Click("Ok");

            // The banner in the profile's story opens the collection window with no collection chosen.
            player.Click("CloseButton".In("CollectionDetailMenuPanel"));
            player.Wait(1);
            player.Click("Story");
            // Emptied here so that the sound check below hears the banner's click and not the
            // earlier ones.
            player.Heard.Clear();
            player.Click("CollectionBanner");
            var plain = player.WaitFor<CollectionDetailPanel>(panel => panel.SceneObject.IsActiveInHierarchy);
            player.Wait(1);
            player.Picture("banner");
            Assert.Null(plain.collectionDesign);
            Assert.DoesNotContain(
                player.Texts,
                text => text.Contains("to improve") || text.Contains("Maximum improvement")
            );
            Assert.DoesNotContain(player.Heard, sound => sound is "Click.ogg" or "ButtonTick.ogg");
        });
        Play(player =>
        {
            player.ArriveHome();
            See(player, crewId, "collection-again");
        });
    }

    private static void See(Player player, int crewId, string picture)
    {
        player.OpenProfile(crewId);
        player.Click("CollectionCard");
        var panel = player.WaitFor<CollectionDetailPanel>();
        player.Wait(1);
        player.Picture(picture);
        // The window itself takes the collection's colour.
        Assert.Equal(panel.collectionDesign!.Color, panel.mainBackground.GetComponent<Image>()!.Color);
        // An unlocked perk speaks of improving or of its maximum, and no longer of unlocking.
        Assert.DoesNotContain(player.Texts, text => text.Contains("to unlock"));
        Assert.Contains(player.Texts, text => text.Contains("to improve") || text.Contains("Maximum improvement"));
    }
}
