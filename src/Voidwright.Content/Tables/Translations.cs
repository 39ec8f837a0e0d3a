/*
 * Supplies a fixed table that pairs text keys with the English to show for them, for keys such as
 * "ATK" whose own wording is not that English. Rows lists the entries and passes each through
 * Text, which turns an id, a key and a text into one row. Nothing is read from outside or kept
 * between calls, so every call gives the same rows in the same order.
 */
namespace Voidwright.Content;

/// <summary>The text keys that are not their own English.</summary>
internal sealed class Translations : ITableSource
{
    /// <summary>
    /// The ids are written by hand and run from 1 to 55 without a gap or a repeat, so a new entry
    /// takes the next free number. Keys are distinct too, though texts need not be: "WPN" and "WEP"
    /// both give "Weapon". A stat has two entries, as "ATK" gives "Attack" and "shortATK" gives
    /// "ATK"; their ids keep no fixed distance (16 and 46, but 21 and 52 for "SCI"). The space in "
    /// km" is part of the text.
    /// </summary>
    public IEnumerable<Row> Rows() =>
        [
            Text(1, "secondsSymbol", "s"),
            Text(2, "minutesSymbol", "m"),
            Text(3, "hoursSymbol", "h"),
            Text(4, "daysSymbol", "d"),
            Text(5, "weeksSymbol", "w"),
            Text(6, "yearsSymbol", "y"),
            Text(7, "thousandSymbol", "K"),
            Text(8, "millionSymbol", "M"),
            Text(9, "versionSymbol", "v"),
            Text(10, "distanceUnits", " km"),
            // The short names by which the crew are sorted and the inventory filtered, and the stats' labels.
            Text(11, "ORD", "Name"),
            Text(12, "LVL", "Level"),
            Text(13, "ID", "Hired"),
            Text(14, "RAR", "Rarity"),
            Text(15, "SET", "Set"),
            Text(16, "ATK", "Attack"),
            Text(17, "RPR", "Repair"),
            Text(18, "ABL", "Ability"),
            Text(19, "STA", "Stamina"),
            Text(20, "PLT", "Pilot"),
            Text(21, "SCI", "Science"),
            Text(22, "ENG", "Engine"),
            Text(23, "WPN", "Weapon"),
            Text(24, "RST", "Resist"),
            Text(25, "ASC", "Up"),
            Text(26, "DSC", "Down"),
            Text(27, "ALL", "All"),
            Text(28, "EQP", "Gear"),
            Text(29, "HEA", "Head"),
            Text(30, "BOD", "Body"),
            Text(31, "LEG", "Legs"),
            Text(32, "WEP", "Weapon"),
            Text(33, "ACC", "Accessory"),
            Text(34, "PET", "Pet"),
            Text(35, "RES", "Resources"),
            Text(36, "MAT", "Materials"),
            Text(37, "IMU", "Immunity"),
            Text(38, "ITM", "Usable"),
            Text(39, "PRZ", "Prizes"),
            Text(40, "MOD", "Modules"),
            Text(41, "COS", "Cosmetic"),
            Text(42, "BP", "Blueprint"),
            Text(43, "DEF", "Defense"),
            Text(44, "SUP", "Support"),
            Text(45, "SPD", "Speed"),
            // The stats' abbreviations, where a sheet is too narrow for their names.
            Text(46, "shortATK", "ATK"),
            Text(47, "shortRPR", "RPR"),
            Text(48, "shortABL", "ABL"),
            Text(49, "shortSTA", "STA"),
            Text(50, "shortPLT", "PLT"),
            Text(51, "shortENG", "ENG"),
            Text(52, "shortSCI", "SCI"),
            Text(53, "shortWPN", "WPN"),
            Text(54, "shortRST", "RST"),
            // A desktop game sends no device notifications; the loading hint tells what goes on meanwhile instead.
            Text(
                55,
                "If you didn't turn on push notifications, you're missing out...",
                "Rooms go on building, research on running and mines on digging while the game is closed..."
            ),
        ];

    /// <summary>
    /// Copies its arguments unchecked and untrimmed, so a repeated id or a mistyped key goes into
    /// the row as written.
    /// </summary>
    private static TranslationRow Text(int id, string key, string text) =>
        new()
        {
            Id = id,
            SentenceKey = key,
            TranslatedValue = text,
        };
}
