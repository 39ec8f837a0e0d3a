using System.Text.Json;

namespace Voidwright.LocalServer.Tests;

/// <summary>The names that the world's opening asks SQLite about are written as the serializer writes them.</summary>
public sealed class IndexNamesJsonTests
{
    [Fact]
    public void The_index_names_and_texts_that_need_escaping_are_written_as_the_serializer_writes_them()
    {
        string[][] lists =
        [
            [.. Database.MemberIndexNames],
            [],
            ["", "a \"b\" \\ c", "<&'+>", "星 é 😀", "\u0001\n\t"],
        ];
        foreach (var list in lists)
            Assert.Equal(JsonSerializer.Serialize(list.AsEnumerable()), Database.JsonArray(list));
        Assert.NotEmpty(lists[0]);
    }
}
