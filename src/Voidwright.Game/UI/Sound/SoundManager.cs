namespace Voidwright.Game;

/// <summary>Plays the sound effects, the music and spoken texts. The client that verifies battles stays silent.</summary>
public sealed partial class SoundManager : SingletonManager<SoundManager>
{
    /// <summary>What follows a clip's load: the sound object it was for, the clip and how it is to be played.</summary>
    public delegate void SoundDelegate(
        SoundSource? source,
        SoundClip? clip,
        Vector3 position,
        float volumeModifier,
        bool loop,
        bool global,
        float startTime,
        float endTime
    );

    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";

    private const int KeptSources = 5;
    private const string UnplayableExtension = ".caf";

    private readonly List<SoundSource> soundPool = [];
    private readonly Dictionary<string, SoundClip> soundAudioClipDict = [];
    private readonly HashSet<string> reportedMissing = [];

    /// <summary>The pool's source that the last text was given to, and that text's clip, fetched for one play.</summary>
    private SoundSource? speechifySource;
    private SoundClip? speechClip;
    private Routine? speechDownload;

    /// <summary>The name that the clip handed to a load's completion was loaded under, which is its cache key.</summary>
    private string loadedName = "";

    /// <summary>Where the pool's first sources wait, away from anything that listens.</summary>
    private static readonly Vector3 PoolPosition = new(-500, 0, 0);

    /// <summary>One sound object of the pool.</summary>
    private Template<SoundSource> soundTemplate = null!;

    /// <summary>The effects' volume, read again before every effect and spoken text.</summary>
    private float soundVolume = 1;

    private static bool IsSilent => Configuration.IsBattleVerificationUser;

    /// <summary>While set, no effect is played or readied, as for a battle that nobody is to hear.</summary>
    public static bool Hushed { get; set; }

    /// <summary>
    /// Plays the file of that name. A clip's first play is always whole and at once, and, for a name that the file table
    /// does not hold, at the usual volume.
    /// </summary>
    /// <param name="position">Where it is heard from; the origin when none is given.</param>
    /// <param name="global">Whether it is heard nearly alike everywhere, rather than from its position.</param>
    /// <param name="startTime">Seconds from now.</param>
    /// <param name="endTime">The length to play, in samples; 0 for all.</param>
    /// <returns>The source that plays it, or null while effects are off.</returns>
    public SoundSource? PlaySound(
        string fileKey,
        Vector3 position = default,
        float volumeModifier = 1,
        bool loop = false,
        bool global = true,
        float startTime = 0,
        float endTime = 0
    )
    {
        return CanPlayEffects()
            ? PlayEffect(
                fileKey,
                FileManager.Instance.GetFileByName(fileKey),
                new(position, volumeModifier, loop, global, startTime, endTime)
            )
            : null;
    }

    /// <summary>Plays the file of that id, whole and at once, if the file table has it.</summary>
    public void PlaySound(
        int fileId,
        Vector3 position = default,
        float volumeModifier = 1,
        bool loop = false,
        bool global = true
    )
    {
        if (CanPlayEffects() && FileManager.Instance.GetFileById(fileId) is { } file)
            PlayEffect(file.Filename ?? "", file, new(position, volumeModifier, loop, global));
    }

    /// <summary>Fetches the recording of a text from the asset server and plays it, cutting off the previous one.</summary>
    public void PlaySoundForText(
        string text,
        Vector3 position = default,
        float volumeModifier = 1,
        bool loop = false,
        bool global = true
    )
    {
        if (!CanPlayEffects())
            return;

        // A text still on its way would be heard over this one.
        speechDownload?.Stop();
        // The last text's object went back to the pool once it had spoken, and may be playing an effect by now.
        if (speechifySource.Exists() && speechClip is not null && speechifySource.Clip == speechClip)
            speechifySource.Stop();
        var source = speechifySource = GetAvailableSound();
        source.Transform.Position = position;
        if (source.GetComponent<SoundChecker>() is null)
            source.SceneObject.AddComponent(new SoundChecker { audioSource = source });
        speechDownload = RunRoutine(
            StreamSoundFromSpeechifyForText(text, source, new(position, volumeModifier, loop, global))
        );
    }

    public void PreloadSound(VWFile file)
    {
        if (!IsSilent && file.FileExtension != UnplayableExtension)
        {
            var name = file.AwsFilename ?? "";
            if (!soundAudioClipDict.ContainsKey(name))
                LoadSound(null, name, SoundPreloaded, default, file);
        }
    }

    public void PreloadSoundsByFiles(IEnumerable<VWFile> files)
    {
        foreach (var file in files)
            PreloadSound(file);
    }

