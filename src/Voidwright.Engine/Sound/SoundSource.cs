namespace Voidwright.Engine;

/// <summary>Plays one clip at a time. Whether it is playing follows the frame clock, with or without a device.</summary>
public sealed class SoundSource : Component
{
    private double startsAt;
    private double endsAt = double.PositiveInfinity;
    private Voice? voice;

    public SoundClip? Clip { get; set; }
    public SoundGroup? Group { get; set; }
    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>From 0, heard alike everywhere, to 1, panned by its place beside <see cref="SoundMixer.Listener"/>.</summary>
    public float SpatialBlend { get; set; }

    public bool IsPlaying =>
        voice is not null
        && SoundMixer.Now < endsAt
        && (Loop || SoundMixer.Now < startsAt + voice.Clip.Seconds / Pitch);

    internal float Gain => Volume * (Group?.Volume ?? 1);

    /// <summary>From -1, left, to 1, right.</summary>
    internal float Pan { get; private set; }

    public void Play() => PlayAt(SoundMixer.Now);

    /// <summary>Starts at a time of <see cref="SoundMixer.Now"/>, and counts as playing from this call on.</summary>
    public void PlayAt(double time)
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        (startsAt, endsAt) = (time, double.PositiveInfinity);
        Pan = SpatialBlend * SoundMixer.PanOf(Transform.Position);
        voice = SoundMixer.Start(this, Clip, delay: time - SoundMixer.Now);
    }

    /// <summary>Ends the present play at a time of <see cref="SoundMixer.Now"/>.</summary>
    public void StopAt(double time) => endsAt = time;

    public void Stop()
    {
        voice?.Release();
        voice = null;
    }

    protected override void OnLateFrame()
    {
        if (SoundMixer.Now >= endsAt)
            Stop();
    }

    protected override void OnDisabled() => Stop();
}
