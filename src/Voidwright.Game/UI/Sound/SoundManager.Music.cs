namespace Voidwright.Game;

// Two sources take turns, so that one track can fade into the next.
public sealed partial class SoundManager
{
    private const float MusicFadeSeconds = 2;

    private readonly Dictionary<string, SoundClip> musicAudioClipDict = [];

    private SoundSource musicSource = null!;
    private SoundSource newSource = null!;

    /// <summary>The last cross-fade's fade of the old track, and its fade of the new one.</summary>
    private Routine? musicTween1;
    private Routine? musicTween2;

    /// <summary>The fades of the stops asked for; each runs to its own end, unless a new track starts.</summary>
    private readonly List<Routine> stopFades = [];

    /// <summary>Fades the track in and the present one out. Unless preloaded, its first play has the usual volume and fade.</summary>
    /// <param name="transitionTimeOverride">The fade's length in seconds; 0 for the usual one.</param>
    public void PlayMusic(string musicKey, float volumeModifier = 1, float transitionTimeOverride = 0)
    {
        if (IsSilent || musicKey.EndsWith(UnplayableExtension, StringComparison.Ordinal))
            return;
        if (musicAudioClipDict.TryGetValue(musicKey, out var clip))
            CrossFade(clip, volumeModifier, transitionTimeOverride > 0 ? transitionTimeOverride : MusicFadeSeconds);
        else if (!LoadSound(null, musicKey, MusicLoaded, new(Vector3.Zero, 1, false, true), null))
            ReportMissing(musicKey);
    }

    public void PreloadMusic(string musicKey)
    {
        if (!IsSilent && !musicAudioClipDict.ContainsKey(musicKey))
            LoadSound(null, musicKey, MusicPreloaded, default, null);
    }

    public void StopMusic()
    {
        stopFades.RemoveAll(fade => fade.IsDone);
        if (musicSource.IsPlaying)
            stopFades.Add(RunRoutine(FadeOut(musicSource)));
    }

    public void StopMusicSource(SoundSource source) => source.Stop();

    public float CurrentMusicSourceVolume => musicSource.Volume;

    public void SetCurrentMusicSourceVolume(float volume) => musicSource.Volume = volume;

    public void SetNewMusicSourceVolume(float volume) => newSource.Volume = volume;

    /// <summary>Stops the old track and makes the one that has faded in the current one.</summary>
    public void SetCurrentMusicSource()
    {
        musicSource.Stop();
        (musicSource, newSource) = (newSource, musicSource);
    }

    /// <summary>Whether the clip is a music track on one of the music's sources, rather than an effect.</summary>
    public bool IsMusic(SoundClip clip) => clip == musicSource.Clip || clip == newSource.Clip;

    public void ResetMusicSources()
    {
        musicSource.Stop();
        newSource.Stop();
    }

    /// <summary>Caches a track under its key unless one is there already, and fades it in with the usual volume and fade.</summary>
    private SoundDelegate MusicLoaded =>
        (_, clip, _, _, _, _, _, _) =>
        {
            if (clip is null)
                return;
            musicAudioClipDict.TryAdd(loadedName, clip);
            CrossFade(clip, 1, MusicFadeSeconds);
        };

    private SoundDelegate MusicPreloaded => PreloadedInto(musicAudioClipDict);

    private static IEnumerator Fade(float seconds, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            apply(elapsed / seconds);
            yield return null;
        }
        apply(1);
    }

    /// <summary>Starts the new track silent on the other source, fades the current one out and the new one in.</summary>
    private void CrossFade(SoundClip clip, float volumeModifier, float seconds)
    {
        musicTween1?.Stop();
        musicTween2?.Stop();
        // A stop still fading would pull the new track down with it once the new track is the current one.
        stopFades.ForEach(fade => fade.Stop());
        stopFades.Clear();
        newSource.Clip = clip;
        newSource.Volume = 0;
        newSource.Play();

        var (old, oldVolume) = (musicSource, musicSource.Volume);
        if (old.IsPlaying && oldVolume > 0)
            musicTween1 = RunRoutine(Fade(seconds, t => old.Volume = oldVolume * (1 - t)));
        musicTween2 = RunRoutine(FadeIn(volumeModifier, seconds));
    }

    private IEnumerator FadeIn(float volumeModifier, float seconds)
    {
        yield return Fade(
            seconds,
            t => SetNewMusicSourceVolume(StoredSettings.GetFloat(MusicVolumeKey, 1) * volumeModifier * t)
        );
        SetCurrentMusicSource();
    }

    /// <summary>
    /// Fades out from the volume of the track playing when the stop began, and then stops that track. Should a cross-fade
    /// end meanwhile, the fade goes on with the source that has become the current one.
    /// </summary>
    private IEnumerator FadeOut(SoundSource source)
    {
        var volume = source.Volume;
        yield return Fade(MusicFadeSeconds, t => SetCurrentMusicSourceVolume(volume * (1 - t)));
        StopMusicSource(source);
    }

    private SoundSource AddMusicSource() =>
        SceneObject.AddComponent(new SoundSource { Loop = true, Group = SoundMixer.Group("Music") });
}
