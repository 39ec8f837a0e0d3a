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

    [Template("Templates/RoomDamageEffect")]
    private void BuildView()
    {
        particleSystem = Bursts.Add(SceneObject, Bursts.Sparks(Tone.Amber, count: 26, reach: 95));
        Bursts.AddBelow(Transform, Bursts.Smoke(count: 5, size: 14)).SortingOrder = -2;
        Bursts.AddBelow(Transform, Bursts.Wreckage(count: 8, reach: 70)).SortingOrder = -1;
        Bursts.AddBelow(Transform, Bursts.Flash(Tone.Amber, size: 40));
    }
}
