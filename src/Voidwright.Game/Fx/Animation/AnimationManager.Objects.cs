namespace Voidwright.Game;

// The objects that play a design. Without a design or a template the caller still gets an object, an empty one.
public sealed partial class AnimationManager
{
    /// <summary>Makes a canvas image that plays the design.</summary>
    /// <param name="nativeSize">Whether later frames resize the image. The first always has its own size.</param>
    public SceneObject CreateAnimationObject(
        VWAnimation? animation,
        string templatePath,
        Vector3 position,
        Transform? layer,
        bool loop = false,
        bool destroy = true,
        Action? endAction = null,
        float scale = 1,
        bool nativeSize = true
    )
    {
        var view =
            PoolsFor(animation, loop)?.PreloadNewAnimationCanvasObject()
            ?? CanvasTemplate(animation, templatePath)?.CreateInactive(layer);
        if (animation is null || view is null)
            return new();

        var player = view.GetOrAddComponent<AnimationObject>();
        animation.InitForCanvasTarget(view);
        Place(view, layer, position, scale);
        player.nativeSize = nativeSize;
        player.PlayAnimation(loop, destroy, endAction);
        return view;
    }

    /// <summary>Makes a sprite in the world that shows the design, and plays it unless told to wait.</summary>
    public SceneObject CreateAnimationObjectNew(
        VWAnimation? animation,
        string templatePath,
        Vector3 position,
        Transform? layer,
        bool loop = false,
        bool destroy = true,
        Action? endAction = null,
        float scale = 1,
        bool playNow = true
    )
    {
        var view =
            PoolsFor(animation, loop)?.PreloadNewAnimationSpaceObject()
            ?? WorldTemplate(animation, templatePath)?.CreateInactive(layer);
        if (animation is null || view is null)
            return new();

        var player = view.GetOrAddComponent<AnimationObjectNew>();
        animation.InitForWorldSpaceTarget(view);
        FitToFirstFrame(view, animation);
        Place(view, layer, position, scale);
        if (playNow)
            player.PlayAnimation(loop, destroy, endAction);
        return view;
    }

    /// <summary>Makes a plain instance of the template, for a design to be bound to later.</summary>
    public SceneObject CreateAnimationObjectNew(
        string templatePath,
        Vector3 position,
        Transform? layer,
        float scale = 1
    )
    {
        if (Templates.Find(templatePath)?.CreateInactive(layer) is not { } view)
            return new();

        Place(view, layer, position, scale);
        return view;
    }

    /// <summary>Binds the design to an image and shows its first frame, without playing. With no design the image stays.</summary>
    public AnimationObject AddAnimationToObject(
        SceneObject view,
        VWAnimation? animation,
        bool nativeSize = true,
        ImageMode imageType = ImageMode.Simple,
        int repeatDelay = 0
    )
    {
        var player = view.GetOrAddComponent<AnimationObject>();
        view.SetImageSprite(animation?.FirstFrame, nativeSize, imageType);
        (player.imageType, player.nativeSize, player.repeatDelay, player.anim) = (
            imageType,
            nativeSize,
            repeatDelay,
            animation
        );
        return player;
    }

    /// <summary>Binds the design to a sprite in the world and shows its first frame, without playing.</summary>
    /// <param name="nativeSize">Whether the rectangle takes the frame's size; otherwise the frame is sliced to the rectangle.</param>
    public AnimationObjectNew AddAnimationToObjectNew(SceneObject view, VWAnimation? animation, bool nativeSize = true)
    {
        var player = view.GetOrAddComponent<AnimationObjectNew>();
        var renderer = view.RequireComponent<SpriteRenderer>();
        renderer.Sprite = animation?.FirstFrame?.NativeSprite;
        if (nativeSize)
            FitToFirstFrame(view, animation);
        else
            (renderer.DrawMode, renderer.Size) = (SpriteDrawMode.Sliced, view.Transform.Size);
        player.anim = animation;
        return player;
    }

    private BattleEffectsController? PoolsFor(VWAnimation? animation, bool loop) =>
        !loop && CanBeRecycle(animation) ? BattleEffectsController.Instance.OrNull() : null;

    // A design keeps the template with which it was first shown, until the scene changes.
    private static Template? CanvasTemplate(VWAnimation? animation, string path)
    {
        if (animation?.canvasRendererTemplate.OrNull()?.GetComponent<Image>() is null)
            animation?.CreateTemplate(Templates.Find(path));
        return animation?.canvasRendererTemplate.OrNull()?.Origin;
    }

    private static Template? WorldTemplate(VWAnimation? animation, string path)
    {
        if (animation?.spriteRendererTemplate.OrNull()?.GetComponent<SpriteRenderer>() is null)
            animation?.CreateTemplateNew(Templates.Find(path));
        return animation?.spriteRendererTemplate.OrNull()?.Origin;
    }

    private static void Place(SceneObject view, Transform? layer, Vector3 position, float scale)
    {
        view.Transform.SetParent(layer);
        view.Transform.LocalScale = new(scale, scale, 1);
        view.Transform.Position = position;
        view.SetActive(true);
    }

    private static void FitToFirstFrame(SceneObject view, VWAnimation? animation)
    {
        if (animation?.FirstFrame is { } frame)
            view.Transform.Size = new(frame.Width, frame.Height);
    }
}
