/*
 * Checks how the sound manager plays effects, music, downloaded files and spoken text. Tests call
 * it through Sounds and mostly read the outcome from Playing, which lists the clip name and volume
 * of each source that is sounding. Step moves time on, so clip lengths and fade times decide what
 * is still heard at a check. Tests that depend on a certain volume store it first, and those on
 * files or speech prepare the record, the disk or the server reply before playing.
 */
namespace Voidwright.Game.Tests;

public sealed class SoundTests : GameTest
{
    // Built-in clips of known length: 0.5 s and 2.2 s.
    private const string Short = "error.ogg";
    private const string Long = "Versus.ogg";

    private static SoundManager Sounds => SoundManager.Instance;

    /// <summary>
    /// Read afresh on each use, because the manager adds and removes sources while a test runs.
    /// </summary>
    private static List<SoundSource> Sources => Sounds.GetComponentsInChildren<SoundSource>();

    /// <summary>
    /// Volumes are rounded to one decimal so that a fade caught between frames can be compared with
    /// a plain number. Sorting by name makes the order independent of which source plays what; as
    /// case is ignored, error.ogg comes before Versus.ogg, which a plain ordinal sort would
    /// reverse.
    /// </summary>
    private static List<(string, float)> Playing =>
        [
            .. Sources
                .Where(source => source.IsPlaying)
                .Select(source => (source.Clip!.Name, MathF.Round(source.Volume, 1)))
                .OrderBy(playing => playing.Name, StringComparer.OrdinalIgnoreCase),
        ];

    [Fact]
    public void EffectsFollowTheStoredVolumeAndNothingPlaysForTheVerifier()
    {
        // At volume zero no source is handed out at all, rather than one that plays silently.
        StoredSettings.SetFloat("SoundVolume", 0);
        Assert.Null(Sounds.PlaySound(Short));
        StoredSettings.SetFloat("SoundVolume", 0.8f);
        Sounds.PlaySound(Short, volumeModifier: 0.5f);
        Sounds.PlaySound("NoSuchSound.ogg");
        // Has to come after the first effect: from here on neither sounds nor music start, while
        // the effect already playing goes on and is the one entry left.
        UserManager.Instance.user.UserType = UserType.SyncUser;
        Sounds.PlaySound(Long);
        Sounds.PlayMusic(Long);

        // The first play of a name without a file record has the usual volume, whatever the caller asked.
        Assert.Equal([(Short, 0.8f)], Playing);
    }

    [Fact]
    public void ACachedEffectHasTheCallersVolumeAndASoundGivenNoPlaceIsHeardFromTheOrigin()
    {
        // The camera stands far from the origin, so a sound placed at the camera could not be
        // mistaken for one at Vector3.Zero.
        var camera = new SceneObject("Camera").AddComponent(new Camera());
        camera.Transform.Position = new(300, 40, -10);
        Step();
        StoredSettings.SetFloat("SoundVolume", 0.8f);
        // The same call gives two volumes. The first play loads the clip and uses the stored 0.8;
        // the second finds it cached and applies the modifier, 0.8 × 0.5 = 0.4.
        var first = Sounds.PlaySound(Short, volumeModifier: 0.5f)!;
        var cached = Sounds.PlaySound(Short, volumeModifier: 0.5f)!;
        var placed = Sounds.PlaySound(Short, new(20, 5, 0))!;

        Assert.Equal(
            [(0.8f, Vector3.Zero), (0.4f, Vector3.Zero), (0.8f, new Vector3(20, 5, 0))],
            [
                .. new[] { first, cached, placed }.Select(source =>
                    (MathF.Round(source.Volume, 1), source.Transform.Position)
                ),
            ]
        );
    }

