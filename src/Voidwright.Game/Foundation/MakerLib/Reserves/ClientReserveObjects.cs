namespace QuillEngine;

/// <summary>The amounts that are held under one key, and released together.</summary>
public sealed class ClientReserveObjects(
    string key,
    ClientReserveObjects.ReleaseMode releaseMode,
    List<ClientReserveObjectElement> elements
)
{
    /// <summary>When the owner means to release it. The handler only keeps this.</summary>
    public enum ReleaseMode
    {
        None,
        OnAPIRequest,
        OnAPISuccess,
        OnAnyAPIState,
    }

    public string Key => key;
    public ReleaseMode CurrentReleaseMode { get; set; } = releaseMode;
    public List<ClientReserveObjectElement> ClientReserveObjectElements => elements;
}
