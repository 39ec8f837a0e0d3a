using QuillEngine;
using static QuillEngine.DateTimeHelper;

namespace Voidwright.Game.Tests;

public sealed class MakerLibTests : GameTest
{
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(90, "1m")]
    [InlineData(3661, "1h")]
    [InlineData(90_061, "1 Day 1 Hour 1 Minute", DateStyles.FullDate)]
    [InlineData(7205, "2 Hours 5 Seconds", DateStyles.FullDate, DateStyles.AlwaysShowSecond)]
    [InlineData(120, "2m 0s", DateStyles.FullDate, DateStyles.UseAcronyms, DateStyles.ShowZeroSecond)]
    public void Readable_durations(double seconds, string expected, params DateStyles[] styles) =>
        Assert.Equal(expected, styles is [] ? ToReadableDateString(seconds) : ToReadableDateString(seconds, styles));

    [Theory]
    [InlineData(300, true)]
    [InlineData(120, false)]
    public void A_time_slots_event_runs_from_the_slots_start(int eventSeconds, bool running)
    {
        Assert.Equal(
            running,
            NextTimeSlot(ToUtcDateTime("2027-01-02T10:47:30.000Z"), 15, eventSeconds, out var last, out var next)
        );
        Assert.Equal(("20270102T104500Z", "2027-01-02T11:00:00.000Z"), (ToUtcTimestampString(last), ToUtcString(next)));
    }

    [Theory]
    [InlineData("ada@example.test", true)]
    [InlineData("ada@星.test", true)]
    [InlineData("ada@example", false)]
    [InlineData("ada@..test", false)]
    [InlineData(" ", false)]
    public void Mail_addresses(string address, bool valid) => Assert.Equal(valid, SesEmailHelper.IsValidEmail(address));

    [Fact]
    public void Nulls_are_left_out_of_form_fields_and_json()
    {
        var friend = new OAuthFriendUserInfo("Ada", null, "7");

        Assert.Equal("""{"platformUserName":"Ada","gameUserId":"7"}""", friend.ToJson());
        Assert.Equal(
            new()
            {
                ["friends[0].platformUserName"] = "Ada",
                ["friends[0].gameUserId"] = "7",
                ["share"] = "0.5",
            },
            UrlEncodeExtension.ToKeyValue(new { friends = new[] { friend }, share = 0.5 })
        );
    }

    [Fact]
    public void A_pool_hands_back_only_an_item_of_the_kind_asked_for()
    {
        var parent = new SceneObject().Transform;
        var row = new Template("Lists/Row", root => root.AddComponent<Pooled>());
        using var pool = new SceneObjectPool<Pooled>(parent);
        var first = pool.GetNext(row);
        pool.Return(first);

        Assert.NotSame(first, pool.GetNext(new("Header", root => root.AddComponent<Pooled>())));
        Assert.Same(first, pool.GetNext(row));
        Assert.Equal((true, parent, 0), (first.SceneObject.IsActiveSelf, first.Transform.Parent, pool.Count));
    }

    [Fact]
    public void Shared_waits_stay_shared_however_many_durations_came_before()
    {
        // Earlier tests may have filled the cache already; start as a session does.
        Yielders.Forget();
        Assert.Same(Yielders.Get(0.75f), Yielders.Get(0.75f));

        // Durations worked out as the game goes all differ, and each is kept for the next routine that asks for it.
        for (var flame = 0; flame < 3000; flame++)
            Assert.Equal(1.0f + flame * 0.001f, Yielders.Get(1.0f + flame * 0.001f).Seconds);
        Assert.Same(Yielders.Get(12.5f), Yielders.Get(12.5f));
        Assert.Equal(3002, Yielders.CachedCount);

        // The random waits are shared as well.
        Assert.Same(Yielders.GetRandomFloat(5, 6), Yielders.GetRandomFloat(5, 6));
        Assert.Equal(0.06f, Yielders.GetRandomFloat(5, 6).Seconds, 0.0001f);
        Yielders.Forget();
    }

    [Fact]
    public void A_look_at_constraint_cleared_of_its_sources_holds_its_turn()
    {
        var looker = new SceneObject("Looker").AddComponent<LookAtConstraint>();
        var (left, right) = (new SceneObject("Left").Transform, new SceneObject("Right").Transform);
        (left.Position, right.Position) = (new(-10, 0, 10), new(10, 0, 10));
        looker.AddSource(new(left));
        looker.AddSource(new(right, 3));
        Step();
        var turn = looker.Transform.LocalAngles;
        Assert.True(turn.Y > 0, $"{turn}");

        looker.ClearSources();
        right.Position = new(-40, 20, 0);
        Step();

        Assert.Equal((0, turn), (looker.SourceCount, looker.Transform.LocalAngles));
    }

    private sealed class Pooled : Component, IPoolItem
    {
        public string ItemIdentifier => SceneObject.Name;
        public Component ItemComponent => this;
    }
}
