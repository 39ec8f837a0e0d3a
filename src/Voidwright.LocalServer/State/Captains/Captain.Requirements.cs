/*
 * Decides whether a captain satisfies a requirement text. Meets splits the text at "||" and then
 * at "&&", and MeetsTerm reads each term and compares a number with the figure in it. The number
 * comes from CountOf when the term carries an id and from FigureOf when it does not. Everything is
 * read from the captain and ship at the moment of asking, and a keyword that CountOf does not know
 * goes out as a RequirementAsked event.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Voidwright.Content;

namespace Voidwright.LocalServer;

// Requirement texts, in the forms that the pack's own rule lets a row use: terms joined by one of "&&" and "||".
public sealed partial class Captain
{
    /// <summary>Whether a row's requirement text holds. Only the empty one holds for a captain without a ship.</summary>
    public bool Meets(string requirement) =>
        requirement.Length == 0
        || (HasShip && requirement.Split("||").Any(option => option.Split("&&").All(MeetsTerm)));

    public void Require(string requirement) => Refuse.Unless(Meets(requirement), "You do not meet the requirements.");

    /// <summary>
    /// "item:12&gt;=3" gives the name "item", id 12, relation "&gt;=" and figure 3. The id is
    /// optional, and so are relation and figure, but those two come only together. Spaces and
    /// capitals do not match.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[a-z]+)(:(?<id>\d+))?((?<relation>>=|<=|==|>|<|x)(?<figure>\d+))?$")]
    private static partial Regex RequirementTerm();

    private bool MeetsTerm(string term)
    {
        // A term that does not match leaves every group empty, so the name is "" and FigureOf
        // throws instead of the term counting as unmet.
        var parts = RequirementTerm().Match(term).Groups;
        long Number(string group) =>
            parts[group].Success ? long.Parse(parts[group].Value, CultureInfo.InvariantCulture) : 0;

        var (name, figure) = (parts["name"].Value, Number("figure"));
        // The id alone picks the lookup: "trophy>=100" reads a figure, while "research:5" asks
        // about design 5.
        var value = parts["id"].Success ? CountOf(name, (int)Number("id")) : FigureOf(name);
        // A term without a relation asks only for something other than 0. "x" is a minimum, so
        // "item:12x3" holds with 3 or more.
        return parts["relation"].Value switch
        {
            ">=" or "x" => value >= figure,
            "<=" => value <= figure,
            "==" => value == figure,
            ">" => value > figure,
            "<" => value < figure,
            _ => value != 0,
        };
    }

    /// <summary>
    /// Ship refuses when there is none, so Meets checks HasShip before it gets here.
    /// </summary>
    private int FigureOf(string name) =>
        name switch
        {
            "shiplevel" => Ship.Design.ShipLevel,
            "glint" => Credits,
            "gas" => Ship.Gas.Quantity,
            "mineral" => Ship.Minerals.Quantity,
            "gascapacity" => Ship.GasCapacity,
            "mineralcapacity" => Ship.MineralCapacity,
            "purchaserewardpoints" => PurchaseRewardPoints,
            "trophy" => Trophy,
            "isvip" => VipExpiryDate > World.Now ? 1 : 0,
            "originalraceid" => Ship.OriginalRaceId,
            "usertype" => (int)UserType,
            "alliancequalifydivisiondesignid" => AllianceQualifyDivisionDesignId,
            _ => throw new FormatException($"A requirement cannot ask for \"{name}\"."),
        };

    /// <summary>
    /// The id is a design for most names, but a least level or rarity for the "of" names:
    /// "charactersoflevel:10&gt;=3" wants three crew of level 10 or higher who are in rooms. The
    /// "all" forms of these, and "allrooms", also count what is in the inventory.
    /// </summary>
    private int CountOf(string name, int id) =>
        name switch
        {
            "mission" => CompletedMissionDesigns.Count(done => done == id),
            "event" => CompletedMissionEventIds.Count(done => done == id),
            "promotion" => ActivatedPromotions.Count(taken => taken == id),
            "research" => Ship.HasResearched(id) ? 1 : 0,
            "item" => Ship.Items.Where(item => item.ItemDesignId == id).Sum(item => item.Quantity),
            "allitems" => CountItemLine(Designs.Get<ItemRow>(id)),
            "room" => RoomsAtLeast(id).Count(room => room.RoomStatus != RoomStatus.Inventory),
            "allrooms" => RoomsAtLeast(id).Count(),
            "character" or "allcharacters" => Ship.Characters.Count(crew => crew.CharacterDesignId == id),
            "charactersoflevel" => Ship.Characters.Count(crew => crew.RoomId != 0 && crew.Level >= id),
            "allcharactersoflevel" => Ship.Characters.Count(crew => crew.Level >= id),
            "charactersofrarity" => Ship.Characters.Count(crew => crew.RoomId != 0 && (int)crew.Design.Rarity >= id),
            "allcharactersofrarity" => Ship.Characters.Count(crew => (int)crew.Design.Rarity >= id),
            _ => World.Raise(new RequirementAsked(this, name, id)).Value,
        };

    private int CountItemLine(ItemRow design) =>
        Ship.Items.Where(item => item.Design.RootItemDesignId == design.RootItemDesignId).Sum(item => item.Quantity);

    /// <summary>
    /// Higher levels of the same line count too, so asking for a level 2 room is met by its level 3
    /// upgrade.
    /// </summary>
    private IEnumerable<Room> RoomsAtLeast(int designId)
    {
        var least = Designs.Get<RoomRow>(designId);
        return Ship.Rooms.Where(room =>
            room.Design.RootRoomDesignId == least.RootRoomDesignId && room.Design.Level >= least.Level
        );
    }
}
