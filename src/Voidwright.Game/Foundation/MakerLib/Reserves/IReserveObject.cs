namespace QuillEngine;

/// <summary>A balance or a stock against which amounts can be held.</summary>
public interface IReserveObject
{
    string ObjectId { get; }

    /// <summary>Whether a further amount under the same key joins the earlier one, rather than standing beside it.</summary>
    bool HasExisted { get; }

    void OnReserveObjectUpdate();
}
