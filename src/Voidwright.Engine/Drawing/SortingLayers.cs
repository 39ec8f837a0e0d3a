namespace Voidwright.Engine;

/// <summary>The named layers that order drawing before anything else does.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly Dictionary<string, int> Indices = new() { [Default] = 0 };

    /// <summary>Names the layers from the back to the front. <see cref="Default"/> must be among them, and stays 0.</summary>
    public static void Define(params string[] backToFront)
    {
        var origin = Array.IndexOf(backToFront, Default);
        if (origin < 0)
            throw new ArgumentException($"The layers must include \"{Default}\".", nameof(backToFront));
        Indices.Clear();
        foreach (var (index, name) in backToFront.Index())
            Indices.Add(name, index - origin);
    }

    /// <summary>A layer's place, higher in front. An unknown name is the default layer.</summary>
    public static int IndexOf(string name) => Indices.GetValueOrDefault(name);
}
