/*
 * Turns the state of one ship and its user into the numbers that ExpressionHelper puts in place of
 * words in a requirement text. Of serves the plain names and OfTerm the tagged terms, which count
 * possessions or give 1 or 0 for something done. Nothing is cached, so each call reads the current
 * state. The main evaluation asks Of for every entry of Names, used or not, so an entry without a
 * matching case in Of would throw and leave every non-blank requirement unmet. A term type that
 * OfTerm does not list counts as 0.
 */
namespace Voidwright.Game;

/// <summary>The numbers that the names and tagged terms of a requirement text stand for.</summary>
internal readonly struct RequirementValues(VWShip ship, VWUser user)
{
    /// <summary>The names of the player's state, in the order in which a text's names are replaced.</summary>
    public static readonly string[] Names =
    [
        "isvip",
        "originalraceid",
        "glint",
        "shiplevel",
        "purchaserewardpoints",
        "trophy",
        "gas",
        "mineral",
        "mineralcapacity",
        "gascapacity",
        "alliancequalifydivisiondesignid",
        "usertype",
        "secondssincelastpurchase",
    ];

    /// <summary>The value of one of <see cref="Names"/>.</summary>
    /// <exception cref="KeyNotFoundException">The value depends on a design that is unknown.</exception>
    public double Of(string name) =>
        name switch
        {
            "isvip" => user.IsVIP ? 1 : 0,
            "originalraceid" => ship.OriginalRaceId,
            "glint" => user.Credits,
            "shiplevel" => Known(ship.ShipDesign, name).ShipLevel,
            "purchaserewardpoints" => user.PurchaseRewardPoints,
            "trophy" => user.Trophy,
            "gas" => QuantityOf(ship.GasVwItem?.ItemDesignId),
            "mineral" => QuantityOf(ship.MineralVwItem?.ItemDesignId),
            "mineralcapacity" => ship.MineralCapacity,
            "gascapacity" => ship.GasCapacity,
            "alliancequalifydivisiondesignid" => user.AllianceQualifyDivisionDesignId,
            "usertype" => (int)user.UserType,
            // Negative by design: texts ask for "more than a day ago" as secondssincelastpurchase<-86400.
            "secondssincelastpurchase" => Math.Min(
                0,
                (user.LastPurchaseDate - SharedManager.CurrentTime()).TotalSeconds
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such name."),
        };

    /// <summary>
    /// Throws instead of letting a missing design count as 0, because 0 could satisfy a
    /// requirement: "room:5&lt;1" would then hold for a room that does not exist.
    /// EvaluateExpressionParser catches the exception and treats the requirement as not met. The
    /// token only serves the message.
    /// </summary>
    private static T Known<T>(T? design, string token)
        where T : class => design ?? throw new KeyNotFoundException($"No design is known for {token}.");

    /// <summary>
    /// Compares whole numbers between the commas, so id 12 is not found in "112,7". A null list is
    /// read as an empty one, and an id that is listed twice still gives 1, not 2.
    /// </summary>
    private static int Listed(string? ids, int id) =>
        (ids ?? "").Split(',').Any(piece => piece.ToNullableInt() == id) ? 1 : 0;

    /// <summary>The value of a tagged term: how much of the design the player has, or whether he has done it.</summary>
    /// <exception cref="KeyNotFoundException">The value depends on a design that is unknown.</exception>
    public double OfTerm(CurrencyType type, int id)
    {
        // Needed only for the error text of Known, which the item and room chains use; the other
        // types answer without looking up a design here.
        var token = $"{Currency.TagOf(type)}{id}";
        return type switch
        {
            CurrencyType.Item => QuantityOf(id),
            CurrencyType.AllItems => CountItemChain(Known(ItemManager.Instance.GetItemDesignByID(id), token)),
            CurrencyType.Room or CurrencyType.AllRooms => CountRoomChain(
                Known(RoomManager.Instance.GetRoomDesignById(id), token),
                type == CurrencyType.AllRooms
            ),
            CurrencyType.Character or CurrencyType.AllCharacters => ship.CountCharactersByCharacterDesign(id),
            CurrencyType.CharactersOfLevel => ship.CountCharactersByLevelOnShip(id),
            CurrencyType.AllCharactersOfLevel => ship.CountCharactersByLevel(id),
            CurrencyType.CharactersOfRarity => ship.CharactersOnShip.Count(member =>
                member.CharacterDesign?.Rarity >= (Rarity)id
            ),
            CurrencyType.AllCharactersOfRarity => ship.Characters.Count(member =>
                member.CharacterDesign?.Rarity >= (Rarity)id
            ),
            CurrencyType.Mission => Listed(user.CompletedMissionDesignIdString, id),
            CurrencyType.Event => Listed(user.CompletedMissionEventIdsString, id),
            CurrencyType.Promotion => Listed(user.ActivatedPromotionsString, id),
            CurrencyType.System => ship.UserStarSystems.Find(system => system.StarSystemId == id)?.ExplorationPercentage
                ?? 0,
            CurrencyType.Research => ResearchManager
                .Instance.GetAllResearches()
                .Count(research =>
                    research.ResearchDesignId == id && research.ResearchState == ResearchState.Completed
                ),
            CurrencyType.Marker => GalaxyManager.Instance.galaxyMap.CountUncollectedMarkers((MarkerType)id),
            CurrencyType.Skin => UserManager.Instance.GetUserSkinsByUserId(user.Id).Count(skin => skin.SkinSetId == id),
            _ => 0,
        };
    }

    /// <summary>
    /// Takes the first held entry of the design and does not add up several: entries of 3 and 4
    /// give 3. The id can be null when the ship has no gas or mineral item, and finding no entry
    /// gives 0.
    /// </summary>
    private int QuantityOf(int? itemDesignId) =>
        ship.HeldItems.FirstOrDefault(item => item.ItemDesignId == itemDesignId)?.Quantity ?? 0;

    /// <summary>
    /// Adds up the entries of every design that shares the root, so naming any member of the chain
    /// gives the same total: 3 of one and 4 of another give 7. A held item without a design has no
    /// root to compare and is left out.
    /// </summary>
    private int CountItemChain(ItemDesign design) =>
        ship
            .HeldItems.Where(item => item.ItemDesign?.RootItemDesignId == design.RootItemDesignId)
            .Sum(item => item.Quantity);

    /// <summary>
    /// The id in the text stands for both a root and a level, since both are taken from the named
    /// design. Stored rooms are included for an "allrooms:" term and not for "room:", which is the
    /// only difference between the two.
    /// </summary>
    private int CountRoomChain(RoomDesign design, bool includeInventory) =>
        ship.CountRoomsByRootRoomDesignAndLevel(design.RootRoomDesignId, design.Level, includeInventory);
}
