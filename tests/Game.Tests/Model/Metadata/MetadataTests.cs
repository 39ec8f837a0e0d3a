using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Voidwright.Game.Tests;

public class MetadataTests : GameTest
{
    [Fact]
    public void AnEmptyTextGivesTheDefaults()
    {
        Assert.Equal(Color.White, VWJsonObject.Create<SkinMetadata>("")?.HitTintColor);
        Assert.Equal(100, VWJsonObject.Create<RewardDesignMetadata>("null")?.ImagePaddingPercent);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{"MetaSpriteId":"big"}""")]
    [InlineData("""{"MetaSpriteId":99999999999}""")]
    [InlineData("""{"MetaColor":"255,128"}""")]
    public void AFaultyTextGivesNoView(string? text) => Assert.Null(VWJsonObject.Create<ItemDesignMetadata>(text));

    [Fact]
    public void KeysMatchInAnyCaseAndColoursAreConverted()
    {
        var item = VWJsonObject.Create<ItemDesignMetadata>("""{"metacolor":"255,0,0","STICKERSHINE":true,"Other":1}""");
        var room = VWJsonObject.Create<RoomDesignMetadata>(
            """{"ChargingColor":"#00FF00","ChargingParticleMainTexture":8}"""
        );

        Assert.Equal(
            (new Color(1, 0, 0, 1), default(Color), true),
            (item?.MetaColor, item?.MetaLiquidFallingColor, item?.StickerShine)
        );
        Assert.Equal((new Color(0, 1, 0, 1), 8), (room?.ChargingColor, room?.ChargingParticleMainTextureId));
    }

    /// <summary>
    /// Every view, filled in every member that the JSON reader writes, down to what it holds, reads to the same as
    /// through the reader's own ways to its members.
    /// </summary>
    [Fact]
    public void EveryViewReadsAsTheReadersOwnWayReadsIt()
    {
        var create = typeof(VWJsonObject).GetMethod(nameof(VWJsonObject.Create))!;
        var views = typeof(VWJsonObject)
            .Assembly.GetTypes()
            .Where(type =>
                type.IsSubclassOf(typeof(VWJsonObject))
                && !type.IsAbstract
                && !type.ContainsGenericParameters
                && type.GetConstructor(Type.EmptyTypes) is not null
            )
            .ToList();
        Assert.NotEmpty(views);
        var read = 0;
        foreach (var view in views)
        {
            var text = Sample(view, 0).ToString();
            var expected = ReadPlainly(text, view);
            var actual = create.MakeGenericMethod(view).Invoke(null, [text]);
            Assert.Equal(JsonConvert.SerializeObject(expected), JsonConvert.SerializeObject(actual));
            if (actual is not null)
                read++;
        }
        Assert.True(read > views.Count / 2, $"only {read} of {views.Count} views read");
    }

    /// <summary>A view's own constructor, public or not, makes it, and its failure is what the reading reports.</summary>
    [Fact]
    public void AViewThatCannotBeMadeGivesNone()
    {
        Assert.Null(VWJsonObject.Create<UnmadeView>("{}"));
        Assert.Equal(7, VWJsonObject.Create<MadeView>("{\"Inner\": {\"Count\": 7}}")?.Inner?.Count);
    }

    public sealed class UnmadeView : VWJsonObject
    {
        public UnmadeView() => throw new FormatException("Not to be made.");
    }

    public sealed class MadeView : VWJsonObject
    {
        public Held? Inner { get; set; }

        public sealed class Held
        {
            private Held() { }

            public int Count { get; set; }
        }
    }

    // As the views were read before they had readers of their own.
    private static object? ReadPlainly(string text, Type view)
    {
        try
        {
            return JsonConvert.DeserializeObject(text, view) ?? Activator.CreateInstance(view);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            return null;
        }
    }

    // A value for every member of the type that the reader would set, distinct from the defaults, but for those that
    // a converter of the game's reads.
    private static JToken Sample(Type type, int depth)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return "seven";
        if (type == typeof(bool))
            return true;
        if (type.IsEnum)
            return Enum.GetNames(type)[^1];
        if (type == typeof(DateTime))
            return "2027-03-01T10:00:00";
        if (type.IsPrimitive || type == typeof(decimal))
            return 7;
        var contract = JsonSerializer.CreateDefault().ContractResolver.ResolveContract(type);
        if (depth > 3)
            return JValue.CreateNull();
        return contract switch
        {
            JsonArrayContract list when list.CollectionItemType is { } item => new JArray(Sample(item, depth + 1)),
            JsonDictionaryContract map
                when map.DictionaryValueType is { } value && map.DictionaryKeyType == typeof(string) => new JObject
            {
                ["key"] = Sample(value, depth + 1),
            },
            JsonObjectContract members => new JObject(
                members
                    .Properties.Where(property =>
                        !property.Ignored && property.Writable && property.PropertyType is not null
                    )
                    .Select(property => new JProperty(
                        property.PropertyName!,
                        Sample(property.PropertyType!, depth + 1)
                    ))
            ),
            _ => JValue.CreateNull(),
        };
    }
}
