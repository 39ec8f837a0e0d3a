namespace Voidwright.Engine;

/// <summary>
/// The engine's own lists that objects join without regard to the scene's tree: the running routines (which another
/// object may run on a tree's behalf), the running tweens, the objects to be destroyed at a frame's end or after a delay,
/// and the particles' stock of arrays. A tree that is worked on in turns
/// of its own, and kept inactive between them so that no hook, routine, animation, pointer test or drawing reaches it,
/// exchanges these for its own while each turn lasts: what it starts is then neither advanced, destroyed nor reused by
/// the engine's frames, and what the scene had started is found again as it was.
/// </summary>
public sealed class HeldApart
{
    private readonly ParticleEmitter.Stock particles = new();
    private readonly Routines.Held routines = new();
    private List<Tween> tweens = [];
    private (Queue<IDestroyable>, PriorityQueue<SceneObject, double>) doomed = (new(), new());

    /// <summary>Whether this tree's lists are the ones in use.</summary>
    public bool IsIn { get; private set; }

    /// <summary>
    /// Puts this tree's lists in the place of those in use, or those back. It must not be called from a routine, whose
    /// own list is then being walked.
    /// </summary>
    public void Exchange()
    {
        Routines.Exchange(routines);
        tweens = Tweens.Exchange(tweens);
        doomed = Scenes.ExchangeDoomed(doomed);
        particles.Exchange();
        IsIn = !IsIn;
    }

    /// <summary>
    /// Stops the routines that were started while this tree's lists were in use, those that other objects run on its
    /// behalf included, for a tree that is gone: no frame will resume them, and their owners would keep them.
    /// </summary>
    public void StopRoutines()
    {
        if (!IsIn)
            throw new InvalidOperationException("The tree's lists are not in use.");
        Routines.StopRunning();
    }

    /// <summary>Destroys now what this tree has destroyed at the frame's end or whose delay is over, and nothing of the scene's.</summary>
    public void FlushDestroyed()
    {
        if (!IsIn)
            throw new InvalidOperationException("The tree's lists are not in use.");
        Scenes.FlushDestroyed();
    }
}
