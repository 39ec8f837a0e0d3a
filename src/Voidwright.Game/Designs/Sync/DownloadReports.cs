namespace Voidwright.Game;

/// <summary>How the downloads of design data tell their callers the outcome.</summary>
internal static class DownloadReports
{
    /// <summary>Reports "name Success", or the error with the source that fits a bad reply or a failed transfer.</summary>
    public static void Report(
        this VWRDownloadCompletionHandler handler,
        ServerReply reply,
        string name,
        string replySource,
        string transferSource
    )
    {
        if (reply.Succeeded)
            handler.Invoke($"{name} Success", true);
        else
            handler.Invoke(
                reply.Error.Message,
                false,
                ErrorCode.NoError,
                reply.Transferred ? replySource : transferSource
            );
    }
}
