/*
 * Wraps one KeyValueFile whose values are texts, so the number methods convert on the way in and
 * out. Both directions use the invariant culture, which lets a number written under one system
 * language read back the same under another.
 */
using System.Globalization;

namespace Voidwright.Engine;

/// <summary>The player's choices, by key. They reach the disk on <see cref="Save"/> and when the program ends.</summary>
public static class StoredSettings
{
    internal static KeyValueFile Store { get; set; } = new();

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static string GetString(string key, string defaultValue = "") => Store.Get(key) ?? defaultValue;

    /// <summary>
    /// A missing key and a text that is not a whole number in range both give the default, so 1.5
    /// stored by SetFloat does not read as 1 here.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// A null becomes an empty text and does not remove the key; DeleteKey does that.
    /// </summary>
    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Store.Remove(key);

    public static void DeleteAll() => Store.Clear();

    public static void Save() => Store.Save();
}
