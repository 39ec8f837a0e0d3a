using CrewHandler = Voidwright.Game.VWRDownloadObjectCompletionHandler<System.Collections.Generic.Stack<Voidwright.Game.VWMainCharacter>>;

namespace Voidwright.Game;

// Fetching the player's crew, and reading crew records out of any reply.
public sealed partial class CharacterManager
{
    private const string CrewListName = "Characters";

    public static T? ParseCharacter<T>(string text)
        where T : VWCharacter
    {
        var crew = VWObject.Deserialize<T>(text);
        crew?.InitializeCharacter();
        return crew;
    }

    public static List<T> ParseCharacters<T>(string text)
        where T : VWCharacter
    {
        var crew = CharacterCollection<T>.LoadFromText(text)?.characters ?? [];
        crew.ForEach(member => member.InitializeCharacter());
        return crew;
    }

    public static VWCharacterAction? ParseCharacterAction(string text) => VWObject.Deserialize<VWCharacterAction>(text);

    /// <summary>Empties a stack into a new one that yields the records in the order they were pushed. Ids play no part.</summary>
    public static Stack<T> SortCharactersByID<T>(Stack<T> characterStack)
        where T : VWCharacter
    {
        Stack<T> reversed = new(characterStack);
        characterStack.Clear();
        return reversed;
    }

    /// <summary>Fetches the player's crew into the table. Putting them on the ship is left to the handler.</summary>
    public void DownloadCharacters(CrewHandler? handler) =>
        Get("CharacterManager:ListAllCharactersOfUser", "/CharacterService/ListAllCharactersOfUser")
            .WithToken()
            .WithDate()
            .SendForText(
                reply => ReadCharacters(reply, PlayerShip, handler),
                error => handler?.Invoke(null, error, false)
            );

    public void LoadCharacters(CrewHandler? handler) =>
        LoadXML(CrewListName, file => ReadCharacters(file ?? new(), PlayerShip, handler));

    /// <summary>Stores the crew of every list of this name, whoever's they are, and gives the reply's items to the ship.</summary>
    public void ReadCharacters(VWRWebRequest reply, VWShip? ship, CrewHandler? handler, string name = CrewListName)
    {
        Stack<VWMainCharacter> read = [];
        string? error;
        try
        {
            error = ReplyWalk.FirstRefusal(reply.xmlText);
            if (error is null)
                StoreCrewAndItems();
        }
        catch (Exception exception)
        {
            SharedManager.LogException(reply.xmlText, exception);
            error = "XML Parse Error. Please check your Internet connection.".Translate();
        }
        handler?.Invoke(
            error is null ? SortCharactersByID(read) : null,
            error ?? "ReadCharacters Success",
            error is null
        );

        void StoreCrewAndItems()
        {
            foreach (var item in RecordXml.ReadEach<VWMainItem>(reply.xmlText, "Item"))
                ship?.AddItemToShip(item);

            var lists = RecordXml.ReadEach<CharacterCollection<VWMainCharacter>>(reply.xmlText, name);
            foreach (var crew in lists.SelectMany(list => list.characters))
            {
                crew.InitializeCharacter();
                read.Push(crew);
                AddCharacter(crew);
            }
        }
    }

    /// <summary>Reads single crew records, without storing them anywhere.</summary>
    public void ReadCharacterXML(VWRWebRequest reply, CrewHandler? handler, string name)
    {
        Stack<VWMainCharacter> read = [];
        try
        {
            foreach (var crew in RecordXml.ReadEach<VWMainCharacter>(reply.xmlText, name))
            {
                crew.InitializeCharacter();
                read.Push(crew);
            }
        }
        catch (Exception exception)
        {
            SharedManager.LogException(reply.xmlText, exception);
            handler?.Invoke(read, "XML Parse Error", false);
            return;
        }
        handler?.Invoke(SortCharactersByID(read), "ReadCharacterXML Success", true);
    }
}
