using System.Collections;

namespace Voidwright.LocalServer;

/// <summary>The records that a payment or a grant changed or made, each once. Put it in a reply to send them all.</summary>
public sealed class Receipt : IEnumerable<object>
{
    private readonly List<object> records = [];

    /// <summary>What was really handed over, which is less than was granted when a store was full.</summary>
    public List<Goods> Gained { get; } = [];

    public T Note<T>(T record)
        where T : class
    {
        if (!records.Contains(record))
            records.Add(record);
        return record;
    }

    public IEnumerator<object> GetEnumerator() => records.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
