/*
 * Compares the starter pack with what the client's assembly can read and asks for. Two tests match
 * columns, one from the pack's rows to the client and back, the other from the row types to the
 * client's attributes. The sound and sprite tests collect literal names from the client's calls
 * through LiteralArguments and look them up in the pack's tables or the shipped resources.
 * Mismatches are joined into one string and compared with an empty one, so a failure lists the
 * offenders together.
 */
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using System.Xml.Serialization;
using NVorbis;
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>Reads the built pack with the client's own readers.</summary>
public sealed class StarterPackTests : GameTest
{
    private static BuiltPack Pack => BuiltPack.Starter;

    /// <summary>A misspelt column is ignored and an unknown name falls back silently, so each must come back as it went in.</summary>
    [Fact]
    public void TheClientKeepsEveryColumnOfEveryRow()
    {
        // Indexes the client's types by XML root name. The Assert.Single below then demands
        // exactly one container for each table, so a missing or doubled root name fails at once.
        var containers = typeof(DesignAbstractContainer)
            .Assembly.GetTypes()
            .ToLookup(type => type.GetCustomAttribute<XmlRootAttribute>(inherit: false)?.ElementName);
        var lost = new SortedSet<string>();
        foreach (var name in Pack.TableNames)
        {
            var sent = Pack.Table(name);
            var serializer = new XmlSerializer(Assert.Single(containers[name]));
            // Reading the table into its container and writing it out again leaves behind whatever
            // the serializer had no member for.
            var kept = new XDocument();
            using (var writer = kept.CreateWriter())
                serializer.Serialize(writer, serializer.Deserialize(sent.CreateReader()));

            var keptRows = kept.Elements().Descendants().Where(row => row.HasAttributes).ToList();
            var sentRows = sent.Descendants().Where(row => row.HasAttributes).ToList();
            // Zip stops at the shorter list, so a lost row would go unseen without this count.
            // Both lists are in document order, which is what pairs the rows.
            Assert.Equal(sentRows.Count, keptRows.Count);
            // A column that vanished counts as empty, so sending an empty value and losing it is
            // no mismatch. The set names each column once, however many rows lost it.
            lost.UnionWith(
                from pair in sentRows.Zip(keptRows)
                from column in pair.First.Attributes()
                where !Same(column.Value, pair.Second.Attribute(column.Name)?.Value)
                select $"{pair.First.Name}.{column.Name}"
            );
        }
        Assert.Equal("", string.Join(' ', lost));
    }

    [Fact]
    public void EveryColumnOfEveryRowTypeIsOneThatTheClientReads()
    {
        // Maps each client type to the attribute names it reads. A mark without an explicit name
        // falls back to the member's own name, as XmlSerializer does; unmarked members give null,
        // which matches no column.
        var read = typeof(DesignAbstractContainer)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMembers(), (type, member) => (type, member))
            .ToLookup(
                pair => pair.type,
                pair =>
                    pair.member.GetCustomAttribute<XmlAttributeAttribute>() is { } mark
                        ? mark.AttributeName is [_, ..]
                            ? mark.AttributeName
                            : pair.member.Name
                        : null
            );
        // Each row type is held against the client type that misses the fewest of its columns, and
        // passes only if that one misses none. Columns A, B and C against types reading A, B and A
        // alone would report C.
        var unread =
            from rowType in typeof(Row).Assembly.GetTypes()
            where rowType.IsDefined(typeof(TableAttribute))
            let sent = TableSchema
                .ToXml((Row?)Activator.CreateInstance(rowType) ?? throw new InvalidOperationException())
                .Attributes()
                .Select(column => column.Name.LocalName)
                .ToList()
            let missed = read.Select(record => sent.Except(record).ToList()).MinBy(names => names.Count)
            where missed is [_, ..]
            select $"{rowType.Name}: {string.Join(' ', missed)}";

