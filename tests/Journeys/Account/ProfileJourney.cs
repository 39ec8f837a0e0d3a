/*
 * Opens the captain's profile and checks it in two ways: the record and rank as text, and the
 * portrait's placing as geometry. The first test sets wins and losses on the server's captain and
 * compares the card with them and with the server's ranking. The second finds the portrait and its
 * neighbours in the panel's hierarchy and compares their rectangles on screen.
 */
namespace Voidwright.Journeys;

public class ProfileJourney : Journey
{
    [Fact]
    public void TheCaptainsCardShowsTheirRecordAndTheRankThatTheServerGives() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Veteran(),
                captain => (captain.PVPAttackWins, captain.PVPDefenceLosses) = (12, 3)
            );
            player.ArriveHome();
            player.Click("ProfileButton");
            player.WaitFor("Profile");
            // The rank arrives after the card opens; until then its line may start with # but says
            // that it is updating.
            player.WaitUntil(() => player.Texts.Any(text => text.StartsWith('#') && !text.Contains("Updating")));
            player.Wait(0.5f);
            player.Picture("profile");

            var ranking = player.OnServer.Ranking;
            // Without this, a captain with no rank could pass by showing #0.
            Assert.True(ranking > 0);
            Assert.True(player.Sees($"#{ranking}"));
            Assert.True(player.Sees("PvP Attacks Won: 12"));
            // Either label is accepted.
            Assert.Contains(
                player.Texts,
                text => text.StartsWith("Subscription: ") || text.StartsWith("Client Tier: ")
            );
            player.ScrollTo("PvP Defenses Lost: 3");

            player.ScrollTo("Fleet Contribution Score: 0");
            // Drops the sounds made so far, so that the list below holds only what this press
            // causes.
            player.Heard.Clear();
            player.Click("InfoButton".Near("Fleet Contribution Score: 0"));
            // The card behind has a line with the same words, so the title is looked for beside
            // the OK key.
            player.WaitFor("Fleet Contribution Score".Near("OK"));
            // The key names no sound of its own, and the explanation that it opens sounds its opening, in place of the
            // menus' click.
            Assert.Equal(
                ["menuOpen.ogg"],
                player.Heard.Where(sound => sound is "Click.ogg" or "ButtonTick.ogg" or "menuOpen.ogg")
            );
            player.Picture("profile-explained");
        });

    /// <summary>
    /// A portrait chosen at the start is larger than the badge's square: it is shown at its own size inside the card,
    /// clear of the captain's head beside it and of the name below.
    /// </summary>
    [Fact]
    public void APortraitChosenAtTheStartKeepsInsideTheCardAndOffTheName() =>
        Play(player =>
        {
            player.BeginWithoutTips(
                SeededCaptains.Graduate(),
                captain => captain.IconSpriteId = Content.CadetPortraits.Male[0]
            );
            player.ArriveHome();
            player.Click("ProfileButton");
            player.WaitFor("Profile");
            player.Wait(0.5f);
            player.Picture("chosen-portrait");

            var panel = Scenes.Find<UserProfileMenuPanel>()!;
            var sprite = UserManager.Instance.user.IconSprite!.NativeSprite;
            // Single fails if no image, or more than one, shows the portrait.
            var badge = panel.GetComponentsInChildren<Image>().Single(image => image.Sprite == sprite);
            Assert.Equal(sprite.Size, badge.Transform.Size);
            var shown = ScreenSpace.RectOf(badge.Transform);
            var name = panel
                .GetComponentsInChildren<TextLabel>()
                .Single(text => text.Text == UserManager.Instance.user.Name);
            // The name is measured by the extent of its laid-out text, not by its label's box.
            Assert.False(shown.Overlaps(ScreenSpace.RectOf(name.Transform, name.Layout.Extent)));
            var square = badge.Transform.Parent!;
            // A rectangle equals its overlap with another only when it lies wholly inside it. For
            // example, a portrait from 10 to 50 passes in a square from 10.3 to 49.8, because the
            // inflation by 0.5 covers the small overhang.
            Assert.Equal(shown, shown.Intersect(ScreenSpace.RectOf(square).Inflate(0.5f)));
            var row = square.Parent!;
            Assert.False(shown.Overlaps(ScreenSpace.RectOf(row.Children[0])));
            // The same test of containment, now against the parent of the row.
            Assert.Equal(shown, shown.Intersect(ScreenSpace.RectOf(row.Parent!).Inflate(0.5f)));
        });
}
