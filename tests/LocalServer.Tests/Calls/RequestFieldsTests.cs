namespace Voidwright.LocalServer.Tests;

public sealed class RequestFieldsTests
{
    private const string Body = """
        {"accessToken":"a\"b\u00e9","Number":-1.5e3,"On":true,"Off":false,"None":null,
         "List":[1,{"x":2}],"PingPongInfo":{"Number":7,"Inner":{"Deep":"d"}},"Empty":{},"on":"again"}
        """;

    [Theory]
    // Names ignore case, and the later of two wins; strings are unescaped, numbers and arrays kept as written.
    [InlineData("ACCESSTOKEN", "a\"bé")]
    [InlineData("Number", "-1.5e3")]
    [InlineData("On", "again")]
    [InlineData("Off", "False")]
    [InlineData("None", null)]
    [InlineData("List", "[1,{\"x\":2}]")]
    [InlineData("List.x", null)]
    // A nested object's members by their whole name, and the object itself as its text.
    [InlineData("PingPongInfo.Number", "7")]
    [InlineData("PingPongInfo.Inner.Deep", "d")]
    [InlineData("PingPongInfo", """{"Number":7,"Inner":{"Deep":"d"}}""")]
    [InlineData("Empty", "{}")]
    public void A_JSON_body_is_read_as_its_members_by_their_whole_names(string name, string? value) =>
        Assert.Equal(value, new RequestFields("", Body, isForm: false).Find(name));

    /// <summary>A body of about a megabyte in each shape that made reading it cost far more than its size.</summary>
    public static TheoryData<string, string, string?> Shapes =>
        new()
        {
            // Just under the limit of nesting, with the text at the bottom.
            { "62 deep", Nested(61, "a") + $"{{\"b\":\"{new string('x', 1 << 20)}\"}}" + new string('}', 61), "x" },
            // Long names nested, with many members at the bottom, each of which would carry every name above it.
            { "long names", Nested(20, new string('n', 1024)) + Members(2_000) + new string('}', 20), null },
            // Wider than any request.
            { "wide", Members(100_000), null },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Reading_a_body_costs_a_small_multiple_of_its_size_whatever_its_shape(
        string shape,
        string body,
        string? deepest
    )
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var fields = new RequestFields("", body, isForm: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 4L * body.Length, $"{shape}: {allocated:N0} bytes for a body of {body.Length:N0}");
        Assert.Equal(deepest, fields.Find(string.Join('.', Enumerable.Repeat("a", 61)) + ".b")?[..1]);
    }

    [Fact]
    public void A_body_or_query_with_more_fields_than_any_request_has_none()
    {
        var many = string.Join('&', Enumerable.Range(0, 1025).Select(i => $"f{i}=1"));

        Assert.Null(new RequestFields("", many, isForm: true).Find("f0"));
        Assert.Null(new RequestFields(many, "", isForm: true).Find("f0"));
        Assert.Null(new RequestFields("", Members(1025), isForm: false).Find("m0"));
        Assert.Equal("0", new RequestFields("", Members(1024), isForm: false).Find("m0"));
    }

    private static string Nested(int depth, string name) => string.Concat(Enumerable.Repeat($"{{\"{name}\":", depth));

    private static string Members(int count) =>
        "{" + string.Join(',', Enumerable.Range(0, count).Select(i => $"\"m{i}\":{i}")) + "}";
}
