using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Voidwright.Game;

/// <summary>Asks the remote configuration service for the feature switches that apply to this build.</summary>
public static class RemoteConfigClient
{
    /// <summary>The loading scene goes on without the switches meanwhile, so there is no hurry.</summary>
    private const int TimeoutSeconds = 30;

    /// <exception cref="InvalidDataException">No answer came, or not one of this form.</exception>
    public static async Task<RemoteConfig> Fetch(string url, FeatureManager.AppAttributes app)
    {
        var question = JsonConvert.SerializeObject(
            new
            {
                environment = "production",
                user = new { },
                app,
            }
        );
        using var request = HttpRequest.Post(url, question, "application/json");
        request.Timeout = TimeoutSeconds;
        await request.Send().Completion;
        if (request.Result != HttpResult.Success)
            throw new InvalidDataException($"({request.ResponseCode}) {request.Error}");
        return Read(request.Text);
    }

    /// <summary>An object with the origin of the values, as a number, and the values as texts by key.</summary>
    public static RemoteConfig Read(string reply)
    {
        try
        {
            var answer = JObject.Parse(reply);
            var origin =
                answer.Value<int?>("origin") is { } number && Enum.IsDefined((RemoteConfig.Source)number)
                    ? (RemoteConfig.Source)number
                    : RemoteConfig.Source.Remote;
            var values = (answer["values"] as JObject ?? [])
                .Properties()
                .Where(value => value.Value is JValue { Value: not null })
                .ToDictionary(
                    value => value.Name,
                    value => Convert.ToString(((JValue)value.Value).Value, CultureInfo.InvariantCulture) ?? ""
                );
            return new(origin, values);
        }
        catch (JsonException problem)
        {
            throw new InvalidDataException($"The remote configuration cannot be read: {problem.Message}", problem);
        }
    }
}
