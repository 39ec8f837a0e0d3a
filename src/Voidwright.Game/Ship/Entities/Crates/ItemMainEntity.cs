namespace Voidwright.Game;

/// <summary>A crate that the player can collect with a tap.</summary>
public class ItemMainEntity : ItemEntity
{
    public virtual void CollectResources(bool update) { }

    /// <summary>Leaves the opened crate for so many seconds, and then fades it away.</summary>
    public IEnumerator DestroyTimer(float time) => Crates.FadeAway(this, time);
}
