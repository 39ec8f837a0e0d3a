namespace Voidwright.LocalServer.Tests;

public sealed class WireTests
{
    private enum Outcome
    {
        [Wire("Attacker Won")]
        AttackerWon,
    }

    [Fact]
    public void A_record_is_written_in_the_forms_that_the_client_reads()
    {
        var sample = new Sample { Parts = { new(1), new(2) } };

        Assert.Equal(
            """<Thing Text="a&lt;b 🚀" Flag="true" Share="0.25" Unset="2016-01-06T00:00:00" Ids="4,5" NoIds="" Result="Attacker Won" Mask="384" Count="2">"""
                + """<Parts><Part Number="1" /><Part Number="2" /></Parts><Main Number="3" /></Thing>""",
            Wire.Xml(sample)
        );
    }

    private sealed record Part(int Number);

    [Wire("Thing")]
    private sealed class Sample
    {
        public string Text { get; set; } = "a<b\u0001 🚀";
        public string? Absent { get; set; }
        public bool Flag { get; set; } = true;
        public double Share { get; set; } = 0.25;
        public DateTime Unset { get; set; }
        public List<int> Ids { get; } = [4, 5];
        public List<int> NoIds { get; } = [];

        [Wire("Result")]
        public Outcome Outcome { get; set; }

        public SettingFlags Mask { get; set; } = SettingFlags.DownloadAllDesigns | SettingFlags.UseHeartbeatWebsocket;

        [ServerOnly]
        public int Secret { get; set; }

        public List<Part> Parts { get; } = [];
        public Part Main { get; set; } = new(3);
        public int Count => Parts.Count;
        public Part First => Parts[0];
    }
}
