/*
 * Supplies the news entries, each with an id from NewsIds and a picture made by Picture. An added
 * entry needs a new id there, and NewsIds.Newest must be moved to it, since that constant is set
 * by hand and not worked out from these rows.
 */
namespace Voidwright.Content;

/// <summary>The news that the what's-new window pages through, each with its picture.</summary>
internal sealed class NewsItems : ITableSource
{
    /// <summary>The count of the first vote, as the poll itself gives it.</summary>
    private static readonly DateTime FirstLampCount = new(2027, 6, 30, 12, 0, 0, DateTimeKind.Utc);

    public static SpriteRef Picture(string name) => new($"news.{name}", NewsArt.Width, NewsArt.Height);

    public IEnumerable<Row> Rows() =>
        [
            new NewsRow
            {
                // The doubled backslash in the descriptions puts a backslash and the letter n into
                // the text, not a line break. Only the vote sets ExpiryDate, to the same instant
                // at which the poll closes; the other entries leave it at its default.
                Id = NewsIds.Welcome,
                Title = "Welcome aboard, Captain",
                Description =
                    "The yard has signed your ship over to you. Build rooms, hire a crew and write the orders that they follow in battle.\\nThe beacon-keepers pay well for every dark lane you fly. [color=yellow]Good hunting.[endcolor]",
                SpriteId = Picture("crew"),
            },
            new NewsRow
            {
                Id = NewsIds.NewHulls,
                Title = "New hulls at the yard",
                Description =
                    "Every faction's yard now builds hulls up to level 10, each with more room for decks and guns.\\nUpgrade your ship from the shop when your bridge is ready for it.",
                SpriteId = Picture("hulls"),
            },
            new NewsRow
            {
                Id = NewsIds.FirstLampVote,
                Title = "Vote: The First Lamp",
                Description =
                    "The keepers have oil enough to relight one dark lane this season, and every captain has a say.\\nCast your vote at [color=#9af5e3]First Light[endcolor] before the poll closes.",
                SpriteId = Picture("beacons"),
                ExpiryDate = FirstLampCount,
            },
        ];
}
