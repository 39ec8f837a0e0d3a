namespace Voidwright.LocalServer;

// A mishap meets every request whose path holds its text: "BuyRoom" is one operation, and "/" is all of them.
public sealed partial class ServerControls
{
    private readonly Lock mishapGate = new();
    private readonly List<Staged<Spoilage?>> spoilages = [];
    private readonly List<Staged<Refusal>> stagedRefusals = [];
    private readonly List<Staged<TaskCompletionSource>> holds = [];
    private int withheld;

    /// <summary>Replies that are being withheld from a client that is still waiting for them.</summary>
    public int WithheldReplies => Volatile.Read(ref withheld);

    /// <summary>Makes the next replies go wrong.</summary>
    public void Spoil(string pathPart, Spoilage how, int times = 1) => Stage(spoilages, pathPart, how, times);

    /// <summary>Refuses the next requests without carrying them out.</summary>
    public void Refuse(string pathPart, string message, ErrorCode code = ErrorCode.NoError, int times = 1) =>
        Stage(stagedRefusals, pathPart, new Refusal(message, code), times);

    /// <summary>Carries the next requests out, and keeps their replies back until <see cref="Mend"/>.</summary>
    public void Withhold(string pathPart, int times = 1) =>
        Stage(holds, pathPart, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), times);

    /// <summary>Sends the withheld replies and calls off every mishap that is still to come.</summary>
    public void Mend()
    {
        lock (mishapGate)
        {
            Volatile.Write(ref withheld, 0);
            holds.ForEach(hold => hold.Mishap.SetResult());
            holds.Clear();
            spoilages.Clear();
            stagedRefusals.Clear();
        }
    }

    /// <summary>Notes a request's arrival and says how its reply is to be spoilt, if at all.</summary>
    internal Spoilage? Meet(string path)
    {
        Remember(requests, path);
        return Take(spoilages, path);
    }

    internal Refusal? TakeRefusal(string path) => Take(stagedRefusals, path);

    internal async Task WaitWhileWithheld(string path, CancellationToken clientLeft)
    {
        Task release;
        lock (mishapGate)
        {
            if (Take(holds, path) is not { } hold)
                return;
            release = hold.Task;
            withheld++;
        }

        await release.WaitAsync(clientLeft).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        lock (mishapGate)
        {
            if (!release.IsCompleted)
                withheld--;
        }
    }

    private void Stage<T>(List<Staged<T>> list, string pathPart, T mishap, int times)
    {
        lock (mishapGate)
            list.Add(new(pathPart, mishap) { Times = times });
    }

    private T? Take<T>(List<Staged<T>> list, string path)
    {
        lock (mishapGate)
        {
            if (list.Find(staged => staged.Times > 0 && path.Contains(staged.PathPart)) is not { } found)
                return default;
            found.Times--;
            return found.Mishap;
        }
    }

    private sealed record Staged<T>(string PathPart, T Mishap)
    {
        public int Times { get; set; }
    }
}
