/*
 * Builds the backdrop once and then keeps it alive. CreateBackground picks the sky and sets up its
 * planet, after which UpdateOrbit fits the planet to the zoom and ShiftOrbit moves it with the
 * pan. InitObjectSpawners fills a shared pool of debris and starts one endless routine for each
 * layer, and these draw free pieces from the pool and hand them to CreateBackgroundObject. The
 * routines read the sky's effect when they start, so the background has to be chosen before them.
 */
namespace Voidwright.Game;

// The sky behind the ship: its picture, its planet and the debris that drifts through it.
public sealed partial class MainSceneController
{
    /// <summary>
    /// The pool is shared by the layers, so a busy layer can leave the others without a free piece.
    /// </summary>
    private const int MAX_BACKGROUND_OBJECTS = 25;
    private const float ORBIT_MIN_SCALE = 0.95f;
    private const float ORBIT_MAX_SCALE = 1.05f;
    private const int LayerCount = 3;

    /// <summary>The share of its own size by which the planet shifts over the whole range of the pan.</summary>
    private static readonly Vector2 OrbitParallax = new(0.02f, 0.05f);

    [Wired]
    private Camera backgroundCamera = null!;

    [Wired]
    private CanvasScaler backgroundCanvas = null!;

    [Wired]
    private SceneObject background = null!;

    [Wired]
    private SceneObject warpBackground = null!;

    [Wired]
    private SceneObject warpEffect = null!;

    [Wired]
    private SceneObject orbitCanvas = null!;

    [Wired]
    private Transform orbitPanel = null!;

    [Wired]
    private Image orbitImage = null!;

    /// <summary>In the order of <see cref="BackgroundLayer"/>.</summary>
    [Wired]
    private SceneObject[] backgroundLayers = [];

    /// <summary>
    /// Null while no background is set, which is why its readers use null-conditional access or a
    /// pattern.
    /// </summary>
    private static VWBackground? Sky => SceneViewManager.Instance.CurrentVwBackground;

    /// <summary>
    /// At zoomMin the planet has its largest scale, 1.05, and it shrinks as currentScale grows and
    /// the camera draws away. The clamp keeps it from falling below 0.95.
    /// </summary>
    public void UpdateOrbit()
    {
        var scale = Maths.Clamp(
            (1 - (currentScale - zoomMin) / zoomMax) * 0.1f + ORBIT_MIN_SCALE,
            ORBIT_MIN_SCALE,
            ORBIT_MAX_SCALE
        );
        orbitImage.Transform.LocalScale = new(scale, scale, 1);
        if (orbitImage.Sprite.OrNull()?.Rect.Size is not { } picture)
            return;

        // A planet on the top or bottom edge must span the width, and one on a side edge the
        // height. Other alignments fit the width when the picture is square or upright. In a room
        // of 800 by 600, a picture of 400 by 200 becomes 800 by 400 at the top, but 1200 by 600 at
        // the left.
        var fitsWidth = Sky?.OrbitAnchorAlignment switch
        {
            OrbitAnchorAlignment.Top or OrbitAnchorAlignment.Bottom => true,
            OrbitAnchorAlignment.Left or OrbitAnchorAlignment.Right => false,
            _ => picture.X <= picture.Y,
        };
        var room = orbitCanvas.Transform.Size;
        orbitImage.Transform.Size = picture * (fitsWidth ? room.X / picture.X : room.Y / picture.Y);
    }

    /// <summary>How many passes in thirty seconds a layer's things make, for each unit of their own speed.</summary>
    private static float PaceOf(BackgroundLayer layer) => 2f / (LayerCount - (int)layer);

    private void CreateBackground()
    {
        // Comes first, because Sky reads the chosen background and both the pictures and the
        // planet below depend on it.
        SceneViewManager.Instance.SetRandomBackground(BackgroundType.Main, User.LastLoginDate.TimeOfDay.TotalSeconds);

        foreach (var picture in background.Transform.Children)
            picture.SceneObject.SetImageSprite(Sky?.BackgroundSprite?.NativeSprite);
        background.SetActive(true);
        background.Transform.LocalScale = Vector3.One;
        background.Transform.LocalPosition = Vector3.Zero;
        if (!noWarpAnimation)
            RunAfter(0.5f, EnterWarp);

        // A sky without an orbit animation ends here, and the planet's image is not switched on.
        if (Sky is not { OrbitAnimation: { } orbit } sky)
            return;
        orbitImage.SetActive(true);
        AnimationManager
            .Instance.AddAnimationToObject(orbitImage.SceneObject, orbit, nativeSize: false)
            .PlayAnimation(true, false, null);
        // Panel and image share one pivot, so resizing in UpdateOrbit grows the planet away from
        // its edge. ShiftOrbit later reads the anchor back from the image's pivot.
        var anchor = orbitPanel.Pivot = sky.OrbitAnchorAlignment.Anchor();
        orbitImage.SceneObject.PinTo(anchor, pivot: anchor);
    }

    private void EnterWarp()
    {
        SharedManager.DoFadePanel(warpBackground, 0.75f, 1, zeroAlpha: true);
        SharedManager.DoFadePanel(warpEffect, 1, 1, zeroAlpha: true);
        SetWarpAnimationSpeed(WarpSpeed);
    }