    /// <summary>Lets go of the idle sources that a busy scene added to the pool.</summary>
    public void ResetSoundMemoryPool()
    {
        foreach (var spare in soundPool.Where(source => !source.IsPlaying).Skip(KeptSources).ToList())
        {
            soundPool.Remove(spare);
            spare.DestroyObject();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        soundTemplate = Templates.Get<SoundSource>("SoundTemplate");
        (musicSource, newSource) = (AddMusicSource(), AddMusicSource());
        InitSoundPool();
        soundVolume = StoredSettings.GetFloat(SoundVolumeKey, 1);
    }

    private void InitSoundPool()
    {
        while (soundPool.Count < KeptSources)
            AddPooledSource().Transform.Position = PoolPosition;
    }

    /// <summary>
    /// Finds a clip: one that ships with the client, or else the downloaded file, or else the bytes that its record holds,
    /// written to the asset folder for the load and deleted after it. Returns whether the completion was called.
    /// </summary>
    private bool LoadSound(
        SoundSource? source,
        string name,
        SoundDelegate completion,
        Playback how,
        VWFile? file,
        bool written = false
    )
    {
        var clip = Resources.Sound($"Props/{name}");
        // The name comes from the server, so one that leads out of the asset folder is refused.
        var path = clip is null ? AssetFileManager.PathOf(name) : null;
        if (clip is null && path is not null && File.Exists(path))
        {
            if ((clip = LoadFileClip(name, path)) is null)
                return false;
        }
        else if (clip is null && path is not null && !written && file is { InMemory: true, ByteData: { } bytes })
        {
            if (!WriteAudioFile(path, bytes))
                return LoadSound(source, name, completion, how, file, written: true);
            var loaded = LoadSound(source, name, completion, how, file, written: true);
            DeleteAudioFile(path);
            return loaded;
        }
        if (clip is null)
            return false;

        clip.Name = name;
        loadedName = name;
        completion(source, clip, how.Position, how.VolumeModifier, how.Loop, how.Global, how.StartTime, how.EndTime);
        return true;
    }

    /// <summary>Reads a file of the asset folder through its local address and decodes it, fully.</summary>
    private static SoundClip? LoadFileClip(string name, string path)
    {
        var address = new Uri(path).AbsoluteUri;
        try
        {
            return SoundClip.FromFile(name, File.ReadAllBytes(new Uri(address).LocalPath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The sound {address} cannot be read: {exception.Message}");
            return null;
        }
    }

    private static bool WriteAudioFile(string path, byte[] bytes)
    {
        try
        {
            SafeFile.WriteBytes(path, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to write audio file: {path}");
            return false;
        }
    }

    private static void DeleteAudioFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Failed to delete audio file: {path}");
        }
    }

    /// <summary>Caches a clip under its name unless one is there already, and plays it whole and at once.</summary>
    private SoundDelegate SoundLoaded =>
        (source, clip, position, volumeModifier, loop, global, _, _) =>
        {
            if (clip is null)
                return;
            soundAudioClipDict.TryAdd(loadedName, clip);
            if (source is not null)
                Play(source, clip, new(position, volumeModifier, loop, global));
        };

    private SoundDelegate SoundPreloaded => PreloadedInto(soundAudioClipDict);

    /// <summary>Caches a clip under its name unless one is there already, and decodes it ahead of its first play.</summary>
    private SoundDelegate PreloadedInto(Dictionary<string, SoundClip> cache) =>
        (_, clip, _, _, _, _, _, _) =>
        {
            if (clip is not null && cache.TryAdd(loadedName, clip))
                clip.Preload();
        };

    private void Play(SoundSource source, SoundClip clip, Playback how)
    {
        SoundMixer.Listener = Camera.Main?.Transform;
        source.Transform.Position = how.Position;
        (source.Clip, source.Loop) = (clip, how.Loop);
        (source.Volume, source.SpatialBlend) = (how.VolumeModifier * soundVolume, how.Global ? 0.5f : 1);

        var start = SoundMixer.Now + how.StartTime;
        source.PlayAt(start);
        if (how.EndTime > 0)
            source.StopAt(start + how.EndTime / clip.SampleRate);
    }

    /// <summary>A sound that neither ships with the client nor has a file record is one that the content lacks.</summary>
    private void ReportMissing(string key)
    {
        if (reportedMissing.Add(key))
            Resources.ReportMissing($"sound {key}");
    }

    private bool CanPlayEffects()
    {
        if (!this.Exists() || IsSilent || Hushed)
            return false;
        soundVolume = StoredSettings.GetFloat(SoundVolumeKey, 1);
        return soundVolume > 0;
    }

    private SoundSource PlayEffect(string key, VWFile? file, Playback how)
    {
        var (source, name) = (GetAvailableSound(), file?.AwsFilename ?? key);
        if (file?.FileExtension == UnplayableExtension)
            return source;

        // A first play is whole and at once; without a file record it also has the usual volume.
        if (!soundAudioClipDict.ContainsKey(name))
            how = how with { StartTime = 0, EndTime = 0, VolumeModifier = file is null ? 1 : how.VolumeModifier };
        if (soundAudioClipDict.TryGetValue(name, out var clip))
            Play(source, clip, how);
        else if (!LoadSound(source, name, SoundLoaded, how, file) && file is null)
            ReportMissing(key);
        return source;
    }

    private IEnumerator StreamSoundFromSpeechifyForText(string text, SoundSource source, Playback how)
    {
        var address = $"{Configuration.AssetDownloadUrl}Speechify/{text.Md5Sum()}.ogg";
        using var request = HttpRequest.Get(address);
        yield return request.Send();

        if (request.Result == HttpResult.ConnectionError)
        {
            Log.Warning(request.Error ?? $"No reply from {address}");
            yield break;
        }
        try
        {
            Play(source, speechClip = SoundClip.Open(address, request.Data), how);
        }
        catch (Exception exception)
        {
            // The decoders throw all manner of exceptions at damaged data.
            Log.Error($"Failed to play Speechify text from {address}\nError: {exception.Message}");
        }
    }

    private SoundSource GetAvailableSound()
    {
        soundPool.RemoveAll(source => !source.Exists());
        return soundPool.Find(source => !source.IsPlaying) ?? AddPooledSource();
    }

    private SoundSource AddPooledSource()
    {
        soundPool.Add(soundTemplate.Create(Transform));
        return soundPool[^1];
    }

    [Template("SoundTemplate")]
    private static void BuildSoundTemplate(SceneObject root) => root.AddComponent<SoundSource>();

    private readonly record struct Playback(
        Vector3 Position,
        float VolumeModifier,
        bool Loop,
        bool Global,
        float StartTime = 0,
        float EndTime = 0
    );
}
