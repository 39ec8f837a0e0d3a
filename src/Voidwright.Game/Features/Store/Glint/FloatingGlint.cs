namespace Voidwright.Game;

/// <summary>One free Glint coin drifting left across the home view. Tapped, it gives one Glint and flies to the counter.</summary>
public sealed class FloatingGlint : Component
{
    private const float DriftSpeed = 50;
    private const double Lifetime = 300;
    private const float FlightSeconds = 1;

    public bool collected;
    public bool destroyed;
    public Vector3 targetPosition;
    public double lifeTimer = Lifetime;

    private static VWUser User => UserManager.Instance.user;

    /// <summary>A coin under the layer, drawn as Glint or, after the day's free Glint, as a reward point.</summary>
    public static FloatingGlint Make(Transform layer, bool asGlint)
    {
        var coin = new SceneObject("FloatGlint", layer, active: false);
        coin.AddSprite(DrawLayers.Text);
        coin.ShowAtOwnSize(SpriteManager.GetSpriteByKey(asGlint ? "iconCash" : "Tour_Point_Icon"));
        coin.AddComponent<CanvasGroup>();
        var tap = new SceneObject("FloatGlintTap", coin.Transform);
        tap.AddComponent<BoxCollider>().Size = coin.Transform.Size * 2;
        var glint = coin.AddComponent<FloatingGlint>();
        tap.AddComponent<PointerTrigger>().Add(PointerEventKind.Click, _ => glint.FloatingGlintClicked());
        coin.SetActive(true);
        return glint;
    }

    public void FloatingGlintClicked()
    {
        // A coin fading out is going because the day's free Glint is all given: the server would refuse it.
        if (collected || destroyed)
            return;
        collected = true;
        MainSceneUIManager.animatingResources++;
        SoundManager.Instance.PlaySound("glint.ogg");
        UserManager.Instance.AddGlint(1);
        User.Credits++;
        User.FreeGlintReceivedToday++;
        foreach (var collider in SceneObject.GetComponentsInChildren<BoxCollider>())
            collider.Enabled = false;
        FlyToCounter();
    }

    public void FadeOut()
    {
        destroyed = true;
        // Hidden, the coin stays in the scene, so that no other is launched for the rest of the visit.
        RunRoutine(SharedManager.FadeSpriteRoutine(SceneObject, 0, 0.5f, zeroHide: true));
    }

    /// <summary>The flight's end: the counter swells and settles, the bars refresh and the coin goes.</summary>
    public void GlintCollectionComplete(SceneObject? target)
    {
        if (target.Exists())
        {
            target.Transform.LocalScale = new(1.5f, 1.5f, 1.5f);
            Tweens.LocalScale(target.Transform, Vector3.One, 0.2f);
            MainSceneUIManager.animatingResources--;
        }
        GlintShooter.firstCollected = true;
        ResourcePanel.UpdateAllResourcePanels();
        SceneObject.Destroy();
    }

    // The coin itself moves onto the HUD where it is seen, drawn there as the HUD draws, and flies to the Glint
    // counter; it stays the launcher's coin until it lands, so that no other is launched meanwhile.
    private void FlyToCounter()
    {
        var home = MainSceneController.Instance.OrNull();
        var icon = MainSceneUIManager.Instance.OrNull()?.resourcePanel.glintIcon;
        if (home is null || icon is null || Canvas.Above(icon.Transform) is not { } canvas)
        {
            GlintCollectionComplete(null);
            return;
        }
        var at = DropshipIndicator.WorldToCanvasPosition(canvas.Transform, home.focusCamera, Transform.Position);
        var picture = GetComponent<SpriteRenderer>()?.Sprite;
        GetComponent<SpriteRenderer>()?.DestroyComponentNow();
        Transform.SetParent(canvas.Transform, keepWorldPosition: true);
        SceneObject.MoveToLayer(canvas.SceneObject.Layer);
        Transform.SetRectangle(Vector2.Half, Vector2.Half, Vector2.Half, Vector2.Zero, Transform.Size);
        SceneObject.AddComponent(new Image { IsRaycastTarget = false }).SetImageSprite(picture, nativeSize: true);
        Transform.AnchoredPosition = at;
        var start = home.currentScale / home.zoomMax * 3 + 1;
        Transform.LocalScale = new(start, start, 1);
        var target = icon.Transform.WorldRect.Center;
        Tweens.LocalScale(Transform, new(0.3f, 0.3f, 3), FlightSeconds, Ease.InBack);
        Tweens
            .Position(Transform, new(target.X, target.Y, Transform.Position.Z), FlightSeconds, Ease.In)
            .Then(() => GlintCollectionComplete(icon.SceneObject));
    }

    protected override void OnStarted()
    {
        var ship = MainSceneController.Instance.OrNull()?.playerShipEntity;
        var x = (ship?.Transform.Position.X ?? Transform.Position.X) - 10_000_000;
        targetPosition = new(x, Transform.Position.Y, Transform.Position.Z);
    }

    protected override void OnFrame()
    {
        if (collected)
            return;
        if (MainSceneController.Instance.OrNull() is { } home)
        {
            var f = home.currentScale / home.zoomMax * 0.5f + 1;
            Transform.LocalScale = new(f, f, 1);
        }
        Transform.Position = Vector3.MoveTowards(Transform.Position, targetPosition, DriftSpeed * Time.Delta);
        if (User.ClientFreeGlintReceivedToday >= SettingsManager.Instance.settings.ProBonoLimit && !destroyed)
            FadeOut();
        if (lifeTimer <= 0)
        {
            destroyed = true;
            SceneObject.Destroy();
        }
        else
            lifeTimer -= Time.Delta;
    }
}
