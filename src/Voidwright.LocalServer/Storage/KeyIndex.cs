using System.Security.Cryptography;
using System.Text;

namespace Voidwright.LocalServer;

/// <summary>Finds an id by a text, such as a token or a device key. Only a hash of the text is stored.</summary>
public sealed class KeyIndex
{
    private readonly Database database;
    private readonly string kind;

    internal KeyIndex(Database database, string kind) => (this.database, this.kind) = (database, kind);

    public int? Find(string key) => database.ReadKey(kind, Hash(key));

    public void Set(string key, int id) => database.WriteKey(kind, Hash(key), id);

    public void Remove(string key) => database.DeleteKey(kind, Hash(key));

    /// <summary>Removes every key that leads to an id.</summary>
    public void RemoveAllOf(int id) => database.DeleteKeysOf(kind, id);

    private static string Hash(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
}
