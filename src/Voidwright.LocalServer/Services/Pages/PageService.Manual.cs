/*
 * Builds the how-to-play page from fixed prose and rows of the content tables. ManualBody first
 * looks up the rows and figures it needs, then joins the sections, with Timeline adding a table of
 * rooms by ship level, and Html wraps the result. Text from the tables has to be HTML-encoded
 * exactly once on its way in: Item and Name do it themselves, while research and ticket names are
 * encoded where they are placed. The page is built when first asked for and then kept, so the
 * tables must be loaded by that time.
 */
using System.Globalization;
using System.Net;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The captain's manual: what to do first, and what comes later and when. Its levels, names and prices are read from
/// the starter world's own tables, so that the page says what this world does.
/// </summary>
internal static partial class PageService
{
    /// <summary>
    /// Lazy because the body reads the content tables. Built as a plain static field like the other
    /// pages, a missing row would fail the class's initialisation and take every page down with it.
    /// The text is made once, so later changes to the tables do not show until a restart; an
    /// exception from the first build is kept and thrown again in the same way.
    /// </summary>
    private static readonly Lazy<string> HowToPlay = new(() => Html("How to play", ManualBody()));

    /// <summary>
    /// Reading this forces the build, so Fetch touches it only for the manual's own paths.
    /// </summary>
    private static string HowToPlayPage => HowToPlay.Value;

    /// <summary>
    /// Returns only the inside of the page; the title, style and surrounding document come from
    /// Html.
    /// </summary>
    private static string ManualBody()
    {
        // Whole rows are kept rather than names, because the sentences and the timeline need both
        // the name and the ship level of each room.
        var (council, lab, gym, academy, vat, command, launcher) = (
            Room(RoomIds.FleetHall),
            Room(RoomIds.Laboratory),
            Room(RoomIds.Gym),
            Room(RoomIds.Academy),
            Room(RoomIds.GeneVat),
            Room(RoomIds.CommandCenter),
            Room(RoomIds.MissileLauncher)
        );
        // These names are still raw, so the text below passes them through Encode. The laboratory
        // levels come from the same rows, which keeps the page in step with what the research
        // demands.
        var (licence, sockets) = (
            Designs.Get<ResearchRow>(ResearchIds.Trade),
            Designs.Get<ResearchRow>(ResearchIds.Modules)
        );
        // These five are finished HTML text, not rows. Encoding them again below would show an
        // ampersand in a name as its entity.
        var (plate, coil, lens, cell, silk) = (
            Item(ItemIds.ScrapPlate),
            Item(ItemIds.CopperCoil),
            Item(ItemIds.FocusLens),
            Item(ItemIds.PowerCell),
            Item(ItemIds.Starsilk)
        );
        // The first scratch card in table order lends its name to the whole section. First throws
        // if the table has none, so the content must hold at least one.
        var ticket = Designs.All<ItemRow>().First(item => item.ItemSubType == ItemSubType.Scratchy).ItemDesignName;
        // The cheapest course open to a new trainee: room level 1 and no earlier course required.
        // Starting courses at 500 and 800 gas would give 500. Gym and academy courses are not told
        // apart, and Min throws if no course qualifies.
        var firstCourse = Designs
            .All<TrainingRow>()
            .Where(course => course.RequiredRoomLevel == 1 && course.RequiredTrainingDesignId == 0)
            .Min(course => course.GasCost);
        // The cast drops the fraction: a delay of 90 seconds would read as 1 minute, and anything
        // under a minute as 0.
        var waitForBuyer = (int)GeneratedMarket.BuyerDelay.TotalMinutes;
        // Turns a factor into a percentage above the fair price, so 1.15 becomes 15. Rounding
        // comes before the cast because 1.15 held as a double works out just under 15, which the
        // cast alone would cut to 14.
        var fairMargin = (int)Math.Round((GeneratedMarket.FairMargin - 1) * 100);

        // Section does not encode its text, so whatever is placed in these sentences must be
        // encoded already. The ship levels 2 and 3 in the market section and the part counts under
        // crafting are plain prose: they do not follow the tables and must be edited by hand.
        // Timeline sorts its rooms by level, so the order of its arguments matters only for rooms
        // that share a row.
        return Section(
                "Build",
                "Open the Shop to buy rooms, then drag them into your ship. Reactors make power, drills and scoops bring "
                    + "in minerals and gas, and holds and tanks keep them. Rooms take a while to build, and go on "
                    + "building while the game is closed."
            )
            + Section(
                "Crew",
                "Recruit crew in the Shop's Crew department, the Cantina, and drag them into rooms. Crew gain experience in battle; "
                    + "levelling one up in their profile costs gas."
            )
            + Section(
                "Fight",
                "From the galaxy map, play the story's missions on their planets, and press PvP to take on other "
                    + "captains. Put power into weapons and shields, pick targets, and bring the ship home to repair."
            )
            + Section(
                "Grow",
                "Your ship's level is the level of its hull. A new hull is bought in the Shop's Shipyard, which lists "
                    + "the rooms that it brings. Much of the game opens with the hull's level, so most of what follows "
                    + "says at which level it comes."
            )
            + Timeline(
                (council, "fleets"),
                (lab, "research, and through it the market"),
                (gym, "training the body"),
                (launcher, "missiles to build"),
                (vat, "DNA and equipment"),
                (command, "standing orders in battle"),
                (academy, "training the mind")
            )
            + Section(
                "Fleets",
                $"A fleet is a company of captains who chat, lend each other crew and build a starbase together. Build "
                    + $"a {Name(council)} (Shop, Support; from ship level {Level(council)}), select it and press "
                    + "Fleet to join a fleet (Join) or found your own (Create). Its chat is then the Fleet tab in Chat, "
                    + "and crew dragged onto the council are lent to your fleet."
            )
            + Section(
                "Research",
                $"The {Name(lab)} (Shop, Support; from ship level {Level(lab)}) turns gas and time into discoveries: "
                    + "select it and press Research. A higher laboratory opens deeper research."
            )
            + Section(
                "The market",
                $"Captains buy and sell items to each other in Chat, on the Market tab. It opens once you have "
                    + $"researched {Encode(licence.ResearchName)} (laboratory level {licence.RequiredLabLevel}). To "
                    + "buy, register your account first (Options, Register). To sell, open the item in your Items and "
                    + "press Sell. Up to ship level 2 an item is offered for Glint only; from ship level 3 gas and "
                    + "minerals may be asked too, up to a limit that grows with the level. An offer at no more "
                    + $"than {fairMargin}% above an item's fair price usually finds a buyer within about "
                    + $"{waitForBuyer} minutes."
            )
            + Section(
                "Crafting",
                $"Crew equipment is made from parts: {plate}, {coil}, {lens} and {cell}. The first piece of each kind "
                    + "takes three parts; a better piece takes two of the one before it and finer parts, and the best "
                    + $"{silk}. Open a part in your Items and press Upgrade to see what it makes and what is missing. "
                    + "Parts come in the merchant drop ship's daily crate, in Salvage Crates, from the cargo ship's "
                    + $"hold and on the market. Modules for rooms are made the same way and are fitted once "
                    + $"{Encode(sockets.ResearchName)} is researched (laboratory level {sockets.RequiredLabLevel}). "
                    + $"Missiles are built in a {Name(launcher)} (from ship level {Level(launcher)}), and the "
                    + $"{Name(vat)} (from ship level {Level(vat)}) turns spare crew into DNA for equipment."
            )
            + Section(
                "Training",
                $"Training raises a crew member's stats for good. The {Name(gym)} (from ship level {Level(gym)}) "
                    + $"trains health, attack, repair and stamina; the {Name(academy)} (from ship level "
                    + $"{Level(academy)}) trains piloting, weapons, science and engineering. Put a crew member in one, "
                    + $"select them, press Train and choose a course; the first courses cost {firstCourse.ToString("N0", CultureInfo.InvariantCulture)} "
                    + "gas. Training tires crew, so let them rest between courses."
            )
            + Section(
                "Rewards",
                "The merchant drop ship calls every day with a free crate: tap the ship, then the crate. The New Tasks "
                    + "key at home lists your objectives, and Ranks holds your achievements; both pay when you "
                    + "collect them. Finds and prizes from missions come as messages to Chat's Inbox, where Collect "
                    + "takes them."
            )
            + Section(
                "Scratch cards",
                $"A {Encode(ticket)} is a scratch card: use it from your Items (the Prizes filter shows it), scratch "
                    + "its fields, and its prize comes to your Inbox. None comes with the first missions: other "
                    + "captains sell them on the market now and then, once you can trade there."
            )
            + "<p><a href=\"/\">Back</a></p>";
    }

