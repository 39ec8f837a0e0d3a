/*
 * Plays a flare made of an amber ripple and a shower of sparks. BuildView lists the ripple first
 * and draws the sparks on a child object, so Play starts just the first emitter, along with its
 * children. SetDuration goes through the whole list but skips an emitter that is playing.
 */
using static Voidwright.Game.MapSpace;

namespace Voidwright.Game;

/// <summary>A flare that bursts from an explored star now and then.</summary>
public sealed class GSFlareControl : Component
{
    [Wired]
    private readonly List<ParticleEmitter> particle = [];

    /// <summary>A flare that is still playing keeps its duration.</summary>
    public void SetDuration(float duration)
    {
        foreach (var emitter in particle.Where(emitter => !emitter.IsPlaying))
            emitter.Duration = duration;
    }

    public void Play()
    {
        this.SetActive(true);
        particle[0].Play(withChildren: true);
    }

    [Template("GalaxyMap/FlareEffect")]
    private void BuildView()
    {
        var ripples = Bursts.Shockwave(Tone.Amber, 260);
        (ripples.Lifetime, ripples.Rate, ripples.StartColor) = (1.6f, 0.8f, Color.White.WithAlpha(0.5f));
        var sparks = Bursts.Sparks(Tone.Amber, 8, 70);
        (sparks.Gravity, sparks.Rate) = (Vector2.Zero, 12);
        particle.Add(SceneObject.AddDrawn(ripples, Order.Glow));
        particle.Add(Transform.Child("Sparks").AddDrawn(sparks, Order.Glow));
        // With both flags off, a flare waits for Play and then runs once.
        particle.ForEach(emitter => emitter.Loops = emitter.PlaysWhenEnabled = false);
    }
}
