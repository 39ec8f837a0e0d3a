namespace Voidwright.Journeys;

/// <summary>The environment's settings that make a check longer or repeat a run that failed.</summary>
internal static class TestOption
{
    /// <summary>The number that the variable holds, or the default when it is unset or not a number.</summary>
    public static int Number(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : otherwise;
}
