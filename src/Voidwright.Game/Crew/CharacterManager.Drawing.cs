/*
 * Asks the server for new crew, either by a paid draw or as a mission author's free choice, and
 * takes over what the reply brings. DrawNewCharacter uses the shared call chain, while
 * DrawNewMissionCharacter builds its own address and runs a routine that reads the reply with
 * ReplyWalk. Both take items through TakeItemQuantity and pass the new crew member to Enlist,
 * which adds it to the ship and the crew table. The result goes to the caller's delegate.
 */
namespace Voidwright.Game;

// The requests that create crew. The caller takes the price beforehand.
public sealed partial class CharacterManager
{
    /// <summary>
    /// Hands the draw design back along with the result. The character is null after a failure, and
    /// also when a successful reply held none, so handlers need to check it apart from the success
    /// flag.
    /// </summary>
    public delegate void NewCharacterDelegate(
        DrawDesign drawDesign,
        VWMainCharacter? newCharacter,
        string url,
        string message,
        bool success
    );

    public delegate void NewMissionCharacterDelegate(
        VWMainCharacter? newCharacter,
        string url,
        string message,
        bool success
    );

    public void DrawNewCharacter(DrawDesign drawDesign, NewCharacterDelegate? del)
    {
        // Shared by the callbacks below: OnCharacter fills it, and the Apply and Send lambdas read
        // it when they run, not when the chain is built.
        VWMainCharacter? drawn = null;
        var call = Post("CharacterManager:DrawNewCharacter", "/CharacterService/Draw")
            .With("drawDesignId", drawDesign.DrawDesignId)
            .WithDate()
            .WithChecksum(Signed.Date, drawDesign.DrawDesignId)
            .WithToken()
            .OnCharacter(crew => drawn = crew)
            .On<VWMainItem>("Item", TakeItemQuantity)
            .OnAchievements()
            .On<VWUser>("User", TakeDrawCounters)
            .Apply(_ => Enlist(drawn));
        // A crew member read from a reply that then counts as failed is withheld. The call is kept
        // in a variable so that its Url can be reported here.
        call.Send(reply =>
            del?.Invoke(
                drawDesign,
                reply.Succeeded ? drawn : null,
                call.Url,
                reply.Error?.Message ?? "DrawNewCharacter Success",
                reply.Succeeded
            )
        );
    }

    /// <summary>Creates any crew member at any level, which the server allows only a mission author.</summary>
    public void DrawNewMissionCharacter(CharacterDesign design, int level, NewMissionCharacterDelegate? del)
    {
        // These fields are used twice, encoded into the address and sent as the form. The address
        // therefore contains the access token, which is why the routine logs it through
        // Secrets.Redact.
        HttpForm fields = new()
        {
            { "characterDesignId", design.CharacterDesignId.ToString(CultureInfo.InvariantCulture) },
            { "characterLevel", level.ToString(CultureInfo.InvariantCulture) },
            { "accessToken", UserManager.Instance.userLogin.accessToken ?? "" },
        };
        var url = $"{Configuration.ServerUrl}/CharacterService/CreateMissionCharacter?{fields.Encode()}";
        StartRoutine(DrawNewMissionCharacter(url, fields, del));
    }

    /// <summary>
    /// The reply states the total, not the gain: with 3 held and 5 returned, the quantity becomes
    /// 5. An item not yet aboard is given the ship's id and added, and without a ship nothing is
    /// taken.
    /// </summary>
    private static void TakeItemQuantity(VWMainItem item)
    {
        if (PlayerShip is not { } ship)
            return;

        if (ship.ItemsBelongingToShip.FirstOrDefault(own => own.ItemId == item.ItemId) is { } held)
            held.Quantity = item.Quantity;
        else
        {
            item.ShipId = ship.ShipId;
            ship.AddItemToShip(item);
        }
    }

    /// <summary>
    /// Copies just these three values, so the rest of the held user stays as it was.
    /// </summary>
    private static void TakeDrawCounters(VWUser returned)
    {
        var user = UserManager.Instance.user;
        user.DrawsUsedToday = returned.DrawsUsedToday;
        user.UpdateDate = returned.UpdateDate;
        user.UnlockedCharacterDesignIdsString = returned.UnlockedCharacterDesignIdsString;
    }

    private IEnumerator DrawNewMissionCharacter(string url, HttpForm fields, NewMissionCharacterDelegate? del)
    {
        VWRDebug.LogWarning($"(CharacterManager:DrawNewMissionCharacter) Url: {Secrets.Redact(url)}");
        using var request = HttpRequest.Post(url, fields);
        // The routine pauses here; result, text and error are read only after it resumes.
        yield return request.Send();

        VWRDebug.LogWarning($"(CharacterManager:DrawNewMissionCharacter) Data: {Secrets.Redact(request.Text)}");
        if (request.Result != HttpResult.Success)
        {
            VWRDebug.LogWarning($"(CharacterManager:DrawNewMissionCharacter) Error: {request.Error}");
            del?.Invoke(null, url, request.Error ?? "", false);
            yield break;
        }

        var (created, error) = ReadMissionCharacter(request.Text);
        // Runs before the delegate, so the handler finds the crew member already aboard. After a
        // refusal or an unreadable reply, created is null and Enlist does nothing.
        Enlist(created);
        del?.Invoke(created, url, error ?? "DrawNewMissionCharacter Success", error is null);
    }

    /// <summary>
    /// Reads the reply as a draw's: a refusal on its "Draw" element, the crew member and the items as they come. A
    /// reply that cannot be read keeps the items taken before the fault.
    /// </summary>
    private static (VWMainCharacter? Created, string? Error) ReadMissionCharacter(string reply)
    {
        VWMainCharacter? created = null;
        string? error = null;
        try
        {
            ReplyWalk.Run(
                reply,
                element =>
                {
                    // A refusal does not end the walk: the element is still entered, and items
                    // further on are still taken.
                    if (element.Name == "Draw" && element.GetAttribute(ReplyWalk.ErrorAttribute) is { } refusal)
                        error = refusal;
                    // Tells the walker how to go on: crew and item elements are consumed whole,
                    // and anything else is entered in search of them.
                    return element.Name switch
                    {
                        "Character" => ReplyWalk.Consume(
                            element,
                            xml => created = ParseCharacter<VWMainCharacter>(xml) ?? created
                        ),
                        "Item" => ReplyWalk.Consume(
                            element,
                            xml =>
                            {
                                if (ItemManager.ParseItem<VWMainItem>(xml) is { } item)
                                    TakeItemQuantity(item);
                            }
                        ),
                        _ => ReplyWalk.Step.Enter,
                    };
                }
            );
        }
        catch (Exception)
        {
            // This request is only a mission author's tool, whose failures are not logged.
            error = ParseErrorText.Translate();
        }
        // An error outweighs a crew member that was already read, so the two are not returned
        // together.
        return error is null ? (created, null) : (null, error);
    }

    /// <summary>Puts a new crew member on the player's ship and in the table.</summary>
    private void Enlist(VWMainCharacter? crew)
    {
        if (crew is null)
            return;

        // Without a ship the crew member still enters the table.
        PlayerShip?.VWMainCharacters.Add(crew);
        AddCharacter(crew);
    }
}