        Assert.Equal("", string.Join("; ", unread));
    }

    [Fact]
    public void EverySoundDecodesAndIsHeardWithoutClipping()
    {
        // Gathers the sounds listed in the Files table and those shipped as resources; entries
        // without a path drop out at OfType.
        var files = Pack.Table("Files")
            .Elements()
            .Select(file => Pack.FilePath(file.Attribute("AwsFilename")?.Value ?? ""))
            .OfType<string>()
            .Concat(Directory.GetFiles(Pack.ResourcesPath, "*", SearchOption.AllDirectories))
            .Where(path => path.EndsWith(".ogg"))
            .ToList();

        Assert.NotEmpty(files);
        Assert.All(
            files,
            path =>
            {
                // The reader clips by default, which would cap an overdriven peak at 1 and hide it
                // from the range check.
                using var reader = new VorbisReader(path) { ClipSamples = false };
                var samples = new float[reader.TotalSamples];
                reader.ReadSamples(samples);
                // The lower bound rejects a file that decodes to near silence, the upper one a
                // peak beyond full scale.
                Assert.InRange(samples.Max(Math.Abs), 0.02, 1);
            }
        );
    }

    /// <summary>A sound is looked up by name only when it plays, so one that the pack lacks would go unheard unnoticed.</summary>
    [Fact]
    public void EverySoundThatTheClientNamesIsInThePack()
    {
        var files = Pack.Table("Files")
            .Elements()
            .Select(file => file.Attribute("Filename")?.Value)
            .OfType<string>()
            .ToHashSet();
        // The selector returns a prefix for the literals of calls to take in, here none, and null
        // for calls to pass over. The test on parameter names is case-sensitive, so "sound"
        // matches and "Sound" does not.
        var named = LiteralArguments.InCallsOf(
            typeof(SoundManager).Assembly,
            method =>
                method.DeclaringType?.Assembly == typeof(SoundManager).Assembly
                && (
                    method.Name is "PlaySound" or "PlayMusic" or "PreloadMusic" or "Sound"
                    || method.GetParameters().Any(parameter => parameter.Name?.Contains("sound") == true)
                )
                    ? ""
                    : null
        );

        // Guards the scan itself: if it found nothing, the next assertion would pass without
        // having checked anything.
        Assert.Superset(new HashSet<string> { "Click.ogg", "MainScene", "laser.ogg", "ButtonTick.ogg" }, named);
        Assert.Equal(
            "",
            string.Join(' ', named.Where(name => !files.Contains(name) && Resources.Bytes($"Props/{name}") is null))
        );
    }

    /// <summary>
    /// The battle scene readies the sounds that battle objects play by name before the fight, so that none is decoded in
    /// the middle of a frame: a cue that the list lacks would stall the frame of its first play.
    /// </summary>
    [Fact]
    public void EverySoundThatABattleObjectNamesIsReadiedWithTheBattle()
    {
        var cues = LiteralArguments.InCallsOf(
            typeof(SoundManager).Assembly,
            method => method.DeclaringType?.Name == "BattleCues" && method.Name == "Sound" ? "" : null
        );

        Assert.Superset(new HashSet<string> { "Radar.ogg", "crewLaser.ogg" }, cues);
        // Checked in two steps: names used by cues must be in the readied list, and the readied
        // list must be in the Files table.
        Assert.Equal("", string.Join(' ', cues.Except(BattleCues.NamedSounds)));
        var files = Pack.Table("Files")
            .Elements()
            .Select(file => file.Attribute("Filename")?.Value)
            .OfType<string>()
            .ToHashSet();
        Assert.Equal("", string.Join(' ', BattleCues.NamedSounds.Except(files)));
    }

    /// <summary>Pictures by key come from the sprite table and the rest ship with the client, under their folder.</summary>
    [Fact]
    public void EverySpriteThatTheClientNamesIsInThePack()
    {
        var keys = Pack.Table("Sprites")
            .Elements()
            .Select(sprite => sprite.Attribute("SpriteKey")?.Value)
            .OfType<string>()
            .ToHashSet();
        // The parameter count applies to each of the three names, as the pattern is evaluated
        // before the &&.
        var byKey = LiteralArguments.InCallsOf(
            typeof(SpriteManager).Assembly,
            method =>
                method.Name is "GetSpriteByKey" or "OfKey" or "ByKey" && method.GetParameters().Length == 1 ? "" : null
        );
        // Frame and Picture are given names without their folder, so the prefix restores it:
        // Compass is looked up as Galaxy/Compass.
        var shipped = LiteralArguments.InCallsOf(
            typeof(SpriteManager).Assembly,
            method =>
                (method.DeclaringType?.Name, method.Name) switch
                {
                    (nameof(Resources), nameof(Resources.Sprite)) => "",
                    (nameof(Theme), nameof(Theme.Frame)) => "Kit/",
                    (nameof(MapSpace), nameof(MapSpace.Picture)) => "Galaxy/",
                    _ => null,
                }
        );

        Assert.Superset(new HashSet<string> { "Tutorial/Hand", "Galaxy/Compass" }, shipped);
        Assert.Equal("", string.Join(' ', byKey.Where(key => !keys.Contains(key))));
        Assert.Equal("", string.Join(' ', shipped.Where(path => Resources.Bytes(path) is null)));
    }

    /// <summary>
    /// Accepts a value that comes back in another spelling of the same number, such as 1.0 as 1.
    /// Comparing as float allows for digits lost in a float member: 0.123456789 and 0.12345679 are
    /// equal. A missing value equals only an empty one.
    /// </summary>
    private static bool Same(string sent, string? kept) =>
        sent == (kept ?? "")
        || double.TryParse(sent, CultureInfo.InvariantCulture, out var number)
            && double.TryParse(kept, CultureInfo.InvariantCulture, out var keptNumber)
            && (float)number == (float)keptNumber;
}
