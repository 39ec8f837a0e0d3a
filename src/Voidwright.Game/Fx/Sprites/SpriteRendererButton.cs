namespace Voidwright.Game;

/// <summary>A round button among the sprites, such as the one for a crew member's power.</summary>
public sealed class SpriteRendererButton : Component
{
    private const string SPRITE_KEY_BUTTON_ON = "skill_button_Active";
    private const string SPRITE_KEY_BUTTON_OFF = "skill_button_standard";
    private const float Diameter = 24;

    public Action? ClickEvent { get; set; }

    public void ClickActive() => Show(SPRITE_KEY_BUTTON_ON);

    public void ClickInactive() => Show(SPRITE_KEY_BUTTON_OFF);

    protected override void OnStarted()
    {
        SharedManager.SetEventTrigger(SceneObject, PointerEventKind.Down, _ => ClickActive());
        SharedManager.SetEventTrigger(SceneObject, PointerEventKind.Up, _ => ClickInactive());
        SharedManager.SetEventTrigger(SceneObject, PointerEventKind.Click, _ => ClickEvent?.Invoke());
        ClickInactive();
    }

    private void Show(string key) =>
        GetComponent<SpriteRenderer>()?.Sprite = SpriteManager.GetSpriteByKey(key)?.NativeSprite;

    [Template("Templates/SpriteRendererButton")]
    private void BuildView()
    {
        GenericTemplates.AddSprite(SceneObject, Vector2.Half).SortingLayerName = DrawLayers.Text;
        Transform.Size = Vector2.One * Diameter;
        // Nearer than the crew member under it, so that it takes the tap.
        SceneObject.AddComponent(new BoxCollider { Center = new(0, 0, -5), Size = new(Diameter, Diameter, 1) });
    }
}
