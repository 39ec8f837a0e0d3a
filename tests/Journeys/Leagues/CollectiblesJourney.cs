/*
 * Walks a veteran captain through the four categories of the ladder window's collectibles and
 * checks what each one draws. It is one long session whose steps depend on their order: each
 * category is opened from the one before, and the badge's popup is dismissed before the skins are
 * asked for. The closing checks work on the badges and skins that the scene holds once the skins
 * are open. They judge the silhouettes pixel by pixel, and the four category buttons by their
 * disabled sprite.
 */
namespace Voidwright.Journeys;

public class CollectiblesJourney : Journey
{
    [Fact]
    public void TheCollectiblesShowTheCrewMetTheCollectionsTheBadgesAndTheSkins() =>
        Play(player =>
        {
            player.BeginSettled(SeededCaptains.Veteran());
            player.ArriveHome();
            player.Click("Ranks");
            player.WaitFor<LadderMenuPanel>();
            player.Click("Collectibles");
            player.WaitFor("Choose a category to see what you have collected.");

            player.Click("Crew".In("LadderMenuPanel"));
            player.WaitFor<CharacterUIEntity>();
            player.Wait(0.5f);
            player.Picture("collectibles-crew");

            // The figures stand still, and a drag that begins on one scrolls the list.
            var figure = Scenes.FindAll<CharacterUIEntity>().First(shown => shown.Transform.Parent?.SiblingIndex == 0);
            Assert.Equal(CharacterStatus.Stand, figure.Status);
            var crewList = figure.GetComponentInParent<ScrollView>()!;
            var top = crewList.VerticalPosition;
            // The list's position is read on both sides of the drag, so a figure that kept the
            // drag to itself would leave the two equal and fail the check.
            player.DragBy(figure, 0, 120);
            Assert.True(crewList.VerticalPosition < top);

            player.Click("Collections".In("LadderMenuPanel"));
            player.WaitFor<CollectionCategoryListItem>();
            player.Picture("collectibles-collections");

            player.Click("Badges".In("LadderMenuPanel"));
            player.WaitFor<CollectionBadge>();
            player.Picture("collectibles-badges");
            var badge = Scenes.FindAll<CollectionBadge>().First();
            player.Click(badge);
            player.WaitFor(badge.achievementDesign!.AchievementTitle);
            player.Click("Ok");

            player.Click("Skins".In("LadderMenuPanel"));
            player.Wait(0.5f);
            player.Picture("collectibles-skins");

            // What is not yet collected is coloured black, so each picture is clear around its shape and reads as
            // the thing's outline rather than as a black square.
            var pictures = Scenes
                .FindAll<CollectionBadge>()
                .Select(item => (item.Image, item.isCollected))
                .Concat(Scenes.FindAll<CollectionSkin>().Select(item => (item.Image, isCollected: item.isUnlocked)))
                .ToList();
            // At least one uncollected item has to be present and black, or the checks below could
            // pass without having met a silhouette.
            Assert.Contains(pictures, shown => !shown.isCollected && shown.Image.Color == Color.Black);
            Assert.All(
                pictures,
                shown =>
                {
                    var (texture, area) = (shown.Image.Sprite!.Texture, shown.Image.Sprite.Rect);
                    // Right and Top lie one past the last pixel, hence the subtraction: an area
                    // with X 10 and Width 20 spans the pixels 10 to 29. The corner called top is
                    // the one with the smallest Y.
                    var (left, top, right, bottom) = ((int)area.X, (int)area.Y, (int)area.Right - 1, (int)area.Top - 1);
                    var corners = new[] { (left, top), (right, top), (left, bottom), (right, bottom) };
                    Assert.All(corners, corner => Assert.Equal(0f, texture.GetPixel(corner.Item1, corner.Item2).A));
                    var opaque = Enumerable
                        .Range(left, right - left + 1)
                        .SelectMany(x => Enumerable.Range(top, bottom - top + 1).Select(y => texture.GetPixel(x, y).A))
                        .Count(alpha => alpha > 0.5f);
                    // Too few solid pixels would mean an all but empty picture, too many a filled
                    // square. In a 40 by 40 area, between 160 and 1200 of the 1600 pixels must be
                    // more than half opaque.
                    Assert.InRange(opaque, area.Width * area.Height / 10, area.Width * area.Height * 3 / 4);
                }
            );

            // The crew and collections categories take the open frame while chosen; badges and skins keep the tab's.
            var open = SpriteManager.GetSpriteByKey("chatTagFrameActive")!.NativeSprite;
            // A caption may also stand outside this window or on no button, so labels are narrowed
            // to the panel and then to the first that has a button above it.
            Assert.Equal(
                [true, true, false, false],
                new[] { "Crew", "Collections", "Badges", "Skins" }.Select(caption =>
                    Scenes
                        .FindAll<TextLabel>()
                        .Where(label =>
                            label.Text == caption && label.GetComponentInParent<LadderMenuPanel>() is not null
                        )
                        .Select(label => label.GetComponentInParent<Button>())
                        .First(button => button is not null)!
                        .Sprites.Disabled == open
                )
            );
        });
}
