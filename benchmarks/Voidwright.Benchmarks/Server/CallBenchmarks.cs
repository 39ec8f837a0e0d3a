using BenchmarkDotNet.Attributes;
using Voidwright.Content;

namespace Voidwright.Benchmarks;

/// <summary>
/// One server call on its own: the veteran asks for their own record, as the client does at every start and after
/// many changes, over loopback with one connection kept open. The world holds only what a fresh folder does.
/// </summary>
[MemoryDiagnoser]
public class CallBenchmarks : LoopbackServerBenchmark
{
    private string token = "";

    [GlobalSetup]
    public void SetUp()
    {
        StartServer();
        token = Server.Controls.SignIn(Server.Controls.Seed(SeededCaptains.Veteran()));
        CurrentUser();
    }

    [GlobalCleanup]
    public void CleanUp() => StopServer();

    [Benchmark]
    public string CurrentUser() => Post("/UserService/GetCurrentUser", ("accessToken", token));
}
