using System.Text.Json;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// The marks file is read without the serializer when it is as written, and by it, as before, otherwise; one that the
/// serializer refuses is set aside.
/// </summary>
public sealed class IdMarksTests
{
    /// <summary>Files as the server writes them, and as a hand may leave them that still read.</summary>
    public static TheoryData<string> Sound =>
        [
            """{"Captain":2001,"Ship":2001,"Room":2001,"RoomAction":2001,"Session":2001,"StarSystemMarker":2001}""",
            "{}",
            "null",
            " \n{ \"Captain\" : -5 ,\r\n\t\"Ship\":2147483647 } \n",
            """{"Captain":1,"Captain":3}""",
            """{"Capt\u0061in":1,"":0,"\"quoted\"":2}""",
            "{\"kind\":1}\n",
        ];

    /// <summary>Files that the serializer refuses, or reads other than as plain marks.</summary>
    public static TheoryData<string> Other =>
        [
            "",
            "  ",
            "[]",
            "7",
            "\"Captain\"",
            """{"Captain":1.0}""",
            """{"Captain":1e3}""",
            """{"Captain":2147483648}""",
            """{"Captain":"12"}""",
            """{"Captain":null}""",
            """{"Captain":{}}""",
            """{"Captain":1,}""",
            """{"Captain":1} {}""",
            """{"Captain":1} x""",
            """{"Captain":1""",
            """{"Captain":1 /* a note */}""",
            "{'Captain':1}",
            """{"Captain":1}null""",
            // A name escaped as half of a pair, which the reader refuses to make a text of.
            """{"\uD800":1}""",
            """{"Capt\uDC00ain":1}""",
        ];

    [Theory]
    [MemberData(nameof(Sound))]
    public void A_file_as_written_reads_as_the_serializer_reads_it(string text)
    {
        Assert.True(IdMarks.TryRead(text, out var marks));
        Assert.Equal(JsonSerializer.Deserialize<Dictionary<string, int>>(text), marks);
    }

    [Theory]
    [MemberData(nameof(Other))]
    public void Any_other_file_is_left_to_the_serializer_which_notes_what_it_notes(string text)
    {
        Assert.False(IdMarks.TryRead(text, out _));

        var folder = Directory.CreateTempSubdirectory("voidwright-marks-").FullName;
        try
        {
            var path = Path.Combine(folder, "highest-ids.json");
            File.WriteAllText(path, text);
            var notes = new List<string>();
            var marks = IdMarks.Load(path, Path.Combine(folder, "copies", "highest-ids.json"), notes.Add);

            string expected;
            try
            {
                expected = JsonSerializer.Serialize(JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? []);
                Assert.Empty(notes);
            }
            catch (JsonException refusal)
            {
                expected = "{}";
                var aside = Path.Combine(folder, "highest-ids.damaged-1.json");
                Assert.Equal(
                    [
                        $"The highest ids given, in {path}, could not be read ({refusal.Message}); it was set aside as {aside}, and the ids go on above what it, the world, its copies and its twin still show.",
                    ],
                    notes
                );
                // Set aside, never written over.
                Assert.Equal(text, File.ReadAllText(aside));
            }
            Assert.Equal(expected, JsonSerializer.Serialize(marks.Marks));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
