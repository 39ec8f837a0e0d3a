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
        using var request = HttpRequest.Post(url, Question(app), "application/json");
        request.Timeout = TimeoutSeconds;
        await request.Send().Completion;
        if (request.Result != HttpResult.Success)
            throw new InvalidDataException($"({request.ResponseCode}) {request.Error}");
        return Read(request.Text);
    }

    /// <summary>
    /// What is asked: the environment, an empty user and the build's attributes, member by member in the order that the
    /// serializer would give them. It is written straight, since the start asks it in its first frames, where making
    /// the serializer's descriptions of these types and its getters of their members took some tens of milliseconds.
    /// </summary>
    public static string Question(FeatureManager.AppAttributes app)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var json = new JsonTextWriter(text))
        {
            json.WriteStartObject();
            json.WritePropertyName("environment");
            json.WriteValue("production");
            json.WritePropertyName("user");
            json.WriteStartObject();
            json.WriteEndObject();
            json.WritePropertyName("app");
            json.WriteStartObject();
            json.WritePropertyName(nameof(app.appVersion));
            json.WriteValue(app.appVersion);
            json.WritePropertyName(nameof(app.appBuildVersion));
            json.WriteValue(app.appBuildVersion);
            json.WritePropertyName(nameof(app.platform));
            json.WriteValue(app.platform);
            json.WritePropertyName(nameof(app.isMobile));
            json.WriteValue(app.isMobile);
            json.WritePropertyName(nameof(app.isChina));
            json.WriteValue(app.isChina);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return text.ToString();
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
