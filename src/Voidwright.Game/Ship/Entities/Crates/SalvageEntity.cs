namespace Voidwright.Game;

/// <summary>The crate of what a room has salvaged.</summary>
public sealed class SalvageEntity : Component
{
    public RoomMainEntity? sourceRoom;

    /// <summary>The child whose box takes the taps.</summary>
    [Wired]
    public SceneObject hitbox = null!;

    /// <inheritdoc cref="RoomMainEntity.CollectSalvage"/>
    public void CollectSalvage(bool updateItems)
    {
        if (!sourceRoom.Exists())
            return;
        Crates.OpenSalvage(SceneObject, hitbox);
        GenerateSalvage(updateItems);
        RunRoutine(DestroyTimer(Crates.OpenSeconds));
    }

    public void GenerateSalvage(bool updateItems) => Crates.EmptySalvage(SceneObject, sourceRoom, updateItems);

    /// <inheritdoc cref="ItemMainEntity.DestroyTimer"/>
    public IEnumerator DestroyTimer(float time) => Crates.FadeAway(this, time);

    [Template("SalvageCrate")]
    private void BuildView() => hitbox = Crates.Build(SceneObject, () => CollectSalvage(true));
}
