namespace Voidwright.Game;

/// <summary>A pooled number or word that jumps out of a hit and fades.</summary>
public sealed class DamageTextController : PooledComponent
{
    public const string TemplatePath = "DamageText";

    private const float HoldSeconds = 0.5f;
    private const float FadeSeconds = 1;

    /// <summary>How strongly gravity pulls the text back down: the jumps top out between 26 and 46 units.</summary>
    private const float Heaviness = 16;

    [Wired]
    private Body2D rigidbody = null!;

    /// <summary>The least and the greatest upward push, in units a second.</summary>
    [Wired]
    private Vector2 jumpForce;

    [Wired]
    private WorldText richText = null!;

    /// <param name="damage">In hundredths.</param>
    public void Show(Vector3 worldPosition, double damage) => Show(worldPosition, DamageText(damage));

    /// <summary>The number that a hit of that damage shows: whole points to one decimal, in the device's own format.</summary>
    /// <param name="damage">In hundredths.</param>
    public static string DamageText(double damage) =>
        "-" + (Math.Round(damage / 10, MidpointRounding.ToEven) / 10).ToString(CultureInfo.CurrentCulture);

    public void Show(Vector3 worldPosition, string text)
    {
        richText.Text = text;
        SceneObject.SetActive(true);
        Transform.Position = worldPosition;
        rigidbody.AddImpulse(new Vector2(0, 1) * Rng.Range(jumpForce.X, jumpForce.Y));
        SetAlpha(1);
        Tweens.Value(this, 1, 0, FadeSeconds, SetAlpha, delay: HoldSeconds).Then(Release);
    }

    private void SetAlpha(float alpha) => richText.Color = richText.Color.WithAlpha(alpha);

    private void Release()
    {
        SceneObject.SetActive(false);
        MarkReleased();
        if (Pools is { HasDamageTextPoolReachThreshold: true } pools)
            pools.RemoveDamageTextFromPool(SceneObject);
    }

    [Template(TemplatePath)]
    private void BuildView()
    {
        GenericTemplates.JoinParentLayer(SceneObject);
        richText = SceneObject.AddComponent(BattleEffectsController.NewLabel(14, Tone.Amber.Ink(3)));
        rigidbody = SceneObject.AddComponent(new Body2D { GravityScale = Heaviness });
        jumpForce = new(90, 120);
    }
}
