using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>The base of the typed views of the free-form JSON that designs and records carry.</summary>
public class VWJsonObject
{
    /// <summary>Reads a view. An empty text gives the defaults; a missing or faulty one gives none.</summary>
    public static T? Create<T>(string? jsonString)
        where T : VWJsonObject, new()
    {
        if (jsonString == null)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(jsonString) ?? new T();
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            return null;
        }
    }
}
