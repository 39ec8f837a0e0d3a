/*
 * Plays laboratory research from the first click to the finished bonus, checking the client's
 * managers against the captain the server holds. The Play blocks of a test must run in their
 * written order: the first sets up the captain with BeginSettled, and the later ones only arrive
 * at the ship and carry on from what was left. Forget prepares a veteran with one research still
 * to do, and Running tells which research the server has under way. One test lets the clock finish
 * the research, the other pays Glint to end it.
 */
namespace Voidwright.Journeys;

public class ResearchJourney : Journey
{
    /// <summary>
    /// The test counts on the next mark having the id directly after Rocket's; a design put between
    /// them would make it look for the wrong item.
    /// </summary>
    private const int NextRocket = Content.ItemIds.Rocket + 1;
    private const int TighterPacking = Content.ResearchIds.Packing + 1;

    [Fact]
    public void ARocketryResearchRunsOutByTheClockAndTheRocketsInTheHoldMoveUpAMark()
    {
        var gasBefore = 0;
        Play(player =>
        {
            // Without Forget the veteran could already have this research, and there would be
            // nothing to start or to move up a mark.
            player.BeginSettled(Content.SeededCaptains.Veteran(), Forget(Content.ResearchIds.Rockets));
            player.ArriveAtShip();
            player.OpenLab();
            player.Picture("lab");

            // Emptied after the lab is open, so the sound checks below hear only the choice and
            // the start.
            player.Heard.Clear();
            player.Click("Rocketry IOption");
            player.WaitFor("Rockets become Mk 2, and hit harder.");
            player.Picture("rocketry");
            AssertPicturesAtTheirOwnSize(player);
            gasBefore = player.OnServer.Ship.Gas.Quantity;
            player.Click("StartResearchButton");
            // Waits for the server's own record, so the gas read below is what remains after the
            // start was accepted.
            player.WaitUntil(() => Running(player) == Content.ResearchIds.Rockets);
            player.WaitFor("Rush");
            player.Picture("started");
            // Choosing and starting each sound their own click, without the press tick on top.
            Assert.Contains("UISelect.ogg", player.Heard);
            Assert.Contains("Click.ogg", player.Heard);
            Assert.DoesNotContain("ButtonTick.ogg", player.Heard);
            var cost = ResearchManager.Instance.GetResearchDesignById(Content.ResearchIds.Rockets)!.GasCost;
            Assert.Equal(gasBefore - cost, player.OnServer.Ship.Gas.Quantity);
        });
        Play(player =>
        {
            player.ArriveAtShip();
            // Nothing in this block starts a research, so finding one here shows that it outlived
            // the end of the first block.
            Assert.Equal(
                Content.ResearchIds.Rockets,
                ResearchManager.Instance.GetCurrentResearch(false)?.ResearchDesignId
            );
            player.OpenLab();
            player.WaitFor("Rush");
            player.Picture("after-restart");

            // The window's own countdown completes it, and the rockets aboard become the next mark.
            var left = ResearchManager.Instance.GetCurrentResearch(false)!.ResearchTimeRemaining;
            // One second more than is left carries the clock past the end: with 90 seconds to go
            // it moves 91.
            player.FastForward(TimeSpan.FromSeconds(left + 1));
            player.WaitUntil(() => ResearchManager.Instance.HasCompletedResearch(Content.ResearchIds.Rockets));
            Assert.Contains(player.Heard, sound => sound.StartsWith("chemistry", StringComparison.Ordinal));
            Assert.NotNull(ShipManager.Instance.PlayerShip!.GetItemByItemDesignId(NextRocket));
            player.Picture("completed");
        });
        Play(player =>
        {
            player.ArriveAtShip();
            Assert.True(ResearchManager.Instance.HasCompletedResearch(Content.ResearchIds.Rockets));
            Assert.NotNull(ShipManager.Instance.PlayerShip!.GetItemByItemDesignId(NextRocket));
            // The line above asks only the client; this one asks the server, and also refuses a
            // stack of zero.
            Assert.Contains(player.OnServer.Ship.Items, item => item.ItemDesignId == NextRocket && item.Quantity > 0);
            player.OpenLab();
            player.Click("Rocketry IIUnavailable");
            player.WaitFor("UPGRADE REQUIRED");
            player.Picture("next-step-locked");
            // The key is out of use, and its reason reads in white, not faded with it.
            var reason = Scenes.Find<ResearchMenuPanel>()!.researchMenuBuyCostText;
            Assert.False(Scenes.Find<ResearchMenuPanel>()!.researchMenuBuyButton.Interactable);
            // What is seen is the colour multiplied by the tint, so a white text under a
            // half-faded tint would fail here although its own colour is right.
            Assert.Equal(Color.White, reason.Color * reason.Tint);
        });
    }

