/*
 * Carries a download's outcome to a callback, which the inherited Spend lets run at most once.
 */
namespace QuillEngine;

/// <summary>Reports how a download ended.</summary>
public class DownloadCompletionHandler : CompletionHandler
{
    private DownloadDelegate? downloadDelegate;

    public DownloadCompletionHandler() { }

    public DownloadCompletionHandler(SceneObject? attachedObject, DownloadDelegate? del)
        : base(attachedObject) => downloadDelegate = del;

    public delegate void DownloadDelegate(string message, bool success, int errorCode);

    /// <summary>
    /// The plain form reports a success, with no message and -1 as the error code.
    /// </summary>
    public override void Invoke() => Invoke("", true, -1);

    public virtual void Invoke(string message, bool success, int errorCode) =>
        Spend(downloadDelegate)?.Invoke(message, success, errorCode);

    public override void Invalidate()
    {
        base.Invalidate();
        // Spend was handed the delegate before it calls this, so the pending call survives.
        downloadDelegate = null;
    }
}
