namespace Voidwright.Game;

/// <summary>Reports once how a server call ended.</summary>
public class VWRDownloadCompletionHandler : QuillEngine.CompletionHandler
{
    private readonly bool targetRefValidation;
    private DownloadDelegate? downloadDelegate;

    public VWRDownloadCompletionHandler() { }

    /// <summary>Makes a handler that is dropped once the scene object is gone.</summary>
    public VWRDownloadCompletionHandler(SceneObject? attachedObject, DownloadDelegate? del)
        : base(attachedObject) => (downloadDelegate, targetRefValidation) = (del, true);

    /// <summary>Makes a handler that fires whatever happens to the scene.</summary>
    public VWRDownloadCompletionHandler(DownloadDelegate? del) => downloadDelegate = del;

    public delegate void DownloadDelegate(string message, bool success, ErrorCode errorCode, string source);

    protected override bool IsBindingAlive => !targetRefValidation || base.IsBindingAlive;

    public void Invoke(string message, bool success, ErrorCode errorCode = ErrorCode.NoError, string source = "") =>
        Spend(downloadDelegate)?.Invoke(message, success, errorCode, source);

    public override void Invalidate()
    {
        base.Invalidate();
        downloadDelegate = null;
    }
}
