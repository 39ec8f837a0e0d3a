/*
 * Spawns flotsam in pairs while its routine runs, and answers a piece's destruction with a shake
 * of gameLayer, a rating word and a combo count. Taps arrive through ShootDown, while a piece can
 * also report through onAstrayDestroyed; both lead to OnAstrayDestroyed and on to AstrayEvaluate.
 * The combo is kept between pieces in previousAstrayHit and astrayCombo.
 */
namespace Voidwright.Game;

// Flotsam that can be tapped for a rating: the smaller it has shrunk, the better.
public sealed partial class GalaxySceneController
{
    /// <summary>
    /// Each bound is exclusive, so a scale of exactly 0.05 rates PERFECT. The same values also
    /// identify the rating when hits are compared for a combo.
    /// </summary>
    private const float ASTRAY_LEGEND = 0.05f;
    private const float ASTRAY_PERFECT = 0.15f;
    private const float ASTRAY_GREAT = 0.25f;
    private const float ASTRAY_COOL = 0.5f;
    private const float ASTRAY_NOTBAD = 1;

    [Wired]
    private Transform astrayContainer = null!;

    private float previousAstrayHit;
    private int astrayCombo = 1;

    /// <summary>The flotsam drifts in while the map is shown; the routine ends when the map is put away.</summary>
    private Routine? astrayRoutine;

    public IEnumerator ScheduleToCreateAstrayRandomly()
    {
        var astrayTemplate = Templates.Get<GalaxyAstray>("GalaxyMap/Astray");
        while (true)
        {
            yield return Yielders.Get(5);
            for (var i = 0; i < 2; i++)
            {
                var astray = astrayTemplate.Create(astrayContainer);
                astray.onAstrayDestroyed = OnAstrayDestroyed;
                astray.GetComponent<GSSpriteClickDetection>()!.callback += () => ShootDown(astray);
            }
        }
    }

    /// <summary>A tap on flotsam breaks it up and rates the hit by how small it had become.</summary>
    private void ShootDown(GalaxyAstray astray)
    {
        if (!astray.Exists() || inputHandler is { locked: true })
            return;
        // Must come before Destroy, since the rating reads the piece's scale.
        OnAstrayDestroyed(astray.SceneObject, astray.SpriteIndex);
        astray.SceneObject.Destroy();
    }

    private void StartAstrays()
    {
        // Starts only if no routine is running, as a second one would double the flotsam.
        if (astrayRoutine is not { IsDone: false })
            astrayRoutine = RunRoutine(ScheduleToCreateAstrayRandomly());
    }

    public void OnAstrayDestroyed(SceneObject astray, int spriteIndex)
    {
        static float Jolt() => Rng.Range(-15f, 15f);
        Tweens.Stop(gameLayer.SceneObject);
        // Sprite index 0 shakes by up to 45 on each axis, index 2 by up to 15. The layer is put
        // back at zero afterwards so that no offset remains.
        Tweens
            .Shake(gameLayer, new Vector3(Jolt(), Jolt(), Jolt()) * (3 - spriteIndex), 0.2f)
            .Then(() => gameLayer.LocalPosition = Vector3.Zero);
        AstrayEvaluate(astray.Transform.LocalScale);
    }

    public void AstrayEvaluate(Vector3 scale)
    {
        var (word, rgb, currentAstrayHit) = scale.X switch
        {
            < ASTRAY_LEGEND => ("LEGEND", 0xffa31a, ASTRAY_LEGEND),
            < ASTRAY_PERFECT => ("PERFECT", 0xffeb04, ASTRAY_PERFECT),
            < ASTRAY_GREAT => ("GREAT", 0x00ff00, ASTRAY_GREAT),
            < ASTRAY_COOL => ("COOL", 0x00ffff, ASTRAY_COOL),
            _ => ("NOT BAD", 0xffffff, ASTRAY_NOTBAD),
        };
        // Only a repeat of the same rating better than COOL counts: GREAT, GREAT gives X 2, a
        // PERFECT next returns to 1, and COOL stays at 1 however often it repeats.
        astrayCombo = currentAstrayHit < ASTRAY_COOL && currentAstrayHit == previousAstrayHit ? astrayCombo + 1 : 1;
        previousAstrayHit = currentAstrayHit;
        view.CreateAstrayEvaluateText(
            word.Translate() + (astrayCombo > 1 ? $"X {astrayCombo}" : " !"),
            Color.FromRgb(rgb)
        );
    }
}
