/*
 * Passes the progress of an asset download to a delegate for as long as the attached scene
 * object's binding is alive. Invoke leaves the delegate in place, where the other handlers hand
 * theirs to Spend, so each progress report reaches the same listener until Invalidate drops it.
 */
namespace Voidwright.Game;

/// <summary>Follows an asset download. Unlike the other handlers it reports again and again, until it is invalidated.</summary>
public class DownloadAssetsCompletionHandler : QuillEngine.CompletionHandler
{
    private DownloadAssetsDelegate? downloadDelegate;

    public DownloadAssetsCompletionHandler() { }

    public DownloadAssetsCompletionHandler(SceneObject? attachedObject, DownloadAssetsDelegate? del)
        : base(attachedObject) => downloadDelegate = del;

    public delegate void DownloadAssetsDelegate(
        string url,
        int fileProgress,
        int fileId,
        bool success,
        int downloadSeed,
        Action? failAction,
        string errorMessage
    );

    /// <summary>
    /// A call without details is reported as not successful, with empty texts and no fail action.
    /// </summary>
    public override void Invoke() => Invoke("", 0, 0, false, 0, null, "");

    public void Invoke(
        string url,
        int fileProgress,
        int fileId,
        bool success,
        int downloadSeed,
        Action? failAction,
        string errorMessage
    )
    {
        // The binding is checked at every report, since it may end between two of them.
        if (IsBindingAlive)
            downloadDelegate?.Invoke(url, fileProgress, fileId, success, downloadSeed, failAction, errorMessage);
    }

    public override void Invalidate()
    {
        base.Invalidate();
        downloadDelegate = null;
    }
}
