namespace Voidwright.Game;

/// <summary>The look of a cloaked ship: a ghost of its hull, through which the space behind it shows.</summary>
public sealed class CloakEntity : Component
{
    private const float VeilAlpha = 0.3f;
    private const float StartAlpha = 0.25f;
    private const float OuterStrength = 0.75f;
    private const float InnerStrength = 0.5f;

    [Wired]
    public SpriteRenderer OuterCloak = null!;

    [Wired]
    public SpriteRenderer InnerCloak = null!;

    [Wired]
    public ShipBattleEntity shipEntity = null!;

    private bool _isFadingIn;
    private bool _isFadingOut;

    /// <summary>From 0, uncloaked, to 1.</summary>
    private float _fadeRate;

    // The opacities from which a fade sets out.
    private float _savedOverlayAlpha;
    private float _savedCloakAlpha;

    private ControlGroup Overlay => field ??= shipEntity.cloakOverlayLayer.RequireComponent<ControlGroup>();

    private float OuterAlpha => SpriteRendererOverride.GetColor(OuterCloak.SceneObject).A;

    public void EnableCloak(float rate)
    {
        Overlay.SetActive(true);
        InnerCloak.SetActive(true);
        (_isFadingIn, _isFadingOut, _fadeRate) = (true, false, rate);
        _savedOverlayAlpha = _savedCloakAlpha = OuterAlpha;
    }

    /// <summary>Fades from the opacities saved when the cloak was last enabled.</summary>
    public void DisableCloak(float rate)
    {
        (_isFadingIn, _isFadingOut, _fadeRate) = (false, true, rate);
        InnerCloak.SetActive(false);
        Overlay.SetActive(rate > 0);
    }

    /// <summary>Thickens the veil as the camera draws back and the hull closes over the rooms.</summary>
    public void SetMaxOpacity(float alpha)
    {
        OuterCloak.SceneObject.TintPart(Color.White.WithAlpha(MathF.Max(alpha, OuterAlpha)));
        Overlay.alpha = MathF.Max(alpha, Overlay.alpha);
        OuterCloak.Material.Color = Color.White.WithAlpha(alpha * OuterStrength);
    }

    public void FlipX(bool flip) => OuterCloak.FlipX = InnerCloak.FlipX = flip;

    protected override void OnCreated()
    {
        InnerCloak.SortingOrder = shipEntity.IsPlayerShip ? 3 : 5;
        InnerCloak.GetComponent<SortingGroup>()?.SortingOrder = InnerCloak.SortingOrder;
        OuterCloak.Material.Color = Color.White.WithAlpha(OuterStrength);
        InnerCloak.Material.Color = Color.White.WithAlpha(InnerStrength);
        Overlay.alpha = StartAlpha;
        foreach (var sprite in Overlay.GetComponentsInChildren<SpriteRendererOverride>(includeInactive: true))
            sprite.UpdateColor(Color.White.WithAlpha(StartAlpha));
        Overlay.SceneObject.FadePart(VeilAlpha);
    }

    protected override void OnFrame()
    {
        var share = Maths.Clamp01(_fadeRate);
        if (_isFadingIn)
            Show(Maths.Lerp(_savedOverlayAlpha, 1, share), Maths.Lerp(_savedCloakAlpha, VeilAlpha, share));
        // The same blend towards nothing, driven by the falling step: the veil drops away at the first step down and
        // comes back towards the saved opacity until the layer is switched off at the last.
        else if (_isFadingOut)
            Show(Maths.Lerp(_savedOverlayAlpha, 0, share), Maths.Lerp(_savedCloakAlpha, 0, share));
    }

    private void Show(float overlayAlpha, float veilAlpha)
    {
        Overlay.alpha = overlayAlpha;
        OuterCloak.SceneObject.FadePart(veilAlpha);
        InnerCloak.SceneObject.FadePart(veilAlpha);
    }
}
