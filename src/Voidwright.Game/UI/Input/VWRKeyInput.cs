namespace Voidwright.Game;

/// <summary>The keys of one action: two sets, each of which counts when all of its keys do. It is stored as JSON, field by field.</summary>
public sealed class VWRKeyInput
{
    public string Action = "";
    public KeyCode[] Primary = [];
    public KeyCode[] Secondary = [];

    public VWRKeyInput() { }

    public VWRKeyInput(string action, KeyCode[] primary, KeyCode[]? secondary = null) =>
        (Action, Primary, Secondary) = (action, primary, secondary ?? []);

    public VWRKeyInput(string action, KeyCode primary, KeyCode secondary = KeyCode.None)
        : this(action, [primary], secondary == KeyCode.None ? [] : [secondary]) { }

    public bool Matches(Predicate<KeyCode> test) => Passes(Primary, test) || Passes(Secondary, test);

    /// <summary>Empties each slot that holds exactly these keys, and tells whether one did.</summary>
    public bool Release(KeyCode[] keys)
    {
        var (inPrimary, inSecondary) = (Primary.SequenceEqual(keys), Secondary.SequenceEqual(keys));
        (Primary, Secondary) = (inPrimary ? [] : Primary, inSecondary ? [] : Secondary);
        return inPrimary || inSecondary;
    }

    private static bool Passes(KeyCode[] keys, Predicate<KeyCode> test) =>
        keys.Length > 0 && Array.TrueForAll(keys, test);
}
