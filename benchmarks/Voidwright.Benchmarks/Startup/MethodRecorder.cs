using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Voidwright.Benchmarks;

/// <summary>
/// Listens to the runtime's own events of the code that it compiles and of the precompiled code that it takes, for the
/// list of methods that the precompiler is given (<see cref="StartProfile"/>).
/// </summary>
internal sealed class MethodRecorder : EventListener
{
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const EventKeywords CompilingDiagnostics = (EventKeywords)0x2000000000;
    private const EventKeywords MethodDetails = (EventKeywords)0x4000000000;

    /// <summary>The method's flag, in its load event, of a method made while the program runs, which has no metadata.</summary>
    private const int Dynamic = 0x1;

    /// <summary>A method's exact type, by method, which a method of a generic type needs to be found from its handle.</summary>
    private readonly ConcurrentDictionary<long, long> typeOf = new();

    /// <summary>The methods that the runtime compiled, by handle, with the flags of their first load.</summary>
    private readonly ConcurrentDictionary<long, int> compiled = new();

    /// <summary>The methods whose precompiled code the runtime took.</summary>
    private readonly ConcurrentDictionary<long, byte> precompiled = new();

    private bool listening = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compiling | CompilingDiagnostics | MethodDetails);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.Payload is not { Count: > 1 } payload)
            return;
        switch (e.EventName)
        {
            case "MethodDetails":
                typeOf[Convert.ToInt64(payload[0])] = Convert.ToInt64(payload[1]);
                break;
            case { } name when name.StartsWith("MethodLoadVerbose", StringComparison.Ordinal):
                compiled.TryAdd(Convert.ToInt64(payload[0]), Convert.ToInt32(payload[5]));
                break;
            case "R2RGetEntryPoint":
                precompiled.TryAdd(Convert.ToInt64(payload[0]), 0);
                break;
        }
    }

    /// <summary>
    /// Stops listening, and gives the methods that the runtime compiled but for those made while the program runs, and
    /// the precompiled instantiations of generic code that it took, which a list given to the precompiler puts there:
    /// so that a list taken from a build that had one still holds what it held.
    /// </summary>
    public List<MethodBase> Methods()
    {
        listening = false;
        var methods = new Dictionary<long, MethodBase>();
        foreach (var (id, flags) in compiled)
            if ((flags & Dynamic) == 0 && !precompiled.ContainsKey(id) && Find(id) is { } method)
                methods[id] = method;
        foreach (var id in precompiled.Keys)
            if (Find(id) is { } method && (method.IsGenericMethod || method.DeclaringType!.IsConstructedGenericType))
                methods[id] = method;
        return [.. methods.Values];
    }

    private MethodBase? Find(long id)
    {
        // A method that the runtime told nothing more of (a few stubs of its own) is not asked about: its handle may
        // not be one that reflection can take.
        if (!typeOf.TryGetValue(id, out var type))
            return null;
        MethodBase? method;
        try
        {
            method = MethodBase.GetMethodFromHandle(
                RuntimeMethodHandle.FromIntPtr((nint)id),
                RuntimeTypeHandle.FromIntPtr((nint)type)
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
        return method is { DeclaringType: { IsArray: false } } && !method.Module.Assembly.IsDynamic ? method : null;
    }
}
