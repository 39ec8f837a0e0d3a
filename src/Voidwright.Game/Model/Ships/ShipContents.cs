using System.Collections.ObjectModel;
using System.Collections.Specialized;

namespace Voidwright.Game;

/// <summary>A ship's rooms, crew or items: an observable collection, and an array of it that lasts until it changes.</summary>
internal sealed class ShipContents<TRecord, TBase>
    where TRecord : TBase
{
    private readonly Func<IEnumerable<TBase>, IEnumerable<TBase>> order;
    private ObservableCollection<TRecord> records = [];
    private TBase[]? snapshot;

    public ShipContents(Func<IEnumerable<TBase>, IEnumerable<TBase>>? order = null)
    {
        this.order = order ?? (all => all);
        records.CollectionChanged += DropSnapshot;
    }

    public ObservableCollection<TRecord> Records
    {
        get => records;
        set
        {
            records.CollectionChanged -= DropSnapshot;
            records = value;
            records.CollectionChanged += DropSnapshot;
            snapshot = null;
        }
    }

    public TBase[] Snapshot
    {
        get => snapshot ??= [.. order(records.Cast<TBase>())];
        set => snapshot = value;
    }

    public void RemoveFirst(Func<TRecord, bool> matches)
    {
        if (records.FirstOrDefault(matches) is { } record)
            records.Remove(record);
    }

    /// <summary>Puts each fresh record in the place of those with its id, or at the end when there is none.</summary>
    public void Merge(IEnumerable<TRecord> freshRecords, Func<TRecord, int> idOf)
    {
        foreach (var fresh in freshRecords.ToArray())
        {
            var places = Enumerable.Range(0, records.Count).Where(i => idOf(records[i]) == idOf(fresh)).ToArray();
            foreach (var place in places)
                records[place] = fresh;
            if (places.Length == 0)
                records.Add(fresh);
        }
    }

    private void DropSnapshot(object? sender, NotifyCollectionChangedEventArgs change) => snapshot = null;
}
