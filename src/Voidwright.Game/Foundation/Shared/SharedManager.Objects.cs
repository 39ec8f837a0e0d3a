namespace Voidwright.Game;

// Clearing and creating scene objects, and putting sprites and listeners on them.
public sealed partial class SharedManager
{
    /// <summary>The tag of a child that stays when its parent is cleared.</summary>
    public const string KeepTag = "DoNotDestroy";

    /// <summary>Destroys, at the frame's end, every child that is not tagged <see cref="KeepTag"/>.</summary>
    public static void DestroyAllChildObjects(Transform parent)
    {
        foreach (var child in parent.Children.Where(child => child.SceneObject.Tag != KeepTag))
            child.SceneObject.Destroy();
    }

    public static List<SceneObject> GetAllChildrenForTransform(Transform parent) =>
        [.. parent.Children.Select(child => child.SceneObject)];

    /// <summary>Sets the layer of an object and of everything below it.</summary>
    public static void SetLayerForAllChildren(SceneObject? obj, int layer)
    {
        if (!obj.Exists())
            return;

        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
            SetLayerForAllChildren(child.SceneObject, layer);
    }

    public static SceneObject CreateSceneObjectWithSprite(
        Template template,
        Transform parent,
        SpriteDesign? sprite,
        Vector3 scale,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple
    )
    {
        var created = template.Create(parent);
        created.Transform.LocalScale = scale;
        created.Transform.LocalPosition = Vector3.Zero;
        created.SetImageSprite(sprite, nativeSize, imageType);
        return created;
    }

    /// <summary>A named text at a world position, from a template of an interface text or of a text among the sprites.</summary>
    public static SceneObject CreateFloatingText(
        Template template,
        Transform parent,
        string name,
        string text,
        Vector3 worldPosition,
        float fontSize,
        Color color
    )
    {
        var label = template.Create(parent);
        label.Name = name;
        label.Transform.LocalScale = Vector3.One;
        label.Transform.Position = worldPosition;
        if (label.GetComponent<TextLabel>() is { } written)
            (written.Text, written.FontSize, written.Color) = (text, fontSize, color);
        else
        {
            var drawn = label.RequireComponent<WorldText>();
            (drawn.Text, drawn.FontSize, drawn.Color) = (text, fontSize, color);
        }
        return label;
    }

    /// <summary>Has the object's image show the sprite of that key, from its first activation on.</summary>
    public static void SetSpriteKey(
        SceneObject obj,
        string? spriteKey,
        bool nativeSize = false,
        ImageMode imageType = ImageMode.Simple,
        bool isBar = false
    ) => obj.GetOrAddComponent<StableSpriteRenderScript>().SetSpriteKey(spriteKey, nativeSize, imageType, isBar);

    public static void SetImageSpriteStates(Control button, Sprite? pressed, Sprite? disabled) =>
        button.Sprites = button.Sprites with { Pressed = pressed, Disabled = disabled };

    /// <summary>Replaces the state sprites for which a design is given, and keeps the others.</summary>
    public static void SetImageSpriteStates(
        Control button,
        SpriteDesign? pressed,
        SpriteDesign? disabled,
        SpriteDesign? highlighted = null,
        SpriteDesign? selected = null
    ) =>
        button.Sprites = new(
            highlighted?.NativeSprite ?? button.Sprites.Highlighted,
            pressed?.NativeSprite ?? button.Sprites.Pressed,
            selected?.NativeSprite ?? button.Sprites.Selected,
            disabled?.NativeSprite ?? button.Sprites.Disabled
        );

    public static void SetImageSpriteStates(
        SpriteDesign? pressed,
        SpriteDesign? disabled,
        params IEnumerable<Control> buttons
    )
    {
        foreach (var button in buttons)
            SetImageSpriteStates(button, pressed, disabled);
    }

    /// <summary>Adds a listener. Those added before stay.</summary>
    public static void SetEventTrigger(SceneObject obj, PointerEventKind triggerType, Action<PointerEvent> listener) =>
        obj.GetOrAddComponent<PointerTrigger>().Add(triggerType, listener);

    /// <summary>Adds a component of the same class to another object, with the same values in its public fields.</summary>
    public static T CopyComponent<T>(T original, SceneObject destination)
        where T : Component
    {
        var copy = (T)destination.AddComponent(original.GetType());
        foreach (var field in original.GetType().GetFields().Where(field => !field.IsStatic))
            field.SetValue(copy, field.GetValue(original));
        return copy;
    }

    /// <summary>Reads "r,g,b" from 0 to 255. A channel that is missing or no whole number is 0.</summary>
    public static Color ConvertStringToColor(string text)
    {
        var parts = text.Split(',');
        return new(Channel(0), Channel(1), Channel(2));

        float Channel(int index) =>
            int.TryParse(parts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var value)
                ? value / 255f
                : 0;
    }
}
