namespace Voidwright.Game;

/// <summary>
/// Tells the battle's pools of a member let go, so that a search of a pool may pass over the members at its start that
/// it found busy last time: only being let go makes a busy member free. A member that the pools cannot place, or one
/// taken out of its pool by a caller that they do not know of, counts here, and then every search starts again at the start.
/// </summary>
internal static class PoolReleases
{
    static PoolReleases() => Runtime.Resetting += () => Unplaced = 0;

    public static int Unplaced { get; internal set; }

    public static void LetGo(Component member)
    {
        if (BattleEffectsController.Instance?.TakesBack(member.SceneObject) != true)
            Unplaced++;
    }

    public static void NotPlaced() => Unplaced++;
}
