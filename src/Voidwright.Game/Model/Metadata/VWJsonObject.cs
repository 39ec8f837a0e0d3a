using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Voidwright.Game;

/// <summary>The base of the typed views of the free-form JSON that designs and records carry.</summary>
public class VWJsonObject
{
    /// <summary>
    /// Describes every view and what it holds to the JSON reader, on a worker, so that a start's first reads of the
    /// designs' and the activities' JSON do not do it on the main thread. Only the reader's own descriptions are made:
    /// none of the game's code runs.
    /// </summary>
    public static Task PrepareContracts() =>
        Task.Run(() =>
        {
            var resolver = JsonSerializer.CreateDefault().ContractResolver;
            var seen = new HashSet<Type>();
            var pending = new Stack<Type>(
                typeof(VWJsonObject)
                    .Assembly.GetTypes()
                    .Where(type =>
                        type.IsSubclassOf(typeof(VWJsonObject)) && !type.IsAbstract && !type.ContainsGenericParameters
                    )
            );
            while (pending.TryPop(out var type))
            {
                if (!seen.Add(type) || type.IsPrimitive || type == typeof(string))
                    continue;
                try
                {
                    foreach (var held in Held(resolver.ResolveContract(type)))
                        pending.Push(held);
                }
                // Only time is at stake here: a type that cannot be described fails where it is read, as it would have.
                catch (Exception exception) when (exception is not OutOfMemoryException) { }
            }
        });

    private static IEnumerable<Type> Held(JsonContract contract) =>
        contract switch
        {
            JsonObjectContract members => members.Properties.Select(property => property.PropertyType).OfType<Type>(),
            JsonArrayContract list => list.CollectionItemType is { } item ? [item] : [],
            JsonDictionaryContract map => map.DictionaryValueType is { } value ? [value] : [],
            _ => [],
        };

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
