namespace Voidwright.Journeys;

/// <summary>Lets a plain text be narrowed down like any other target.</summary>
public static class TextTargets
{
    public static Target In(this string text, Target container) => ((Target)text).In(container);

    public static Target Near(this string text, Target landmark) => ((Target)text).Near(landmark);

    public static Target Nth(this string text, int index) => ((Target)text).Nth(index);
}
