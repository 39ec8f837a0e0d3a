using System.Globalization;

namespace Voidwright.Engine;

/// <summary>Named values in order, as a form's body or an address's query holds them.</summary>
public sealed class HttpForm : IEnumerable<KeyValuePair<string, string>>
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public int Count => fields.Count;

    public void Add(string name, string? value) => fields.Add(new(name, value ?? ""));

    public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The pairs as name=value joined by ampersands, with every reserved character escaped.</summary>
    public string Encode() =>
        string.Join('&', fields.Select(f => $"{Uri.EscapeDataString(f.Key)}={Uri.EscapeDataString(f.Value)}"));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
