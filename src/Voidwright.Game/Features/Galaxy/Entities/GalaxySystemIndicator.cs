namespace Voidwright.Game;

/// <summary>A ship or marker on the galaxy map, which a star system can hold in the ring around itself.</summary>
public class GalaxySystemIndicator : Component
{
    public const int LastPriority = 99;

    public Action? buttonClickedAction;

    /// <summary>The order in a ring, lowest first.</summary>
    public int displayPriority = LastPriority;

    [Wired]
    protected SpriteRenderer _attachedSpriteRenderer = null!;

    [Wired]
    protected BoxCollider tapArea = null!;

    protected SpriteRenderer? _spriteRenderer;

    public SceneObject attachedSpriteObject => _attachedSpriteRenderer.SceneObject;

    public bool isAttachedToNode => AttachedNode.Exists();

    /// <summary>The node in whose ring it stands.</summary>
    internal SystemNodeEntity? AttachedNode { get; set; }

    public virtual int GetDisplayPriority() => displayPriority;

    public void ButtonClicked() => buttonClickedAction?.Invoke();

    public void OnPointerDown() => Shade(TapWatch.PressedTint);

    public void OnPointerUp() => Shade(Color.White);

    public void UpdateSpriteFacing(bool flip) => _attachedSpriteRenderer.FlipX = flip;

    public void LeaveRing() => AttachedNode.OrNull()?.UnattachObject(this);

    protected override void OnDestroyed() => LeaveRing();

    protected void FitTapArea(Vector2 size) => tapArea.Size = new(size.X + 5, size.Y + 5, tapArea.Size.Z);

    private void Shade(Color tint)
    {
        if (_attachedSpriteRenderer.Color.A <= 0)
            return;
        _spriteRenderer?.Material.Color = tint;
        _attachedSpriteRenderer.Material.Color = tint;
    }
}
