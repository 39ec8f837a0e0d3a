namespace Voidwright.Game;

/// <summary>The geometry of the galaxy map, which lies flat at z 0 under a camera that looks up along it, and its building blocks.</summary>
public static class MapSpace
{
    public const int MapLayer = 0;
    public const int SelectionLayer = 20;
    public const int InspectLayer = 21;
    public const int SkyLayer = 22;

    /// <summary>Map units to a unit of the kit, at which widgets on the map look as large as those of the HUD.</summary>
    public const float WidgetScale = 2.64f;

    /// <summary>Map units to a pixel of a star, planet or ship.</summary>
    public const float PictureScale = 2;

    /// <summary>From the point that is being looked at to the camera.</summary>
    public static readonly Vector3 CameraOffset = new(-31, -939, -900);

    /// <summary>The tilt that brings that point to the screen's middle. Whatever is turned like this faces the viewer.</summary>
    public static readonly Vector3 Facing = new(
        -float.RadiansToDegrees(MathF.Atan2(-CameraOffset.Y, -CameraOffset.Z)),
        0,
        0
    );

    /// <summary>The map's own order of drawing, from the back.</summary>
    public enum Order
    {
        Link = -3,
        Beam = -2,
        Glow = 0,
        Star = 1,
        Name = 2,
        Marker = 3,
        Icon = 4,
        Ship = 5,
        Label = 7,
    }

    /// <summary>One of the map's pictures that ship with the client.</summary>
    public static Sprite? Picture(string name) => Resources.Sprite($"Galaxy/{name}");

    public static Sprite? ByKey(string key) => SpriteManager.GetSpriteByKey(key)?.NativeSprite;

    public static SceneObject Child(this Transform parent, string name, float scale = 1, float x = 0, float y = 0)
    {
        var child = new SceneObject(name, parent) { Layer = parent.SceneObject.Layer };
        (child.Transform.LocalScale, child.Transform.LocalPosition) = (new(scale, scale, 1), new(x, y, 0));
        return child;
    }

    public static T AddDrawn<T>(this SceneObject target, T renderer, Order order)
        where T : Renderer
    {
        renderer.SortingOrder = (int)order;
        return target.AddComponent(renderer);
    }

    public static WorldText AddCaption(this SceneObject target, float size, Order order)
    {
        var caption = target.AddDrawn(new WorldText { FontSize = size }, order);
        (caption.Layout.Bold, caption.Layout.OutlineColor, caption.Layout.OutlineWidth) = (true, Theme.Space, size / 9);
        return caption;
    }

    /// <summary>The box lies behind the object, so that a drag across it does not make the map jump.</summary>
    public static BoxCollider AddTapArea(this SceneObject target, float side, Action down, Action up, Action click)
    {
        const float Depth = 100;
        target.AddComponent(
            new PointerTrigger()
                .Add(PointerEventKind.Down, down)
                .Add(PointerEventKind.Up, up)
                .Add(PointerEventKind.Click, click)
        );
        return target.AddComponent(new BoxCollider { Size = new(side, side, Depth), Center = new(0, 0, Depth / 2) });
    }
}
