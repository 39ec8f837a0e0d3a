using Vector4 = System.Numerics.Vector4;

namespace Voidwright.Game;

/// <summary>Runs arrows one after another along the line between two tabs, changing colour on the way.</summary>
public sealed class TabLineAnimator : Component
{
    private const float LayoutSettleSeconds = 0.1f;

    /// <summary>Images, each with a material of its own. The first and the last mark the ends of the line.</summary>
    [Wired]
    public readonly List<Image> lineArrows = [];

    // Each is a hue, a saturation, a brightness and a contrast.
    public Vector4 startColor = new(0.5f, 1, -1, 1);
    public Vector4 midColor = new(1, -2, 1, -1);
    public Vector4 targetColor = new(0.9f, 1, -1, 1);

    /// <summary>The seconds that an arrow takes from end to end.</summary>
    public float animTime = 2;

    private Vector3[] positions = [];
    private float[] progress = [];
    private float totalDist;
    private bool animating;
    private bool initialized;

    public void InitializeLine()
    {
        if (initialized || lineArrows.Count == 0)
            return;

        positions = [.. lineArrows.Select(arrow => arrow.Transform.LocalPosition)];
        totalDist = (positions[^1] - positions[0]).Length;
        initialized = true;
    }

    public void BeginAnimation()
    {
        if (!initialized)
        {
            InitializeLine();
            if (initialized)
                RunRoutine(SharedManager.DelayActionRoutine(BeginAnimation, LayoutSettleSeconds));
            return;
        }

        ResetAnimation();
        progress = [.. positions.Select((_, i) => animTime / positions.Length * i)];
        animating = true;
    }

    public void StopAnimation()
    {
        if (!animating)
            return;

        animating = false;
        ResetAnimation();
    }

    public void ResetAnimation()
    {
        for (var i = 0; i < positions.Length; i++)
            Place(i, positions[i]);
    }

    public void UpdateColor(int arrowIndex)
    {
        var arrow = lineArrows[arrowIndex];
        var along = totalDist > 0 ? 1 - (positions[^1] - arrow.Transform.LocalPosition).Length / totalDist : 0;
        var color = Vector4.Lerp(startColor, midColor, Maths.Clamp01(along));
        color = Vector4.Lerp(color, targetColor, Maths.Clamp01(2 * along - 1));
        (arrow.Material ??= new())
            .With(MaterialEffect.Hue, color.X)
            .With(MaterialEffect.Saturation, color.Y)
            .With(MaterialEffect.Brightness, color.Z)
            .With(MaterialEffect.Contrast, color.W);
    }

    protected override void OnFrame()
    {
        for (var i = 0; animating && i < progress.Length; i++)
        {
            progress[i] += Time.Delta;
            Place(i, Vector3.Lerp(positions[0], positions[^1], progress[i] / animTime));
            if (progress[i] >= animTime)
                progress[i] = 0;
        }
    }

    private void Place(int arrowIndex, Vector3 position)
    {
        lineArrows[arrowIndex].Transform.LocalPosition = position;
        UpdateColor(arrowIndex);
    }
}
