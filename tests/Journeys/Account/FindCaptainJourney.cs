/*
 * Looks up another captain by a fragment of their name and checks that picking the result hands
 * that captain to the code that opened the search. The captain is added on the server first, and
 * the panel's actionDelegate carries the choice back to the test.
 */
namespace Voidwright.Journeys;

public class FindCaptainJourney : Journey
{
    [Fact]
    public void ACaptainIsFoundByPartOfTheirNameAndPicked() =>
        Play(player =>
        {
            player.BeginWithoutTips(SeededCaptains.Veteran());
            var orrin = player.Server.Transact(world =>
            {
                var captain = world.AddCaptain();
                captain.Name = "Orrin Vale";
                return captain.Id;
            });
            player.ArriveHome();

            // The gift of an item opens this window so, once the player has chosen the item.
            VWUser? picked = null;
            var search = MainSceneUIManager
                .Instance!.OpenMenuPanel("UserSearchMenuPanel")!
                .RequireComponent<SearchUsersMenuPanel>();
            search.actionDelegate += user => picked = user;
            player.WaitFor("Find a Captain");

            // The fragment starts inside one word, ends inside the next and is in lower case.
            player.Type("Captain's name", "rin va");
            player.Press(KeyCode.Return);
            player.WaitFor("Orrin Vale");
            player.Wait(0.3f);
            player.Picture("found");
            Assert.False(player.Sees("Veteran".In("UserSearchMenuPanel")));

            player.Click("Select".Near("Orrin Vale"));
            player.WaitUntil(() => picked is not null);
            Assert.Equal(orrin, picked!.Id);
            // Either a destroyed panel or a hidden one counts as closed.
            player.WaitUntil(() => !search.Exists() || !search.isShown);
        });
}
