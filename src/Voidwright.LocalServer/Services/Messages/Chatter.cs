namespace Voidwright.LocalServer;

/// <summary>
/// The generated captains' side of chat: now and then one of them says something on a public channel that somebody has
/// read, some answer a player who speaks there, and a generated friend writes back.
/// </summary>
internal static class Chatter
{
    /// <summary>The clock's time between two lines of idle talk on a channel.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMinutes(3);

    /// <summary>At most this many lines make up for a long quiet, so that a return does not flood the channel.</summary>
    private const int MostCaughtUp = 3;

    private const int AnswerOneIn = 2;

    private static readonly string[] Idle =
    [
        "Anyone else stuck behind the Cinder Reach blockade?",
        "Finally got my reactor to level three. The lights stopped flickering!",
        "Tip: keep a lift next to the bridge, your crew will thank you.",
        "Looking for a fleet that actually flies together. Any takers?",
        "Just lost a fight to a ship half my size. Shields matter, people.",
        "Selling spare plating on the market, fair prices.",
        "Does research really make that much difference? Asking for a friend.",
        "Quiet out here tonight. Good hunting, captains.",
        "Who keeps parking an ore hauler on the jump gate?",
        "My engineer fell asleep in the cargo bay again.",
    ];

    private static readonly string[] IdleChinese =
    [
        "有人知道怎么快速升级反应堆吗？",
        "今晚星区很安静，祝各位舰长好运。",
        "刚刚被一艘小船打败了，护盾真的很重要。",
        "找一个一起行动的舰队，有人吗？",
    ];

    private static readonly string[] Answers =
    [
        "Hey {0}, welcome aboard!",
        "Good to see you out here, {0}.",
        "{0}, try the market, there are bargains today.",
        "Ha, same here {0}.",
        "Fly safe, {0}.",
    ];

    private static readonly string[] Replies =
    [
        "Hey {0}! Good to hear from you.",
        "Thanks {0}, I'll keep an eye out for you in the next system.",
        "Ha! Fair point, {0}.",
        "Busy patching the hull, {0}, talk soon.",
    ];

    /// <summary>Remembers that somebody reads this channel, and catches its idle talk up with the clock.</summary>
    public static void Listened(World world, string key)
    {
        var talk = world.State<ChatterState>();
        if (!talk.LastLines.ContainsKey(key))
            talk.LastLines[key] = world.Now - Pause;
        CatchUp(world, talk, key);
    }

    [Settlement]
    private static void Talk(Captain captain)
    {
        var talk = captain.World.State<ChatterState>();
        foreach (var key in talk.LastLines.Keys.ToList())
            CatchUp(captain.World, talk, key);
    }

    /// <summary>Half the time a generated captain answers a player's public line.</summary>
    public static void Answer(World world, string key, Captain speaker)
    {
        if (world.Random.Next(AnswerOneIn) != 0 || Someone(world) is not { } other)
            return;
        ChatService.Post(world, key, Message.From(other, MessageType.Public, Pick(world, Answers, speaker.Name)));
    }

    private static readonly string[] BattleTalk =
    [
        "Good luck, {0}!",
        "Nice shot, {0}.",
        "You won't crack my shields that easily, {0}.",
        "GG {0}",
    ];

    /// <summary>A generated opponent answers across a live battle.</summary>
    public static void AnswerInBattle(World world, string key, Captain speaker, Battle battle)
    {
        var otherId = battle.AttackingUserId == speaker.Id ? battle.DefendingUserId : battle.AttackingUserId;
        if (world.Find<Captain>(otherId) is not { IsGenerated: true } other)
            return;
        ChatService.Post(world, key, Message.From(other, MessageType.Battle, Pick(world, BattleTalk, speaker.Name)));
    }

    /// <summary>A generated friend always writes back.</summary>
    public static void Reply(World world, Captain generated, Captain player) =>
        ChatService.Write(generated, player, Pick(world, Replies, player.Name));

    private static void CatchUp(World world, ChatterState talk, string key)
    {
        var due = (int)((world.Now - talk.LastLines[key]) / Pause);
        if (due <= 0)
            return;
        var lines = key.StartsWith("public-zh", StringComparison.OrdinalIgnoreCase) ? IdleChinese : Idle;
        for (var count = 0; count < Math.Min(due, MostCaughtUp); count++)
        {
            if (Someone(world) is not { } speaker)
                break;
            var type = key == Channel.Global ? MessageType.Global : MessageType.Public;
            ChatService.Post(world, key, Message.From(speaker, type, lines[world.Random.Next(lines.Length)]));
        }
        talk.LastLines[key] = world.Now;
    }

    private static Captain? Someone(World world) =>
        world.GeneratedCaptains() is { Count: > 0 } captains ? captains[world.Random.Next(captains.Count)] : null;

    private static string Pick(World world, string[] lines, string name) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, lines[world.Random.Next(lines.Length)], name);

    /// <summary>When each listened channel last heard idle talk.</summary>
    private sealed class ChatterState
    {
        public Dictionary<string, DateTime> LastLines { get; set; } = [];
    }
}
