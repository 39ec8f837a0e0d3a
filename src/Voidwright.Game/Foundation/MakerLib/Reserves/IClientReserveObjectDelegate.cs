namespace QuillEngine;

/// <summary>Hears of every change to what is held.</summary>
public interface IClientReserveObjectDelegate
{
    /// <param name="reserveObject">Null after a release.</param>
    void OnClientReserveObjectsUpdate(IReserveObject? reserveObject);
}
