using System.Reflection;

namespace Voidwright.Content;

/// <summary>The interface's icons, 16 pixels square. Each property ships with the client as "Icons/" and its name.</summary>
internal static partial class Icons
{
    private const int Size = 16;

    public static IEnumerable<(string Name, PixelCanvas Picture)> All =>
        typeof(Icons)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(PixelCanvas))
            .Select(property => (property.Name, (PixelCanvas)property.GetValue(null)!));

    private static PixelCanvas Icon(string grid) => PixelCanvas.Grid(grid).Centred(Size, Size).Outline();
}
