namespace Voidwright.LocalServer;

/// <summary>
/// A class that is kept in the database under its name and id. Whatever is changed on it during a transaction is saved
/// when the transaction ends.
/// </summary>
public abstract class StoredRecord
{
    private World? world;

    /// <summary>Given when the record is added. Most records show it under a wire name: <c>int BattleId => Id</c>.</summary>
    [ServerOnly]
    public int Id { get; set; }

    /// <summary>What <see cref="World.OwnedBy{T}"/> finds the record by: usually a captain's id.</summary>
    [ServerOnly]
    public int OwnerId { get; set; }

    /// <summary>The transaction that loaded or added the record.</summary>
    public World World =>
        world ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to the world.");

    internal void Join(World owner) => world = owner;
}
