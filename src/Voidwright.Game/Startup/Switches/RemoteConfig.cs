namespace Voidwright.Game;

/// <summary>One answer of a remote configuration service.</summary>
public sealed record RemoteConfig(RemoteConfig.Source Origin, IReadOnlyDictionary<string, string> Values)
{
    public enum Source
    {
        Default,
        Cached,
        Remote,
    }

    /// <summary>The value under a key, or the given one when it is missing or of another kind.</summary>
    public T Get<T>(string key, T current)
        where T : IParsable<T> =>
        T.TryParse(Values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : current;
}
