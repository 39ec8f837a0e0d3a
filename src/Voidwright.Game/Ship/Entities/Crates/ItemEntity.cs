namespace Voidwright.Game;

/// <summary>A crate that holds a counted amount of what its room has made.</summary>
public class ItemEntity : GameEntity
{
    public int maximum;
    public ItemType type;
    public RoomEntity? sourceRoom;

    /// <summary>The child whose box takes the taps.</summary>
    [Wired]
    public SceneObject hitbox = null!;

    private bool isFlying;

    /// <summary>Never more than <see cref="maximum"/>. An empty crate is hidden.</summary>
    public int Quantity
    {
        get;
        set
        {
            field = Math.Min(value, maximum);
            SceneObject.SetActive(field > 0);
        }
    }

    /// <summary>False from the first tap on.</summary>
    public bool IsTappable => hitbox.RequireComponent<BoxCollider>().Enabled;

    /// <summary>Has a canvas draw the crate from now on, and the resource bar wait until it is gone.</summary>
    public void BeginFlight()
    {
        isFlying = true;
        MainSceneUIManager.animatingResources++;
        Crates.Lock(SceneObject, hitbox);
        foreach (var renderer in GetComponentsInChildren<Renderer>())
            renderer.InCanvas = true;
    }

    // Counted down here, so that a scene that ends in mid-flight does not leave the bar waiting for ever.
    protected override void OnDestroyed() => MainSceneUIManager.animatingResources -= isFlying ? 1 : 0;
}
