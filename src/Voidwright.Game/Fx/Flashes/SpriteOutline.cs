namespace Voidwright.Game;

/// <summary>Draws a line round a sprite, and makes the sprite flush red when it is hurt.</summary>
public class SpriteOutline : Component
{
    /// <summary>The default of the outlines that flash.</summary>
    public static readonly Color Orange = new(1, 0.647f, 0);

    private const float BleedRiseSeconds = 0.07f;
    private const float BleedFallSeconds = 0.35f;
    private const float BleedPeak = 0.8f;
    private const float BleedPerSecond = BleedPeak / BleedFallSeconds;

    private static readonly MaterialProperty BleedValue = "_BleedValue";
    private static readonly Color Blood = new(1, 0.08f, 0.1f);

    protected Color _OutlineColor = Color.Black;
    protected bool _MaterialUnset;

    private float _OutlineSize = 1;
    private Routine? BleedingRoutine;

    // When the pulse was last begun, and the bag that its last step wrote to, with that bag's version just after.
    private double pulseBegun = double.NaN;
    private PropertyBag? bledInto;
    private long bledVersion;

    public virtual Color OutlineColor
    {
        get => _OutlineColor;
        set
        {
            _OutlineColor = value;
            UpdateColor();
        }
    }

    /// <summary>In pixels of the sprite.</summary>
    public virtual float OutlineSize
    {
        get => _OutlineSize;
        set
        {
            _OutlineSize = value;
            UpdateColor();
        }
    }

    // Settings may be given before the component is on an object.
    protected SpriteRenderer? spriteRenderer => field = field.OrNull() ?? SceneObject?.GetComponent<SpriteRenderer>();

    /// <summary>Starts the red pulse, or starts it again: a crew member under fire is hit many times a second.</summary>
    /// <remarks>
    /// A battle that catches up hits a crew member many times in one frame of the clock. A pulse begun at this moment
    /// of the clock stands as one begun again would: its steps so far have all written what a new one's first step
    /// writes, and no one else has written to its bag since, so it goes on.
    /// </remarks>
    public void Bleed()
    {
        if (!SceneObject.IsActiveInHierarchy)
        {
            StopRoutine(BleedingRoutine);
            return;
        }
        if (
            BleedingRoutine is { IsDone: false }
            && pulseBegun == Time.Elapsed
            && !IsDestroyed
            && bledInto is { } bag
            && bag == BleedTarget
            && bag.Version == bledVersion
        )
            return;
        bledInto = null;
        BleedingRoutine = RestartRoutine(BleedingRoutine, Pulse());
        pulseBegun = Time.Elapsed;
    }

    public virtual void UpdateColor()
    {
        if (!_MaterialUnset && spriteRenderer is { Sprite: not null } renderer)
            WriteOutline(renderer.Properties);
    }

    public virtual void SetBleedValue(float opacity)
    {
        if (spriteRenderer is { } renderer)
            WriteBleed(renderer.Properties, opacity);
    }

    /// <summary>What <see cref="SetBleedValue"/> writes to now.</summary>
    protected virtual PropertyBag? BleedTarget => spriteRenderer?.Properties;

    /// <summary>Draws the sprite plainly, until the outline is next given a colour or a size.</summary>
    public virtual void UnsetMaterial()
    {
        spriteRenderer?.SharedMaterial = null;
        spriteRenderer?.Properties.SetFloat(MaterialEffect.OutlineSize, 0);
    }

    protected override void OnStarted() => UpdateColor();

    // Switching off ends the pulse wherever it stands, which would leave the sprite red.
    protected override void OnDisabled()
    {
        if (BleedingRoutine is not null)
            SetBleedValue(0);
    }

    protected void WriteOutline(PropertyBag target)
    {
        target.SetColor(MaterialEffect.OutlineColor, _OutlineColor);
        target.SetFloat(MaterialEffect.OutlineSize, _OutlineSize);
    }

    protected static void WriteBleed(PropertyBag target, float opacity)
    {
        target.SetFloat(BleedValue, opacity);
        target.SetColor(MaterialEffect.FlashColor, Blood);
        target.SetFloat(MaterialEffect.FlashAmount, opacity);
    }

    private IEnumerator Pulse()
    {
        var peak = Time.Elapsed + BleedRiseSeconds;
        while (Time.Elapsed < peak + BleedFallSeconds)
        {
            SetBleedValue(BleedPeak - (float)Math.Abs(Time.Elapsed - peak) * BleedPerSecond);
            bledInto = BleedTarget;
            bledVersion = bledInto?.Version ?? 0;
            yield return Yielders.EndOfFrame;
        }
        SetBleedValue(0);
        BleedingRoutine = null;
    }
}
