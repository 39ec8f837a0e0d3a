namespace Voidwright.Game;

// Reading ship records, and fetching or choosing the player's own.
public partial class ShipManager
{
    /// <summary>Reads a ship without its grid, which the galaxy map does not need.</summary>
    public static T? ParseGalaxyShip<T>(string xml)
        where T : VWShip => VWObject.Deserialize<T>(xml);

    /// <summary>Gives a ship the grid of its design. A ship of an unknown design is left as it is.</summary>
    public T InitShip<T>(T ship)
        where T : VWShip
    {
        if (GetShipDesignById(ship.ShipDesignId) is not { } design)
            return ship;

        var mask = new int[design.Columns, design.Rows];
        for (var cell = 0; cell < mask.Length; cell++)
            mask[cell % design.Columns, cell / design.Columns] = int.Parse(
                design.Mask.AsSpan(cell, 1),
                CultureInfo.InvariantCulture
            );
        (ship.rows, ship.columns, ship.mask) = (design.Rows, design.Columns, mask);
        return ship;
    }

    public T? ParseShip<T>(string xml)
        where T : VWShip => VWObject.Deserialize<T>(xml) is { } ship ? InitShip(ship) : null;

    /// <summary>The last element of this name that could be read, or null.</summary>
    public T? ReadShip<T>(string text, string elementName)
        where T : VWShip => RecordXml.ReadUntilFault<T>(text, elementName) is [.., var last] ? InitShip(last) : null;

    /// <summary>Delivers a reply's ship with every item of the reply aboard. A captain without a ship gets an empty record.</summary>
    public void ReadShipXML(VWRDownloadObjectCompletionHandler<VWShip>? del, VWRWebRequest? webRequest, string name)
    {
        var text = webRequest?.xmlText ?? "";
        var ship = new VWMainShip();
        string? refusal;
        try
        {
            refusal = RefusalBeforeAnyFault(text);
            if (refusal is null)
            {
                // Each ship replaces the one before as it is read, so a fault further on keeps the last one whole.
                ReadEachShip(text, name, read => ship = InitShip(read));
                foreach (var item in RecordXml.ReadEach<VWMainItem>(text, "Item"))
                    ship.AddItemToShip(item);
            }
        }
        catch (Exception exception)
        {
            SharedManager.LogException(text, exception);
            del?.Invoke(ship, ParseErrorText.Translate(), false);
            return;
        }
        del?.Invoke(refusal is null ? ship : null, refusal ?? "ReadShip Success", refusal is null);
    }

    /// <summary>
    /// Hands over each element of the name as a ship. Each is read on its own, so that it is handed over before the
    /// walk goes on to whatever follows it, even when that is broken off.
    /// </summary>
    private static void ReadEachShip(string text, string name, Action<VWMainShip> take)
    {
        using var reader = RecordXml.OpenReader(text);
        while (reader.Read())
        {
            if (reader.NodeType != System.Xml.XmlNodeType.Element || reader.Name != name)
                continue;
            using var element = reader.ReadSubtree();
            if (RecordXml.Read<VWMainShip>(element) is { } ship)
                take(ship);
        }
    }

    /// <summary>The first refusal, or null when none comes before the end or before the text breaks off.</summary>
    private static string? RefusalBeforeAnyFault(string text)
    {
        try
        {
            return ReplyWalk.FirstRefusal(text);
        }
        catch (System.Xml.XmlException)
        {
            // The reading that follows meets the same fault, and keeps what it read before it.
            return null;
        }
    }

    /// <inheritdoc cref="ReadShipXML"/>
    public void ReadShip(VWRDownloadObjectCompletionHandler<VWShip>? del, VWRWebRequest? webRequest, string name) =>
        ReadShipXML(del, webRequest, name);

    public void LoadShip(VWRDownloadObjectCompletionHandler<VWShip>? del) =>
        LoadXML("Ship", file => ReadShipXML(del, file, "Ship"));

    public void DownloadShip(VWRDownloadObjectCompletionHandler<VWShip>? del, int userId) =>
        Get("ShipManager:GetShipByUserId", "/ShipService/GetShipByUserId")
            .With("userId", userId)
            .WithToken()
            .WithDate()
            .SendForText(reply => ReadShipXML(del, reply, "Ship"), failure => del?.Invoke(null, failure, false));

    /// <summary>Sends a new captain's choice of look and first ship. The ship itself is fetched by the next load.</summary>
    public void ChooseShip(int shipDesignId, GenderType gender, RaceType race, DownloadDelegate? del) =>
        StartRoutine(ChooseShipRoutine(del, shipDesignId, (int)gender, (int)race));

    /// <summary>The choice, with its path and form, as a routine that ends once the delegate has heard.</summary>
    public IEnumerator ChooseShipRoutine(DownloadDelegate? del, int shipDesignId, int gender, int race) =>
        Post("ShipManager:ChooseShip", "/ShipService/ChooseShip2")
            .With("genderType", gender)
            .With("raceType", race)
            .With("shipDesignId", shipDesignId)
            .WithToken()
            .OnAchievements()
            .StopAt("Ship")
            .SuccessText("ChooseShip Success")
            .AsReportingRoutine(del);
}
