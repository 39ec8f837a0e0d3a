namespace QuillEngine;

/// <summary>Reports a download and what it fetched to a caller that is bound to no scene object.</summary>
public class DownloadActionCompletionHandler<T>(DownloadObjectCompletionHandler<T>.DownloadObjectDelegate? del)
    : DownloadObjectCompletionHandler<T>(null, del)
{
    protected override bool IsBindingAlive => true;
}
