namespace Voidwright.Engine;

/// <summary>Credentials by key, apart from the stored settings and readable by their owner only. Changes are saved at once.</summary>
public static class ProtectedStorage
{
    internal static KeyValueFile Store { get; set; } = new();

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string defaultValue = "") => Store.Get(key) ?? defaultValue;

    public static void SetString(string key, string? value)
    {
        Store.Set(key, value ?? "");
        Store.Save();
    }

    public static void DeleteKey(string key)
    {
        Store.Remove(key);
        Store.Save();
    }
}
