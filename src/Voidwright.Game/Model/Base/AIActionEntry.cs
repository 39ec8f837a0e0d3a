using System.Diagnostics.CodeAnalysis;

namespace Voidwright.Game;

/// <summary>
/// One AI command of a room or a crew member with its designs looked up, ready for a battle to run. It is also a map of
/// two keys, <see cref="ConditionKey"/> to the condition's design and <see cref="ActionKey"/> to the action's.
/// </summary>
public sealed record AIActionEntry(ConditionTypeDesign Condition, ActionTypeDesign Action)
    : IReadOnlyDictionary<string, object>
{
    public const string ConditionKey = "CONDITION_DEFINE_STRING";
    public const string ActionKey = "ACTION_DEFINE_STRING";

    private static readonly string[] EntryKeys = [ConditionKey, ActionKey];

    public object this[string key] =>
        TryGetValue(key, out var design) ? design : throw new KeyNotFoundException($"No design under \"{key}\".");

    public IEnumerable<string> Keys => EntryKeys;

    public IEnumerable<object> Values => [Condition, Action];

    public int Count => EntryKeys.Length;

    public bool ContainsKey(string key) => key is ConditionKey or ActionKey;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value)
    {
        value = key switch
        {
            ConditionKey => Condition,
            ActionKey => Action,
            _ => null,
        };
        return value is not null;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator()
    {
        yield return new(ConditionKey, Condition);
        yield return new(ActionKey, Action);
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
