using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Voidwright.Benchmarks;

/// <summary>
/// Listens to the runtime's own events of the code that it compiles, for the list of methods that the precompiler is
/// given (<see cref="StartProfile"/>). The start that it records runs with the precompiled code turned off, so that
/// every method that the start runs is compiled and told of, whatever the image that recorded it held.
/// </summary>
internal sealed class MethodRecorder : EventListener
{
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const EventKeywords MethodDetails = (EventKeywords)0x4000000000;

    /// <summary>The method's flag, in its load event, of a method made while the program runs, which has no metadata.</summary>
    private const int Dynamic = 0x1;

    /// <summary>A method's exact type, by method, which a method of a generic type needs to be found from its handle.</summary>
    private readonly ConcurrentDictionary<long, long> typeOf = new();

    /// <summary>The methods that the runtime compiled, by handle, with the flags of their first load.</summary>
    private readonly ConcurrentDictionary<long, int> compiled = new();

    private bool listening = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, Compiling | MethodDetails);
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
        }
    }

    /// <summary>
    /// Stops listening, and gives the instantiations of generic code that the runtime compiled, but for methods made
    /// while the program runs: the image already holds every other method of its assemblies, and of generic code only
    /// the instantiations that some code names.
    /// </summary>
    public List<MethodBase> Methods()
    {
        listening = false;
        var methods = new List<MethodBase>();
        foreach (var (id, flags) in compiled)
            if (
                (flags & Dynamic) == 0
                && Find(id) is { } method
                && (method.IsGenericMethod || method.DeclaringType!.IsConstructedGenericType)
            )
                methods.Add(method);
        return methods;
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