    [Fact]
    public void AMissingSoundIsReportedOnce()
    {
        var missed = new List<string>();
        Resources.Missed += missed.Add;
        try
        {
            // Asked for twice but expected once in the list. The missing tune is reported with the
            // same "sound" prefix, and the clip that exists adds nothing.
            Sounds.PlaySound("NoSuchSound.ogg");
            Sounds.PlaySound("NoSuchSound.ogg");
            Sounds.PlayMusic("NoSuchTune");
            Sounds.PlaySound(Short);
        }
        finally
        {
            // Removal works although this is a new delegate, because delegates on the same method
            // of the same list are equal. The finally block detaches it even when a call throws.
            Resources.Missed -= missed.Add;
        }

        Assert.Equal(["sound NoSuchSound.ogg", "sound NoSuchTune"], missed);
    }

    [Fact]
    public void ThePoolGrowsWhileEffectsOverlapAndShrinksToFiveIdleOnes()
    {
        // Seven short effects and the long one overlap, so none can reuse another's source and
        // eight are needed.
        for (var i = 0; i < 7; i++)
            Sounds.PlaySound(Short);
        Sounds.PlaySound(Long);
        Assert.Equal(8, Playing.Count);

        // After one second the 0.5 s clips are over and the 2.2 s clip still plays. The reset
        // keeps five idle sources beside the busy one, which makes six children.
        Step(1);
        Sounds.ResetSoundMemoryPool();
        Step();

        Assert.Equal((6, 1), (Sounds.Transform.ChildCount, Playing.Count));
    }

    [Fact]
    public void OnlyACachedClipIsScheduled()
    {
        // Both calls ask for the same end, but the first has to load the clip and plays it in
        // full. At 1.1 s it is still within its 2.2 s, while the second, played from the cache,
        // has already been ended.
        var first = Sounds.PlaySound(Long, endTime: 44100)!;
        var second = Sounds.PlaySound(Long, endTime: 44100)!;

        Step(1.1f);

        Assert.Equal((true, false), (first.IsPlaying, second.IsPlaying));
    }

