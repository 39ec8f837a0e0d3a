using System.Text.Json;

namespace Voidwright.Engine.Tests;

/// <summary>A settings file is read without the serializer when it is as written, and by it, as before, otherwise.</summary>
public sealed class KeyValueFileTests
{
    /// <summary>Files as the game writes them, and as a hand may leave them that still read.</summary>
    public static TheoryData<string> Sound =>
        [
            JsonSerializer.Serialize(
                new Dictionary<string, string>
                {
                    ["Volume"] = "0.25",
                    ["Token"] = "星 \"quoted\" \\ \n",
                    ["Empty"] = "",
                },
                new JsonSerializerOptions { WriteIndented = true }
            ),
            "{}",
            "null",
            """ {"a":"1","a":"2"} """,
            """{"\u0041\ud83d\ude00":"\u00e9\t"}""",
        ];

    /// <summary>Files that the serializer refuses, or reads other than as plain texts.</summary>
    public static TheoryData<string> Other =>
        [
            "",
            "[]",
            "\"text\"",
            """{"a":1}""",
            """{"a":null}""",
            """{"a":true}""",
            """{"a":["1"]}""",
            """{"a":"1",}""",
            """{"a":"1"} {}""",
            "{\"a\":\"1\"",
            "{ \"Token\": \"hal",
            "{\"a\":\"1\" // a note\n}",
            // Half of a pair, escaped, in a key and in a text.
            """{"\ud800":"1"}""",
            """{"a":"\udc00"}""",
        ];

    [Theory]
    [MemberData(nameof(Sound))]
    public void A_file_as_written_reads_as_the_serializer_reads_it(string text)
    {
        Assert.True(KeyValueFile.TryRead(text, out var values));
        Assert.Equal(JsonSerializer.Deserialize<Dictionary<string, string>>(text), values);
    }

    [Theory]
    [MemberData(nameof(Other))]
    public void Any_other_file_is_left_to_the_serializer(string text)
    {
        Assert.False(KeyValueFile.TryRead(text, out _));
        Dictionary<string, string>? expected;
        try
        {
            expected = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException)
        {
            expected = null;
        }

        var folder = Directory.CreateTempSubdirectory("voidwright-test-").FullName;
        try
        {
            var path = Path.Combine(folder, "settings.json");
            File.WriteAllText(path, text);
            var file = KeyValueFile.Load(path);
            // A file that the serializer refuses is set aside, and the values start empty.
            Assert.Equal(expected is null, File.Exists(path + ".damaged"));
            foreach (var (key, value) in expected ?? [])
                Assert.Equal(value, file.Get(key));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
