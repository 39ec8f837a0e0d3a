namespace Voidwright.Game;

/// <summary>The sparks and wreckage where a shot hits a room, out of the battle's pool.</summary>
public sealed class RoomDamageEffectController : PooledComponent
{
    [Wired]
    private ParticleEmitter particleSystem = null!;

    /// <summary>Plays from the start, and goes back to the pool after that many seconds.</summary>
    public void ResetEffect(float duration)
    {
        particleSystem.Stop();
        particleSystem.Play();
        SharedManager.DelayAction(new VWRDownloadCompletionHandler(SceneObject, (_, _, _, _) => Release()), duration);
    }

    private void Release()
    {
        MarkReleased();
        SceneObject.SetActive(false);
        if (Pools is { HasRoomDamageEffectPoolCanvasReachThreshold: true } pools)
            pools.RemoveRoomDamageEffectFromPool(SceneObject);
    }

    /// <summary>The blast's four bursts, made once: the emitters of every blast share their settings.</summary>
    private static ParticleEmitter[]? kinds;

    static RoomDamageEffectController() => Runtime.Resetting += () => kinds = null;

    private static ParticleEmitter[] Kinds =>
        kinds ??= [
            AsAdded(Bursts.Sparks(Tone.Amber, count: 26, reach: 95)),
            AsAdded(Bursts.Smoke(count: 5, size: 14)),
            AsAdded(Bursts.Wreckage(count: 8, reach: 70)),
            AsAdded(Bursts.Flash(Tone.Amber, size: 40)),
        ];

    /// <remarks>
    /// The four bursts share the blast's own object, where they stand in the order in which objects of their own below
    /// it would come, so they are drawn and stepped in that order: a busy fight builds hundreds of these.
    /// </remarks>
    [Template("Templates/RoomDamageEffect")]
    private void BuildView()
    {
        var kinds = Kinds;
        particleSystem = Bursts.Add(SceneObject, kinds[0].Alike());
        Bursts.Add(SceneObject, kinds[1].Alike()).SortingOrder = -2;
        Bursts.Add(SceneObject, kinds[2].Alike()).SortingOrder = -1;
        Bursts.Add(SceneObject, kinds[3].Alike());
    }

    /// <summary>Set as adding it to an object leaves a burst, so that adding the blast's emitters changes none of theirs.</summary>
    private static ParticleEmitter AsAdded(ParticleEmitter burst)
    {
        (burst.Loops, burst.Rate) = (false, 0);
        return burst;
    }
}
