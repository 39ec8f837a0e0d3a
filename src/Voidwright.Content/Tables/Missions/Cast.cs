/*
 * Supplies the opening text that mission scripts put before a line of speech, so that a page reads
 * as portrait, name, colon and words. Speaker builds each opening once, when the class is
 * initialised, and the missions join it to their text with a plus sign.
 */
namespace Voidwright.Content;

/// <summary>Who speaks in the missions. Each is the opening of a page: a portrait and a name.</summary>
internal static class Cast
{
    public const string You = "[userprofile][username]: ";

    public static readonly string Okoro = Speaker("okoro", "Marshal Okoro");
    public static readonly string Pip = Speaker("pip", "Pip");
    public static readonly string Vega = Speaker("vega", "Ensign Vega");
    public static readonly string Sato = Speaker("sato", "Gunnery Chief Sato");
    public static readonly string Dob = Speaker("dob", "Dob");
    public static readonly string Kate = Speaker("cinder", "Cinder Kate");
    public static readonly string Brine = Speaker("brine", "Old Brine");
    public static readonly string Rook = Speaker("rook", "Red Rook");
    public static readonly string Fern = Speaker("fern", "Fern");
    public static readonly string Willow = Speaker("willow", "Elder Willow");
    public static readonly string Marge = Speaker("marge", "Marge Sprocket");
    public static readonly string Otto = Speaker("otto", "Otto Flange");
    public static readonly string Wright = Speaker("wright", "The First Wright");
    public static readonly string Lumen = Speaker("lumen", "Sister Lumen");
    public static readonly string Waddles = Speaker("waddles", "Commodore Waddles");
    public static readonly string Nyx = Speaker("nyx", "Admiral Nyx");

    /// <summary>
    /// Gives "[", the portrait's sprite id, "]", then the name and ": ". The slug picks the picture
    /// and can differ from the field's name: Kate uses "cinder". Beat joins pages with '|', so a
    /// name must not contain one.
    /// </summary>
    private static string Speaker(string slug, string name) => $"[{new SpriteRef($"crew.{slug}.portrait").Id}]{name}: ";
}
