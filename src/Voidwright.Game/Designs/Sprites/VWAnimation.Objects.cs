namespace Voidwright.Game;

// The scene objects that show an animation.
public sealed partial class VWAnimation
{
    private static readonly Vector3 OutOfSight = new(99999, 99999, 99999);

    /// <summary>The canvas object last made for this animation.</summary>
    [XmlIgnore]
    public SceneObject? canvasRendererTemplate;

    /// <summary>The world object last made for this animation.</summary>
    [XmlIgnore]
    public SceneObject? spriteRendererTemplate;

    public SpriteDesign? FirstFrame => AnimationSprites.FirstOrDefault();

    /// <summary>How long each frame shows.</summary>
    public float FrameSeconds =>
        Duration / (float)Math.Max(1, BattleFrameController.FRAME_SIZE * AnimationSprites.Count);

    /// <summary>Makes this animation's canvas object, in place of any earlier one.</summary>
    public void CreateTemplate(Template? template, SceneObject? layer = null)
    {
        if (template != null)
            InitForCanvasTarget(Replace(ref canvasRendererTemplate, template, layer));
    }

    /// <summary>Makes this animation's world object, in place of any earlier one, and parks it until it is placed.</summary>
    public void CreateTemplateNew(Template? template, SceneObject? layer = null)
    {
        if (template == null)
            return;

        var target = Replace(ref spriteRendererTemplate, template, layer);
        target.Transform.Position = OutOfSight;
        InitForWorldSpaceTarget(target);
    }

    /// <summary>Binds the object's player to this animation and shows the first frame at its own size.</summary>
    public void InitForCanvasTarget(SceneObject target)
    {
        target.Name = Key;
        if (FirstFrame is { } frame && target.GetComponent<Image>() is { } image)
        {
            image.Sprite = frame.NativeSprite;
            image.Mode = ImageMode.Simple;
            image.Transform.SizeDelta = new(frame.Width, frame.Height);
        }
        target.GetComponent<AnimationObject>()?.anim = this;
    }

    /// <summary>Binds the object's player to this animation and shows the first frame.</summary>
    public void InitForWorldSpaceTarget(SceneObject target)
    {
        target.Name = Key;
        target.GetComponent<SpriteRenderer>()?.Sprite = FirstFrame?.NativeSprite;
        target.GetComponent<AnimationObjectNew>()?.anim = this;
    }

    private static SceneObject Replace(ref SceneObject? instance, Template template, SceneObject? layer)
    {
        instance.OrNull()?.Destroy();
        instance = template.Create(layer.OrNull()?.Transform ?? AnimationManager.Instance.Transform);
        instance.Transform.LocalScale = Vector3.One;
        return instance;
    }
}
