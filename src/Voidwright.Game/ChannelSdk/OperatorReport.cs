using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>Posts one statistics event to the operator. Nothing waits for it, and it is never sent twice.</summary>
public static class OperatorReport
{
    private const int TimeoutSeconds = 5000;

    /// <param name="handler">Told that the report has ended, but not how.</param>
    /// <param name="unheardFailure">Runs when it failed and there is no handler.</param>
    public static IEnumerator Send(
        string url,
        object content,
        VWRDownloadCompletionHandler? handler,
        Action unheardFailure
    )
    {
        using var request = HttpRequest.Post(url, JsonConvert.SerializeObject(content), "application/json");
        request.Timeout = TimeoutSeconds;
        request.Send();
        for (var seconds = 0; !request.IsDone && seconds <= TimeoutSeconds; seconds++)
            yield return Yielders.Get(1);

        var succeeded = request.Result == HttpResult.Success;
        if (handler is not null)
            handler.Invoke("", succeeded);
        else if (!succeeded)
            unheardFailure();
    }
}
