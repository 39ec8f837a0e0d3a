using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

/// <summary>A piece of flotsam that tumbles across the map; a tap darkens it while held and changes nothing else.</summary>
public sealed class GalaxyAstray : Component
{
    private const float Reach = 3000;

    private static readonly string[] spriteKey =
    [
        "debris.scrap.close.1",
        "debris.rock.close.1",
        "debris.crystal.close.1",
    ];

    public Action<SceneObject, int>? onAstrayDestroyed;

    [Wired]
    private SpriteRenderer spriteScript = null!;

    private float rotateSpeed = 1;
    private int spriteIndex;

    /// <summary>Which of its pictures it wears.</summary>
    public int SpriteIndex => spriteIndex;

    // A tap leaves the flotsam on its way: the creator's callback is never run from here.
    public void OnAstrayClicked() { }

    protected override void OnCreated()
    {
        spriteIndex = Rng.Range(0, spriteKey.Length - 1);
        spriteScript.Sprite = ByKey(spriteKey[spriteIndex]);
    }

    protected override void OnStarted()
    {
        rotateSpeed = Rng.Range(5f, 10f);
        var (scale, seconds) = (Vector3.One * Rng.Range(0.5f, 2f), Rng.Range(35f, 60f));
        Transform.LocalScale = scale;
        Transform.LocalPosition = new(Rng.Range(-2000f, 2000f), -Reach, 0);
        Transform.LocalRotation = Rng.Range(0f, 360f);
        Tweens.LocalScale(Transform, scale * Rng.Range(0f, 0.5f), seconds / 2);
        Tweens.LocalPosition(Transform, new(Rng.Range(-5000, 5000), Reach, 0), 2 * seconds).Then(SceneObject.Destroy);
    }

    protected override void OnFrame() => Transform.LocalRotation += rotateSpeed * Time.Delta;

    protected override void OnDestroyed() => onAstrayDestroyed = null;

    [Template("GalaxyMap/Astray")]
    private void BuildView()
    {
        spriteScript = Transform.Child("Picture", scale: 4).AddDrawn(new SpriteRenderer(), Order.Ship);
        var tap = SceneObject.AddComponent(
            new GSSpriteClickDetection { _renderer = spriteScript, callback = OnAstrayClicked }
        );
        SceneObject.AddTapArea(128, tap.OnPointerDown, tap.OnPointerUp, tap.OnPointerClick);
    }
}
