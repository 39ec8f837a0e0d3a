/*
 * Opens on a tap, shows the room's salvage beside the crate while the room collects it, and then
 * fades away after Crates.OpenSeconds.
 */
namespace Voidwright.Game;

/// <summary>A counted crate of a room's salvage.</summary>
public sealed class SalvageItemMainEntity : ItemMainEntity
{
    public override void CollectResources(bool update)
    {
        if (!sourceRoom.Exists())
            return;
        Crates.OpenSalvage(SceneObject, hitbox);
        GenerateSalvage(update);
        RunRoutine(DestroyTimer(Crates.OpenSeconds));
    }

    /// <summary>
    /// A source room that is not a RoomMainEntity becomes null here, which shows no rewards and
    /// collects nothing.
    /// </summary>
    public void GenerateSalvage(bool updateItems) =>
        Crates.EmptySalvage(SceneObject, sourceRoom as RoomMainEntity, updateItems);

    [Template]
    private void BuildView() => hitbox = Crates.Build(SceneObject, () => CollectResources(true));
}