    /// <summary>Shifts the planet against the pan, but never off the edge that it is anchored to.</summary>
    /// <param name="pan">The camera's place within its bounds, from 0 to 1 each way.</param>
    private void ShiftOrbit(Vector2 pan)
    {
        // With the anchor at the middle of the bottom edge (0.5, 0) and a pan of (1, 0.5), the
        // shift is (-0.5, -0.5). Across an anchored edge it keeps one sign, which is what holds
        // the planet against that edge.
        var anchor = orbitImage.Transform.Pivot;
        var shift = anchor - pan;
        for (var axis = 0; axis < 2; axis++)
        {
            // Along its edge the planet may move both ways, so that axis is doubled: -0.5 becomes
            // -1, which for a planet 1000 wide is an offset of -20. A centred planet is not
            // doubled on either axis.
            var slidesAlongEdge = anchor[axis] == 0.5f && anchor[1 - axis] != 0.5f;
            shift[axis] *= slidesAlongEdge ? 2 : 1;
        }
        orbitPanel.AnchoredPosition = shift * OrbitParallax * orbitImage.Transform.Size;
    }

    private float DepthOf(BackgroundLayer layer) => backgroundLayers[(int)layer].Transform.Position.Z;

    /// <summary>Half of what the camera would see of a layer from its farthest distance.</summary>
    private Vector2 HalfViewOf(BackgroundLayer layer) =>
        new(
            SharedManager.GetConvertedPosXFromCameraZ(
                focusCamera,
                100,
                backgroundLayers[(int)layer],
                -MaxFocusCameraZoomDistance
            ),
            SharedManager.GetConvertedPosYFromCameraZ(
                focusCamera,
                100,
                backgroundLayers[(int)layer],
                -MaxFocusCameraZoomDistance
            )
        );

    private void InitObjectSpawners()
    {
        // The list belongs to the BackgroundObject type and not to this controller, so pieces from
        // an earlier scene would otherwise stay in it.
        BackgroundObject.backgroundObjects.Clear();
        for (var i = 0; i < MAX_BACKGROUND_OBJECTS; i++)
        {
            var pooled = backgroundLayers[(int)BackgroundLayer.Far].AddPart("BackgroundObject");
            pooled.SetActive(false);
            BackgroundObject.backgroundObjects.Add(pooled);
        }
        for (var layer = 0; layer < LayerCount; layer++)
            RunRoutine(BackgroundObjectSpawner((BackgroundLayer)layer, minDelay: 3, maxDelay: 10));
    }

    private IEnumerator BackgroundObjectSpawner(BackgroundLayer layer, int minDelay, int maxDelay)
    {
        var scenery = SceneViewManager.Instance;
        var sprites = layer switch
        {
            BackgroundLayer.Far => scenery.farSprites,
            BackgroundLayer.Medium => scenery.mediumSprites,
            _ => scenery.closeSprites,
        };
        // Read once, before the loop. Close debris may reach scale 4, but close clouds and
        // everything on the other layers stop at 1.5.
        var largest =
            layer == BackgroundLayer.Close && Sky?.BackgroundEffectType != BackgroundEffectType.Nebula ? 4 : 1.5f;
        while (true)
        {
            yield return Yielders.GetRandomFloat(minDelay * 100, maxDelay * 100);
            // The order matters: the empty list is ruled out before Pick draws from it. A turn
            // that fails any test is skipped, and the next wait begins.
            if (
                currentMainSceneState == MainSceneState.Default
                && sprites.Count > 0
                && BackgroundObject.GetAvailableBackgroundObject() is { } free
                && Rng.Pick(sprites) is { } sprite
            )
                CreateBackgroundObject(free, layer, sprite, Rng.Range(0.5f, largest));
        }
    }

    private void CreateBackgroundObject(SceneObject piece, BackgroundLayer layer, SpriteDesign sprite, float scale)
    {
        var view = HalfViewOf(layer);
        // Starts past the right edge, so the piece does not pop up in view: with a half view of
        // 400, X lies between 600 and 800.
        var place = new Vector2(view.X * Rng.Range(1.5f, 2), Rng.Range(-view.Y, view.Y));
        piece.RequireComponent<BackgroundObject>().inUse = true;
        piece.Name = $"{layer}BackgroundObject(clone)";
        // The parent is set before the scale, since a local scale counts relative to the parent,
        // and before the world position is assigned.
        piece.Transform.SetParent(backgroundLayers[(int)layer].Transform);
        piece.Transform.LocalScale = new(scale, scale, 1);
        piece.ShowAtOwnSize(sprite);
        piece.SetActive(true);

        var motion = piece.RequireComponent<AnimatedMotionController>();
        if (Sky?.BackgroundEffectType == BackgroundEffectType.Nebula)
        {
            // Clouds stand still: the far ones hang from the top, and the close ones lie on the bottom.
            (piece.Transform.Pivot, place) = layer switch
            {
                BackgroundLayer.Far => (new(0.5f, 1), place with { Y = view.Y }),
                BackgroundLayer.Close => (new(0.5f, 0), place with { Y = -view.Y }),
                _ => (Vector2.Half, place),
            };
            // The pivot has to be set before this, as it decides which point of the picture lands
            // on the place.
            piece.Transform.Position = place.WithZ(DepthOf(layer));
            motion.Enabled = false;
        }
        else
        {
            // Placed first, because zPos is read back from the position below. The speed follows
            // the layer: a layer value of 2 has a pace of 2, giving 0.25 to 1.
            piece.Transform.Position = place.WithZ(DepthOf(layer));
            (motion.speed, motion.moveDir, motion.xScale) = (PaceOf(layer) * Rng.Range(0.125f, 0.5f), -1, place.X);
            (motion.zPos, motion.rotation, motion.rotates) = (piece.Transform.Position.Z, Rng.Range(0.25f, 0.4f), true);
            // Called last, when speed, direction, start and depth are all set for the pass.
            motion.Initialize();
        }
        SharedManager.DoFadeSprite(piece, 1, 3, zeroAlpha: true);
    }
}
