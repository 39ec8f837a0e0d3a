/*
 * Finds both points by tag on creation, slides in on start, and on closing slides back and
 * destroys its object.
 */
namespace Voidwright.Game;

/// <summary>Slides a menu in from the scene's spawn point to its display point, and out again when it closes.</summary>
public sealed class MenuNodeStagingScript : Component
{
    private const float SlideSeconds = 0.5f;
    private const float SlideDelay = 0.2f;
    /// <summary>
    /// Must outlast the slide out, which ends after 0.2 + 0.5 = 0.7 seconds.
    /// </summary>
    private const float SecondsUntilGone = 1;

    public SceneObject? Spawnpoint { get; private set; }
    public SceneObject? Displaypoint { get; private set; }

    public void MenuGetIn() => SlideTo(Displaypoint);

    public void MenuGetOut() => SlideTo(Spawnpoint);

    /// <summary>
    /// MenuDeleteButtonBehavior reaches this by the message name "CloseMenu", so a rename must be
    /// made there too.
    /// </summary>
    public void CloseMenu()
    {
        MenuGetOut();
        SceneObject.Destroy(SecondsUntilGone);
    }

    protected override void OnCreated()
    {
        Spawnpoint = Scenes.FindByTag("MenuSpawnPoint");
        Displaypoint = Scenes.FindByTag("MenuDisplayPoint");
    }

    protected override void OnStarted()
    {
        MenuGetIn();
        if (Spawnpoint.Exists())
            Transform.Position = Spawnpoint.Transform.Position;
    }

    /// <summary>
    /// Only the height is animated; X and Z stay as they are. Without the point the menu doesn't
    /// move.
    /// </summary>
    private void SlideTo(SceneObject? point)
    {
        if (point.Exists())
            Tweens.Value(
                this,
                Transform.Position.Y,
                point.Transform.Position.Y,
                SlideSeconds,
                y => Transform.Position = Transform.Position with { Y = y },
                delay: SlideDelay
            );
    }
}