    [Fact]
    public void AResearchRushedForGlintIsDoneAtOnceAndItsCargoBaysHoldMore()
    {
        Play(player =>
        {
            player.BeginSettled(Content.SeededCaptains.Veteran(), Forget(TighterPacking));
            player.ArriveAtShip();
            // Read while the second packing step is still undone, as the base that the last check
            // of this block must exceed.
            var capacity = ShipManager.Instance.PlayerShip!.ItemCapacity;
            player.OpenLab();
            player.Click("Tight Packing IIOption");
            player.Click("StartResearchButton");
            player.WaitUntil(() => Running(player) == TighterPacking);

            // Taken after the research has started, so that any drop in credits comes from the
            // rush alone.
            var glint = player.OnServer.Credits;
            // The same key starts a research and, once it runs, offers to rush it. The wait for
            // Running above keeps this second click from coming before the start is recorded.
            player.Click("StartResearchButton");
            player.WaitFor("Speed up research for * Glint?");
            player.Picture("rush-question");
            player.Click("Yes");
            player.WaitUntil(() => ResearchManager.Instance.HasCompletedResearch(TighterPacking));
            // The finished research stands at the head of its chain among the completed ones.
            player.ScrollTo("Tight Packing IICompleted");
            player.Click("Tight Packing IICompleted");
            player.WaitFor("COMPLETED");
            player.Picture("rushed");
            Assert.True(player.OnServer.Credits < glint);
            Assert.Equal(player.OnServer.Credits, UserManager.Instance.user.Credits);
            ResearchManager.Instance.GetStorageResearchBonuses(out var modifier, out _);
            Assert.Equal(150, modifier);
            Assert.True(ShipManager.Instance.PlayerShip!.ItemCapacity > capacity);
        });
        Play(player =>
        {
            player.ArriveAtShip();
            // Asked again after a new arrival, to show that the bonus comes back with the captain
            // and was not just held by the earlier session.
            ResearchManager.Instance.GetStorageResearchBonuses(out var modifier, out _);
            Assert.Equal(150, modifier);
            // Single throws on no entry or on two, so this also checks that starting and rushing
            // left exactly one record of the research.
            Assert.Equal(
                LocalServer.ResearchState.Completed,
                player
                    .OnServer.Ship.Researches.Single(research => research.ResearchDesignId == TighterPacking)
                    .ResearchState
            );
        });
    }

    /// <summary>
    /// Each button of the list shows its research's picture at the picture's own size and is at least 50 across and
    /// high; the chosen research's picture is at its own size too, and the wash that marks the choice lies over its
    /// button. A button holds no text.
    /// </summary>
    private static void AssertPicturesAtTheirOwnSize(Player player)
    {
        var lab = player.WaitFor<ResearchMenuPanel>();
        var buttons = lab
            .researchMenuItemsList.Children.Select(child => child.SceneObject.GetComponent<ResearchMenuItem>())
            .OfType<ResearchMenuItem>()
            .ToList();
        // Assert.All passes on an empty list, so without this line a lab with no buttons would
        // count as correct.
        Assert.NotEmpty(buttons);
        Assert.All(
            buttons,
            button =>
            {
                // The index on a button is a position in the manager's list of designs, not a
                // research id.
                var sprite = ResearchManager
                    .Instance.GetResearchDesigns()[button.SceneObject.RequireComponent<ButtonData>().index]
                    .Sprite!;
                Assert.Equal(new Vector2(sprite.Width, sprite.Height), button.picture.Transform.Size);
                Assert.True(button.Transform.Size is { X: >= 50, Y: >= 50 }, $"{button.Transform.Size}");
                // The button is its picture alone: the research's name and state are the details' to tell.
                Assert.Empty(button.GetComponentsInChildren<TextLabel>(includeInactive: true));
            }
        );
        var chosen = lab.currentResearchDesignSelection!.Sprite!;
        // Single also fails if the picture of an earlier choice is still in the container beside
        // the new one.
        var shown = lab.researchMenuSelectedItemContainer.Children.Single();
        Assert.Equal(new Vector2(chosen.Width, chosen.Height), shown.Size);
        Assert.Equal(
            SpriteManager.GetSpriteByKey("roomSelectionBG")!.NativeSprite,
            lab.researchMenuItemSelector.RequireComponent<Image>().Sprite
        );
        Assert.Equal(ImageMode.Simple, lab.researchMenuItemSelector.RequireComponent<Image>().Mode);
    }

    /// <summary>A veteran who has not done a research, with the hold as it was before it.</summary>
    private static Action<LocalServer.Captain> Forget(int researchId) =>
        captain =>
        {
            captain.Ship.Researches.RemoveAll(research => research.ResearchDesignId == researchId);
            // Each item that needs the forgotten research goes back one design, to its parent.
            // Only the items change and not the list, so the loop can run over the live query.
            foreach (var item in captain.Ship.Items.Where(item => item.Design.RequiredResearchDesignId == researchId))
                item.ItemDesignId = item.Design.ParentItemDesignId;
        };

    /// <summary>
    /// Gives the id of the first research marked Researching, or 0 when there is none: the missing
    /// entry becomes null through ?. and then 0 through ??. Callers can therefore poll it against
    /// an id without a null check.
    /// </summary>
    private static int Running(Player player) =>
        player
            .OnServer.Ship.Researches.FirstOrDefault(research =>
                research.ResearchState == LocalServer.ResearchState.Researching
            )
            ?.ResearchDesignId
        ?? 0;
}
