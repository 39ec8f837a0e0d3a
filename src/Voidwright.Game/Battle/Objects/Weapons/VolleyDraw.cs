namespace Voidwright.Game;

/// <summary>The seeded draws by which shots choose among targets. The order of the candidates decides replays.</summary>
internal static class VolleyDraw
{
    /// <summary>An outsized seed can make the roll negative, which must not end the battle.</summary>
    public static T Any<T>(List<T> candidates, int id, int index) =>
        candidates[Math.Abs(BattleController.Driver.GetRandomNumberWithCurrentFrame(candidates.Count, id, index))];

    public static T AnyOr<T>(T given, List<T> candidates, int id, int index) =>
        candidates.Count == 0 ? given : Any(candidates, id, index);

    /// <summary>Draws one that the volley has not been aimed at. After as many shots as candidates it starts over.</summary>
    /// <param name="once">Gives null instead of starting over.</param>
    public static T? Unique<T>(T given, List<T> candidates, List<GameEntity> taken, bool once, int id, int index)
        where T : GameEntity
    {
        if (taken.Count >= candidates.Count)
        {
            if (once)
                return null;
            taken.Clear();
        }
        return AnyOr(given, [.. candidates.Distinct().Where(candidate => !taken.Contains(candidate))], id, index);
    }
}
