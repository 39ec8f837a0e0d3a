namespace Voidwright.Game;

/// <summary>A plain GET for the older bridge. It blocks, so it is for worker threads.</summary>
public static class HttpProc
{
    public static string HttpGet(string url, string query)
    {
        using var request = HttpRequest.Get(query == "" ? url : $"{url}?{query}");
        request.SetHeader("Content-Type", "text/html;charset=UTF-8");
        request.SendAndWait();
        return request.Text;
    }
}
