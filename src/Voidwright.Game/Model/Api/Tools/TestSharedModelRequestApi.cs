namespace Voidwright.Game;

/// <summary>Carries one value of each kind, to check that both ends read a model alike.</summary>
public class TestSharedModelRequestApi : StatsRequestApi
{
    public string? TestString { get; set; }
    public int TestNum { get; set; }
    public bool TestBool { get; set; }
    public double TestDouble { get; set; }
}