    /// <summary>The rooms that open something, by the ship level that brings them, lowest first.</summary>
    private static string Timeline(params (RoomRow Room, string Opens)[] rooms) =>
        "<h2>What comes when</h2><table>"
        + Row("Ship level", "What opens")
        + string.Concat(
            rooms
                .GroupBy(entry => entry.Room.MinShipLevel)
                .OrderBy(level => level.Key)
                .Select(level =>
                    Row(
                        Level(level.First().Room),
                        string.Join(", ", level.Select(entry => $"{Name(entry.Room)} ({entry.Opens})"))
                    )
                )
        )
        + "</table>";

    /// <summary>
    /// The name and level shown are those of this very row. Name then cuts at the first " Lv", so a
    /// row called "Gym Lv1" would appear as "Gym", and a name without that mark stays whole.
    /// </summary>
    private static RoomRow Room(int id) => Designs.Get<RoomRow>(id);

    /// <summary>
    /// Encoded here, so callers put the result straight into the page.
    /// </summary>
    private static string Item(int id) => Encode(Designs.Get<ItemRow>(id).ItemDesignName);

    /// <summary>
    /// For display only. Timeline groups and sorts by the number itself, which keeps level 10 after
    /// level 9, where text order would put it before level 2.
    /// </summary>
    private static string Level(RoomRow room) => room.MinShipLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>A room's name without its level, as the Shop names it.</summary>
    private static string Name(RoomRow room) => Encode(room.RoomName.Split(" Lv")[0]);

    /// <summary>
    /// Turns characters that HTML reads as markup, such as angle brackets and ampersands, into
    /// entities, so that a name from the tables cannot break the page.
    /// </summary>
    private static string Encode(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// The title is encoded here and must arrive as plain text. The text is not, because it may
    /// hold names that are encoded already.
    /// </summary>
    private static string Section(string title, string text) => $"<h2>{Encode(title)}</h2><p>{text}</p>";

    /// <summary>
    /// Cells go in as they are. Timeline passes encoded names and digits, but its descriptions of
    /// what a room opens are not encoded on the way, so they must be valid HTML text.
    /// </summary>
    private static string Row(string first, string second) => $"<tr><td>{first}</td><td>{second}</td></tr>";
}
