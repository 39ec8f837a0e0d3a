namespace Voidwright.Engine;

/// <summary>The step that property setters share.</summary>
internal static class Changes
{
    /// <summary>Stores the value and tells whether it differs from the one before.</summary>
    public static bool Store<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        return true;
    }
}
