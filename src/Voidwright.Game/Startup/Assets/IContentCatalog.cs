namespace Voidwright.Game;

/// <summary>A store of assets that are found by key and may be updated without a new client.</summary>
public interface IContentCatalog
{
    Task Initialize();

    /// <summary>The names of the catalogs of which there is a newer version.</summary>
    Task<IReadOnlyList<string>> CheckForUpdates();

    /// <summary>Takes the newer versions, and gives the keys that they hold.</summary>
    Task<IReadOnlyList<string>> Update(IReadOnlyList<string> catalogs);

    /// <summary>The bytes that the device lacks for these keys.</summary>
    Task<long> GetDownloadSize(IReadOnlyList<string> keys);

    /// <param name="progress">Told the fraction that is done, from any thread.</param>
    Task Download(IReadOnlyList<string> keys, Action<double> progress);

    Task<T?> Load<T>(string key)
        where T : class;
}