    [Fact]
    public void MusicCrossFadesAndATrackStartedDuringAStopIsHeard()
    {
        StoredSettings.SetFloat("MusicVolume", 0.8f);
        Sounds.PlayMusic(Long);
        // Lets the first track reach full volume, so that the cross-fade below starts from 0.8.
        Step(2.2f);
        Sounds.PlayMusic(Short);
        // Halfway through the fade both tracks stand at half of 0.8. The new clip lasts only 0.5
        // s, so hearing it now also shows that music repeats.
        Step(1);
        Assert.Equal([(Short, 0.4f), (Long, 0.4f)], Playing);
        Step(1.2f);

        Sounds.StopMusic();
        // Follows the stop with no step between, so the stop's fade is still running when this
        // track starts. It must end the old track only, leaving this one at 0.8 × 0.5 = 0.4.
        Sounds.PlayMusic(Long, volumeModifier: 0.5f, transitionTimeOverride: 0.5f);
        Step(3);
        Assert.Equal([(Long, 0.4f)], Playing);

        Sounds.StopMusic();
        Step(2.2f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void ASecondStopFadesAlongsideTheFirstWhichStillEndsTheTrackOnTime()
    {
        Sounds.PlayMusic(Long);
        Step(2.2f);
        Sounds.StopMusic();
        Step(1);
        Sounds.StopMusic();
        // Now 2.2 s after the first stop but only 1.2 s after the second. Silence here means that
        // the second stop did not put off the end set by the first.
        Step(1.2f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void AStopDuringACrossFadeFadesWhicheverTrackIsCurrentAndStopsTheOneItBeganWith()
    {
        StoredSettings.SetFloat("MusicVolume", 0.8f);
        Sounds.PlayMusic(Long);
        Step(2.2f);
        Sounds.PlayMusic(Short);
        Step(1);
        // Called halfway through the cross-fade, while the long track is still the current one and
        // so the one that this stop will end.
        Sounds.StopMusic();
        // The new track becomes the current one halfway through the stop, which then fades it out too.
        Step(2.2f);
        // The short track has been faded to zero but not stopped, so it is still listed as
        // playing.
        Assert.Equal([(Short, 0f)], Playing);
    }

    [Fact]
    public void ASecondTrackWithinTheFadeCutsTheFirstAndTheOlderFadesOnFromWhereItStood()
    {
        StoredSettings.SetFloat("MusicVolume", 0.8f);
        Sounds.PlayMusic(Long);
        Step(2.2f);
        Sounds.PlayMusic(Short);
        Step(1);

        // At this point both tracks stand at 0.4. The short one, still fading in, is cut at once;
        // the long one fades on from 0.4 and so is at 0.2 a second later, when the new track has
        // reached 0.4.
        Sounds.PlayMusic("Click.ogg");
        Step(1);
        Assert.Equal([("Click.ogg", 0.4f), (Long, 0.2f)], Playing);
        Step(1.2f);
        Assert.Equal([("Click.ogg", 0.8f)], Playing);
    }

    [Theory]
    [InlineData("7.ogg", "horn.ogg", true)]
    [InlineData("../7.ogg", "horn.ogg", false)]
    [InlineData("7.caf", "horn.caf", false)]
    public void ADownloadedFilePlaysUnlessItsNameLeavesTheAssetFolder(string storageName, string name, bool plays)
    {
        // Resolving the path puts the "../" case's file really on disk, outside the asset folder.
        // Its silence therefore comes from the name and not from a missing file; the .caf file
        // exists too and is not played.
        var path = Path.GetFullPath(Path.Combine(AssetFileManager.assetRootPath, storageName));
        SafeFile.WriteBytes(path, Resources.Bytes($"Props/{Short}"));
        FileManager.Instance.ReadFromContainer(
            new()
            {
                files =
                [
                    new()
                    {
                        Id = 7,
                        Filename = name,
                        AwsFilename = storageName,
                    },
                ],
            }
        );

        // The record is asked for once by id and once by file name, so a playable one gives two
        // sources.
        Sounds.PlaySound(7);
        Sounds.PlaySound(name);

        Assert.Equal(plays ? 2 : 0, Playing.Count);
    }

    /// <summary>
    /// The length tells which bytes were heard: 0.5 s are the record's own, 2.2 s those of a file
    /// already at the path, and 0 means silence.
    /// </summary>
    [Theory]
    [InlineData("9.ogg", "", 0.5f, false)]
    [InlineData("../9.ogg", "", 0f, false)]
    [InlineData("9.ogg", "file", 2.2f, true)]
    [InlineData("9.ogg", "folder", 0f, true)]
    public void ARecordsBytesPlayFromAFileWrittenForTheLoadAndDeletedAfterIt(
        string storageName,
        string inTheWay,
        float seconds,
        bool leftOnDisk
    )
    {
        var path = Path.GetFullPath(Path.Combine(AssetFileManager.assetRootPath, storageName));
        if (inTheWay == "file")
            SafeFile.WriteBytes(path, Resources.Bytes($"Props/{Long}"));
        else if (inTheWay == "folder")
            Directory.CreateDirectory(path);
        var file = new VWFile
        {
            Id = 9,
            Filename = "hum.ogg",
            AwsFilename = storageName,
            InMemory = true,
            ByteData = Resources.Bytes($"Props/{Short}"),
        };
        FileManager.Instance.ReadFromContainer(new() { files = [file] });

        Sounds.PlaySound(9);

        var heard = Sources.Where(source => source.IsPlaying).Select(source => MathF.Round(source.Clip!.Seconds, 1));
        Assert.Equal(seconds > 0 ? [seconds] : [], heard);
        // A file written for the load is gone again, while a file or folder that the test put
        // there beforehand stays.
        Assert.Equal(leftOnDisk, Path.Exists(path));
        // Only the folder case makes the write fail. Just the first line of the error is compared,
        // so the detail below it may vary.
        Assert.Equal(
            inTheWay == "folder" ? [$"Error: Failed to write audio file: {path}"] : [],
            TakeErrors().Select(error => error.Split('\n')[0])
        );
    }

    [Fact]
    public void ARecordsEffectIsLookedForUnderItsStorageNameOnlyAndPlaysOnceThatFileIsThere()
    {
        FileManager.Instance.ReadFromContainer(
            new()
            {
                files =
                [
                    new()
                    {
                        Id = 8,
                        Filename = Short,
                        AwsFilename = "8.ogg",
                    },
                ],
            }
        );
        // A clip of the record's file name ships built in, but it is not what the record names.
        Sounds.PlaySound(8);
        // Counted before the file is written, since the second play changes the result. The
        // earlier miss must not be remembered, or that play would stay silent too.
        var silentWithoutItsFile = Playing.Count;
        SafeFile.WriteBytes(AssetFileManager.PathOf("8.ogg")!, Resources.Bytes($"Props/{Short}"));
        Sounds.PlaySound(8);

        Assert.Equal((0, "8.ogg"), (silentWithoutItsFile, string.Join(", ", Playing.Select(playing => playing.Item1))));
    }

    [Fact]
    public void SpeechIsFetchedByTheTextsDigestAndAReplyWithoutARecordingIsAnError()
    {
        // The file name is the digest of the text "abc", written out so that the test does not
        // depend on the code that computes it.
        var address = $"{Configuration.AssetDownloadUrl}Speechify/900150983cd24fb0d6963f7d28e17f72.ogg";
        Server.Reply("", status: 404);
        Sounds.PlaySoundForText("abc");
        Step(0.2f);
        Assert.EndsWith("/Speechify/900150983cd24fb0d6963f7d28e17f72.ogg", Server.Requests.Single().Path);
        // The second line gives the decoder's own reason.
        var error = Assert.Single(TakeErrors()).Split('\n');
        Assert.Equal(($"Error: Failed to play Speechify text from {address}", 2), (error[0], error.Length));
        Assert.Matches("^Error: .+", error[1]);

        // A lost connection is only written down.
        Server.Drop();
        Sounds.PlaySoundForText("abc");
        Step(0.2f);
        Assert.Empty(TakeErrors());
        Assert.Empty(Playing);
    }

    [Fact]
    public void ASpokenTextIsLetGoOfOnceItHasPlayedAndTheNextTextLeavesAnEffectOnItsSourceAlone()
    {
        const string speech = "Speechify/900150983cd24fb0d6963f7d28e17f72.ogg";
        // The recording is shorter than the 0.5 s step below, so it is sure to have ended by then.
        Server.Reply(Silence(seconds: 0.25f));
        Sounds.PlaySoundForText("abc");
        StepUntil(() => Sources.Any(source => source.IsPlaying && source.Clip!.Name.EndsWith(speech)));
        var spoke = Sources.Single(source => source.IsPlaying);
        // Speech has borrowed one of the five pooled sources instead of adding its own.
        Assert.Equal(5, Sounds.Transform.ChildCount);
        Step(0.5f);
        Assert.Null(spoke.Clip);

        // Once done, the text's source is the pool's first free one again, and the next effect takes it.
        Assert.Same(spoke, Sounds.PlaySound(Long));
        // The second text never gets a recording. Asking for it must not stop the effect that now
        // plays on the source the first text used.
        Server.Drop();
        Sounds.PlaySoundForText("def");
        Step(0.2f);
        Assert.Equal([(Long, 1f)], Playing);
    }

    /// <summary>A mono sound of 16-bit samples, all silent.</summary>
    private static byte[] Silence(float seconds)
    {
        // Each sample is two bytes on one channel, so 0.25 s gives 2000 samples and 4000 bytes of
        // data.
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // Written as UTF-8 bytes because BinaryWriter puts a length before a string, which would
        // break the header.
        writer.Write("RIFF"u8);
        // The RIFF size counts what follows this field: 36 bytes of header and the samples, 4036
        // for 2000 samples.
        writer.Write(36 + 2 * samples);
        writer.Write("WAVEfmt "u8);
        // The format block is 16 bytes long: PCM, one channel, sample rate, bytes per second,
        // bytes per frame and bits per sample. BinaryWriter writes little-endian numbers, as WAV
        // needs.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(2 * rate);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(2 * samples);
        writer.Write(new byte[2 * samples]);
        writer.Flush();
        return stream.ToArray();
    }
}
