/*
 * Keeps signed amounts in a dictionary by key, each key holding a list of elements that point to
 * their objects. The outgoing and incoming methods settle the sign and pass on to
 * ReserveClientObjects, which stores the amount and then tells the object and the one registered
 * delegate. GetReservedObjectValue sums an object's elements across the keys at each call. A hold
 * lasts until its key is released, since the release mode is stored but not acted on here.
 */
using static QuillEngine.ClientReserveObjects;

namespace QuillEngine;

/// <summary>Holds amounts against objects while their requests are under way, so that views can show what will be left.</summary>
public sealed class ClientReserveObjectsHandler
{
    private readonly Dictionary<string, ClientReserveObjects> _clientReservedObjects = [];
    private IClientReserveObjectDelegate? _handler;

    public void RegisterClientReserveObjectDelegate(IClientReserveObjectDelegate? listener) => _handler = listener;

    /// <summary>
    /// The cast comes before the minus sign, so even the lowest long can be negated without
    /// overflow.
    /// </summary>
    public ClientReserveObjects? ReserveOutgoingObjectValue(
        IReserveObject? reserveObject,
        string key,
        long value,
        ReleaseMode releaseMode,
        bool replaceIfExists = false
    ) => ReserveClientObjects(reserveObject, key, -(decimal)value, releaseMode, replaceIfExists);

    public ClientReserveObjects? ReserveIncomingObjectValue(
        IReserveObject? reserveObject,
        string key,
        long value,
        ReleaseMode releaseMode,
        bool replaceIfExists = false
    ) => ReserveClientObjects(reserveObject, key, value, releaseMode, replaceIfExists);

    /// <param name="replaceIfExists">Whether the value replaces what the key holds against the object, or adds to it.</param>
    public ClientReserveObjects? ReserveClientObjects(
        IReserveObject? reserveObject,
        string key,
        decimal value,
        ReleaseMode releaseMode,
        bool replaceIfExists = false
    )
    {
        if (reserveObject is null)
        {
            QFDebug.LogWarning($"ReserveClientObjects: --reserveObject: null -key: {key} -value: {value} ");
            return null;
        }

        if (!_clientReservedObjects.TryGetValue(key, out var reservation))
            _clientReservedObjects[key] = reservation = new(key, releaseMode, []);
        // A later call under the same key also overrides the release mode for what the key already
        // held.
        reservation.CurrentReleaseMode = releaseMode;
        var elements = reservation.ClientReserveObjectElements;
        // Going out 30 and then 20 under one key leaves -50, or -20 with replaceIfExists. When
        // HasExisted is false, a second element is added whatever replaceIfExists says.
        if (
            reserveObject.HasExisted && elements.Find(element => element.ObjectId == reserveObject.ObjectId) is { } held
        )
            held.ReserveValue = replaceIfExists ? value : held.ReserveValue + value;
        else
            elements.Add(new(reserveObject, value));

        reserveObject.OnReserveObjectUpdate();
        OnClientReserveObjectsUpdate(reserveObject);
        return reservation;
    }

    public decimal GetReservedObjectValue(IReserveObject reserveObject) =>
        _clientReservedObjects
            .Values.SelectMany(reservation => reservation.ClientReserveObjectElements)
            .Where(element => element.ObjectId == reserveObject.ObjectId)
            .Sum(element => element.ReserveValue);

    public void ReleaseClientReserveObject(string key)
    {
        // The key goes before the objects are told, so a total read during their update no longer
        // counts it. An unknown key notifies nobody.
        if (!_clientReservedObjects.Remove(key, out var reservation))
            return;

        reservation.ClientReserveObjectElements.ForEach(element => element.Update());
        OnClientReserveObjectsUpdate(null);
    }

    public void OnClientReserveObjectsUpdate(IReserveObject? reserveObject) =>
        _handler?.OnClientReserveObjectsUpdate(reserveObject);
}
