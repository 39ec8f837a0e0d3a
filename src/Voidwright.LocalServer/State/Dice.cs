namespace Voidwright.LocalServer;

/// <summary>Choices by chance.</summary>
public static class Dice
{
    /// <summary>One of the options, each as likely as its share of the weights.</summary>
    public static T Weighted<T>(this Random random, IReadOnlyList<T> options, Func<T, double> weight)
    {
        var left = random.NextDouble() * options.Sum(weight);
        foreach (var option in options)
        {
            left -= weight(option);
            if (left < 0)
                return option;
        }
        return options[^1];
    }
}
