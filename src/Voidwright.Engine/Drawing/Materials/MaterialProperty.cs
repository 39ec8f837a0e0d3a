namespace Voidwright.Engine;

/// <summary>The number that stands for a property's name in this process. A name converts to it by itself.</summary>
public readonly record struct MaterialProperty(int Id)
{
    private static readonly Dictionary<string, int> Ids = [];

    public static implicit operator MaterialProperty(int id) => new(id);

    public static implicit operator MaterialProperty(string name) => new(IdOf(name));

    public static int IdOf(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id))
                Ids.Add(name, id = Ids.Count + 1);
            return id;
        }
    }
}
