namespace Voidwright.Game;

/// <summary>A pooled number or word that jumps out of a hit and fades.</summary>
public sealed class DamageTextController : PooledComponent
{
    public const string TemplatePath = "DamageText";

    private const float HoldSeconds = 0.5f;
    private const float FadeSeconds = 1;

    /// <summary>The least and the greatest height of the jump.</summary>
    private static readonly Vector2 JumpForce = new(24, 44);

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
        SetAlpha(1);
        Tweens.Position(
            Transform,
            worldPosition + new Vector3(0, Rng.Range(JumpForce.X, JumpForce.Y), 0),
            FadeSeconds,
            Ease.Out
        );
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
    }
}
