/*
 * Adds the fetched object to the report of a server call, keeping its own delegate beside the
 * base's and spending it on the first report.
 */
namespace Voidwright.Game;

/// <summary>Reports once how a server call ended, with what it fetched.</summary>
public class VWRDownloadObjectCompletionHandler<T>(
    SceneObject? attachedObject,
    VWRDownloadObjectCompletionHandler<T>.DownloadObjectDelegate? del
) : VWRDownloadCompletionHandler(attachedObject, null)
{
    /// <summary>
    /// The base is given null for its own delegate, so only the Invoke that takes an object reaches
    /// this one.
    /// </summary>
    private DownloadObjectDelegate? downloadObjectDelegate = del;

    public delegate void DownloadObjectDelegate(T? theObject, string message, bool success, ErrorCode errorCode);

    public void Invoke(T? theObject, string message, bool success, ErrorCode errorCode = ErrorCode.NoError) =>
        Spend(downloadObjectDelegate)?.Invoke(theObject, message, success, errorCode);

    public override void Invalidate()
    {
        base.Invalidate();
        downloadObjectDelegate = null;
    }
}
