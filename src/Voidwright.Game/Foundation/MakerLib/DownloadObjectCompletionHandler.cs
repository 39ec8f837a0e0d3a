/*
 * Adds the fetched object to a download's report; the shorter Invoke forms all end in the longest
 * one, where Spend uses the handler up.
 */
namespace QuillEngine;

/// <summary>Reports how a download ended, with what it fetched.</summary>
public class DownloadObjectCompletionHandler<T>(
    SceneObject? attachedObject,
    DownloadObjectCompletionHandler<T>.DownloadObjectDelegate? del
) : DownloadCompletionHandler(attachedObject, null)
{
    private DownloadObjectDelegate? downloadObjectDelegate = del;

    public delegate void DownloadObjectDelegate(T? theObject, string message, bool success, int errorCode);

    /// <summary>
    /// The base holds a null delegate here, so a report without an object must be turned to this
    /// class's own, with default in the object's place. The plain Invoke arrives here too.
    /// </summary>
    public override void Invoke(string message, bool success, int errorCode) =>
        Invoke(default, message, success, errorCode);

    public virtual void Invoke(T? theObject, string message, bool success, int errorCode) =>
        Spend(downloadObjectDelegate)?.Invoke(theObject, message, success, errorCode);

    public override void Invalidate()
    {
        base.Invalidate();
        downloadObjectDelegate = null;
    }
}
