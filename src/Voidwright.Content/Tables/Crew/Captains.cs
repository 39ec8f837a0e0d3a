/*
 * Makes one captain row for each combination of faction, gender and look. Rows is a lazy query, so
 * each enumeration builds the rows again. Captain picks the texts and the ability by faction, then
 * adjusts the row that CrewDesigns.Make returns.
 */
namespace Voidwright.Content;

/// <summary>The player's own figure, in every faction, gender and look that the intro offers.</summary>
internal sealed class Captains : ITableSource
{
    public static readonly GenderType[] Genders = [GenderType.Male, GenderType.Female];
    /// <summary>
    /// CrewIds.Captain leaves room for three looks per gender and two genders per faction. A fourth
    /// look with the value 4 would get the same id as the next gender's first look.
    /// </summary>
    public static readonly RaceType[] Looks = [RaceType.Asian, RaceType.White, RaceType.Black];

    public IEnumerable<Row> Rows() =>
        from faction in Enum.GetValues<Faction>()
        from gender in Genders
        from look in Looks
        select Captain(faction, gender, look);

    private static CharacterRow Captain(Faction faction, GenderType gender, RaceType look)
    {
        var (name, ability, description) = faction switch
        {
            Faction.Pirate => (
                "Freebooter Captain",
                SpecialAbilityType.DamageToCurrentEnemy,
                "Elected by a show of hands, most of them attached."
            ),
            Faction.Federation => (
                "Federation Captain",
                SpecialAbilityType.AddReload,
                "Sworn to keep the beacons lit and the paperwork dry."
            ),
            _ => (
                "Oskari Warden",
                SpecialAbilityType.HealRoomHp,
                "Adopted by a ship, which is how the Oskari prefer it."
            ),
        };
        var id = CrewIds.Captain(faction, gender, look);
        // The six captains of a faction share this key for body and legs, such as
        // "captain.pirate", while the face key adds gender and look. Make would give each face its
        // own body and legs, so CharacterParts is replaced below.
        var outfit = $"captain.{faction}".ToLowerInvariant();
        var face = $"{outfit}.{gender}.{(int)look}".ToLowerInvariant();
        return CrewDesigns.Make(
            id,
            face,
            name,
            Rarity.Special,
            CrewRole.AllRounder,
            gender,
            look,
            ability,
            description
        ) with
        {
            Flags = CharacterFlags.IsCrew | CharacterFlags.IsCaptain,
            CollectionDesignId = CollectionIds.Of(faction),
            CharacterParts = CrewDesigns.Figure(id, face, outfit),
        };
    }
}
