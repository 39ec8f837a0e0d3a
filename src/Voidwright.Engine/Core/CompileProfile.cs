using System.Buffers.Binary;
using System.Reflection;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.Engine;

/// <summary>
/// The methods that a start has the runtime compile, recorded into the data folder, so that the next start has them
/// compiled ahead on spare cores, in the order they were first needed, before the threads that run them ask for them.
/// The published code is compiled ahead of time, but what it cannot hold (generic code made for the game's own value
/// types, code of the libraries' generics) is still compiled as a start goes.
/// </summary>
/// <remarks>
/// The runtime reads the file that it is given and writes its recording back to the same name. It is given only a copy
/// of this process's own, made from the stored file once that is found whole and of the same build; the stored file is
/// then replaced in one step by what was recorded. A file that is missing, damaged or of another build is passed over,
/// and the start is as it would be without one: it records afresh.
/// </remarks>
public static class CompileProfile
{
    public const string FolderName = "Compiled";
    public const string FileName = "start.profile";

    private static readonly byte[] Mark = "VWCP"u8.ToArray();
    private const int Version = 1;
    private const int HashSize = SHA256.HashSizeInBytes;
    private const int HeaderSize = 4 + 4 + HashSize + 4 + HashSize;

    private static readonly Lock Gate = new();
    private static Task<Files?>? playing;
    private static Task storing = Task.CompletedTask;
    private static bool ended;

    /// <summary>
    /// Has the runtime compile ahead what the last start recorded, and record this one, from a worker: the file's
    /// check and the first use of the hashing take some tens of milliseconds. Only the first call in a process does
    /// anything; nothing that goes wrong here stops a start.
    /// </summary>
    public static void Begin(string dataFolder)
    {
        lock (Gate)
        {
            if (playing is not null)
                return;
            playing = Task.Run(() => Play(dataFolder));
            // A host that stops before the start is over still keeps what was recorded.
            Runtime.Quitting += End;
        }
    }

    /// <summary>
    /// Ends the recording begun by <see cref="Begin"/> and stores it, on a worker: the runtime takes some tens of
    /// milliseconds to write it. Does nothing if there is no recording.
    /// </summary>
    public static void End()
    {
        lock (Gate)
        {
            if (playing is not { } begun || ended)
                return;
            ended = true;
            storing = begun.ContinueWith(
                played =>
                {
                    if (played.IsFaulted)
                        Log.Error($"The start's compiling is not recorded: {played.Exception.InnerException}");
                    else if (played.Result is { } files)
                        Keep(files);
                },
                TaskScheduler.Default
            );
        }
    }

    /// <summary>
    /// Ends the recording early in the next frame, or as the engine shuts down if that comes first. While the runtime
    /// writes the recording out, it holds back every thread that has anything to compile, so a scene that is being
    /// built in this frame would wait for it; and what the building compiles is then recorded too.
    /// </summary>
    public static void EndInNextFrame() =>
        // Posted from here, the end would run in this frame's drain, before the hooks of a scene loaded in the same
        // frame; posted from that drain, it waits for the next one.
        Runtime.Post(static () => Runtime.Post(End));

    /// <summary>Waits for the recording to be stored, so that a host that is closing does not cut it off.</summary>
    public static bool WaitUntilStored(TimeSpan patience)
    {
        Task pending;
        lock (Gate)
            pending = storing;
        return Task.WhenAny(pending, Task.Delay(patience)).GetAwaiter().GetResult() == pending;
    }

    private static Files? Play(string dataFolder)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(dataFolder, FolderName)).FullName;
            SafeFile.SweepDrafts(folder);
            var path = Path.Combine(folder, FileName);
            // Named as the drafts of files are, so that what a killed run leaves is swept by the next one.
            var own = $"{FileName}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
            if (Read(path, Build) is { } profile)
                File.WriteAllBytes(Path.Combine(folder, own), profile);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(own);
            return new(path, Path.Combine(folder, own));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start's compiling is not recorded: {problem.Message}");
            return null;
        }
    }

    private sealed record Files(string Stored, string Own);

    private static void Keep(Files files)
    {
        var (path, own) = files;
        try
        {
            // Stops the recording, and the runtime writes it out before this returns.
            ProfileOptimization.StartProfile(null);
            if (File.Exists(own))
                Store(path, File.ReadAllBytes(own), Build);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start's compiling could not be stored: {problem.Message}");
        }
        finally
        {
            try
            {
                File.Delete(own);
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // The next start sweeps it.
            }
        }
    }

    /// <summary>What the recording depends on beside its own contents: the runtime and the program.</summary>
    internal static string Build =>
        $"{RuntimeInformation.FrameworkDescription} {RuntimeInformation.RuntimeIdentifier} "
        + $"{(Assembly.GetEntryAssembly() ?? typeof(CompileProfile).Assembly).ManifestModule.ModuleVersionId}";

    /// <summary>The recording in a stored file, or null where there is none, or it is damaged or of another build.</summary>
    internal static byte[]? Read(string path, string build)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var bytes = file.AsSpan();
        if (bytes.Length < HeaderSize || !bytes[..4].SequenceEqual(Mark))
            return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != Version)
            return null;
        if (!bytes.Slice(8, HashSize).SequenceEqual(SHA256.HashData(Encoding.UTF8.GetBytes(build))))
            return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[(8 + HashSize)..]);
        var profile = bytes[HeaderSize..];
        if (length != profile.Length || !bytes.Slice(12 + HashSize, HashSize).SequenceEqual(SHA256.HashData(profile)))
            return null;
        return profile.ToArray();
    }

    /// <summary>Replaces the stored file, in one step, with a recording and what it is checked by.</summary>
    internal static void Store(string path, ReadOnlySpan<byte> profile, string build)
    {
        var file = new byte[HeaderSize + profile.Length];
        Mark.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), Version);
        SHA256.HashData(Encoding.UTF8.GetBytes(build), file.AsSpan(8, HashSize));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8 + HashSize), profile.Length);
        SHA256.HashData(profile, file.AsSpan(12 + HashSize, HashSize));
        profile.CopyTo(file.AsSpan(HeaderSize));
        SafeFile.WriteBytes(path, file);
    }
}
