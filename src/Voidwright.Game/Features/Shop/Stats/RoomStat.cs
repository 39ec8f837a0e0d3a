namespace Voidwright.Game;

/// <summary>One stat that a room design may have: where it comes from, how it is written and how designs compare in it.</summary>
internal sealed record RoomStat(string Label, Func<RoomDesign, double> ValueOf)
{
    /// <summary>A translated title that depends on the design or the screen; null leaves the label.</summary>
    public Func<RoomDesign, RoomStatForm, string?>? TitleOf { get; init; }

    public Func<double, RoomDesign, RoomStatForm, string> Write { get; init; } = (value, _, _) => Number(value, "G15");

    /// <summary>Writes, without a sign, how far the higher of two values lies above the lower.</summary>
    public Func<double, double, RoomDesign, string> WriteGap { get; init; } =
        (low, high, _) => Number(high - low, "0.##");

    /// <summary>Names the value of a stat that is a kind, and so has no bar.</summary>
    public Func<RoomDesign, string>? KindOf { get; init; }

    /// <summary>Whether a design has the stat, where a value above 0 does not tell.</summary>
    public Func<RoomDesign, RoomStatForm, bool>? Applies { get; init; }

    /// <summary>The value that fills the bar, given the design and the top of its line, where it is not the top's own.</summary>
    public Func<RoomDesign, RoomDesign, RoomStatForm, double?>? ReferenceOf { get; init; }

    public bool LessIsBetter { get; init; }

    /// <summary>
    /// Writes a loss from the current value to the target's as a number that carries its own sign, for a stat whose
    /// loss is not written as a gap after a minus; null for the others.
    /// </summary>
    public Func<double, double, string>? WriteLoss { get; init; }

    /// <summary>A loss written as the plain number of the target's value less the current one.</summary>
    public static string PlainLoss(double current, double target) => Number(target - current, "G15");

    /// <summary>A rate of fire: short is good, but having none is worst.</summary>
    public bool IsCadence { get; init; }

    public static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>A bar's fill. Over a reference of 0 anything is full, and nothing is empty.</summary>
    public static float Share(double value, double reference) =>
        reference == 0 ? Math.Sign(Math.Max(0, value)) : (float)Math.Clamp(value / reference, 0, 1);

    public bool IsShownFor(RoomDesign design, RoomStatForm form) =>
        Applies?.Invoke(design, form) ?? ValueOf(design) > 0;

    public string Title(RoomDesign design, RoomStatForm form) => TitleOf?.Invoke(design, form) ?? Label.Translate();

    public float Fill(double value, double reference) =>
        LessIsBetter ? Share(reference, value) : Share(value, reference);
}
