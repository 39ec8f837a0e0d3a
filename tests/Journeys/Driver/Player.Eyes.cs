namespace Voidwright.Journeys;

public sealed partial class Player
{
    /// <summary>Every text that can be read on the screen, in reading order and without tags.</summary>
    public List<string> Texts => TextsOf("*");

    /// <summary>Whether it is on the screen now: not faded out, scrolled away or under a window.</summary>
    public bool Sees(Target target) => target.Find(new()).Any();

    /// <summary>Whether a click could reach it now and it is not disabled.</summary>
    public bool CanClick(Target target) => AimAt(target) is not null;

    public int Count(Target target) => target.Find(new()).Count();

    /// <summary>
    /// Every text that can be read on the screen, with the height in screen pixels of the font that it is drawn in.
    /// </summary>
    public List<(string Text, float Pixels)> TextSizes() =>
        [
            .. Target
                .Text("*")
                .Find(new())
                .Select(found =>
                {
                    var layout =
                        found.Thing!.GetComponent<TextLabel>()?.Layout
                        ?? found.Thing.RequireComponent<WorldText>().Layout;
                    return (found.Text ?? "", layout.UsedFontSize * found.WholeArea.Height / layout.Extent.Height);
                }),
        ];

    public List<string> TextsOf(string pattern) =>
        [.. Target.Text(pattern).Find(new()).Select(found => found.Text ?? "")];

    /// <summary>Waits for something and gives the texts that can be read in it, joined by spaces.</summary>
    public string Read(Target target)
    {
        var found = Look(target, DefaultPatience);
        return found.Text ?? string.Join(' ', Target.Text("*").In(found.Thing).Find(new()).Select(part => part.Text));
    }

    public void WaitFor(Target target, float within = DefaultPatience)
    {
        transcript.Note($"wait for {target}");
        Look(target, within);
    }

    /// <summary>Waits for an object with that component to be on the screen, and gives the component.</summary>
    public T WaitFor<T>(Func<T, bool>? which = null, float within = DefaultPatience)
        where T : class
    {
        var target = Target.Of(which);
        WaitFor(target, within);
        return Look(target, 0).Thing!.RequireComponent<T>();
    }

    public void WaitForGone(Target target, float within = DefaultPatience)
    {
        transcript.Note($"wait for {target} to go");
        if (!StepUntil(() => !Sees(target), within))
            throw new JourneyFailure($"After {within} s {target} is still on the screen.");
    }

    /// <summary>Waits for something and gives its middle in screen pixels.</summary>
    public Vector2 PointOf(Target target) => Look(target, DefaultPatience).Area.Center;

    /// <summary>Waits for something and gives its area in screen pixels.</summary>
    public Rect AreaOf(Target target) => Look(target, DefaultPatience).Area;

    private static Vector2? AimAt(Target target) =>
        target
            .Find(new())
            .Where(found => found.IsEnabled)
            .SelectMany(found => found.Probes.Where(found.IsReachedAt).Take(1))
            .Cast<Vector2?>()
            .FirstOrDefault();

    private static string WhyNotClickable(Target target) =>
        target.Find(new()).OrderBy(found => found.Handler is null).FirstOrDefault() switch
        {
            null => "it is not on the screen",
            { IsEnabled: false } => "it is disabled",
            var found
                when Pointer.HitTest(found.Area.Center).SceneObject is { } hit
                    && found.Thing?.Transform.IsChildOf(hit.Transform) != true => $"the click would go to {hit.Path}",
            _ => "nothing there takes a click",
        };

    private Sighting Look(Target target, float within)
    {
        Sighting? found = null;
        StepUntil(() => (found = target.Find(new()).FirstOrDefault()) is not null, within);
        return found ?? throw new JourneyFailure($"After {within} s {target} is not on the screen.");
    }
}
