using System.Text;
using System.Text.RegularExpressions;

namespace Voidwright.Game.Tests;

// The serializer writes the readers of all the records as one reader class and their writers as one writer class, some
// twenty thousand lines. Both are made partial and split at their methods into a file for each subject, which holds
// the readers, the writers and the serializers of that subject's records. A record's own methods are its subject's;
// a method that the records of several subjects call, directly or not, such as one of a shared part or enumeration,
// goes with the first of those subjects in the table, and one that none calls goes to Other. The reader's names have
// files of their own, and the rest stays in Common.cs. Only the file that the code is in changes.
public sealed partial class CompiledXmlTests
{
    private const string OtherPart = "Other";
    private const string NamesPart = "Names";
    private const string NameTablePart = "NameTable";
    private const string CommonPart = "Common";

    /// <summary>The subjects, in the order in which they take the types that their records reach.</summary>
    private static readonly (string Name, string Holds, Type[] Records)[] Subjects =
    [
        (
            "Crew",
            "the crew's designs, training, collections and draws, and the player's crew",
            [
                typeof(CharacterDesignContainer),
                typeof(CollectionDesignContainer),
                typeof(TrainingDesignContainer),
                typeof(DrawDesignContainer),
                typeof(CharacterCollection<VWMainCharacter>),
            ]
        ),
        (
            "Items",
            "the items' designs and their commands, and the player's items",
            [typeof(ItemDesignContainer), typeof(ItemDesignActionContainer), typeof(VWMainItem)]
        ),
        (
            "Rooms",
            "the rooms' designs, purchases and looks, and the player's rooms",
            [
                typeof(RoomDesignsContainer),
                typeof(RoomDesignPurchaseContainer),
                typeof(RoomDesignSpriteContainer),
                typeof(VWRoomDesignPurchase),
                typeof(RoomContainer<VWMainRoom>),
            ]
        ),
        (
            "Galaxy",
            "the star systems, their links, planets and markers, and the player's own of them",
            [
                typeof(StarSystemDesignContainer),
                typeof(StarSystemLinkDesignContainer),
                typeof(PlanetDesignContainer),
                typeof(MarkerGeneratorDesignContainer),
                typeof(VWUserStarSystemContainer),
                typeof(VWSystemMarkerContainer),
                typeof(UserMarkerContainer),
            ]
        ),
        ("Ship", "the ships' designs and the player's ship", [typeof(ShipDesignContainer), typeof(VWMainShip)]),
        (
            "Battle",
            "the crafts' and missiles' designs, and the commands of the crew's and the rooms' orders",
            [
                typeof(CraftDesignContainer),
                typeof(MissileDesignContainer),
                typeof(CharacterDesignActionContainer),
                typeof(ConditionTypeContainer),
                typeof(ActionTypeContainer),
                typeof(VWCharacterAction),
                typeof(VWRoomAction),
            ]
        ),
        ("Missions", "the missions' designs", [typeof(MissionDesignContainer)]),
        (
            "Progress",
            "research, achievements, tasks and rewards, their designs and the player's own",
            [
                typeof(ResearchDesignContainer),
                typeof(VWResearch),
                typeof(AchievementDesignContainer),
                typeof(AchievementContainer),
                typeof(TaskDesignContainer),
                typeof(TaskContainer),
                typeof(RewardDesignsContainer),
            ]
        ),
        (
            "Leagues",
            "the leagues, divisions, challenges and seasons",
            [
                typeof(LeagueContainer),
                typeof(DivisionDesignsContainer),
                typeof(ChallengeDesignContainer),
                typeof(SeasonDesignContainer),
            ]
        ),
        (
            "Store",
            "the store's products and promotions, and the skins",
            [
                typeof(ProductKeyDesignContainer),
                typeof(ProductDesignContainer),
                typeof(PromotionDesignContainer),
                typeof(SkinDesignContainer),
                typeof(SkinSetContainer),
                typeof(UserSkinContainer),
            ]
        ),
        (
            "Account",
            "the player's account, login and messages",
            [typeof(VWUser), typeof(UserLogin), typeof(MessageContainer)]
        ),
        (
            "Live",
            "the settings, the live operations, the situations and the news",
            [
                typeof(Setting),
                typeof(LiveOps),
                typeof(SituationDesignContainer),
                typeof(SituationContainer),
                typeof(NewsDesignsContainer),
            ]
        ),
        (
            "Files",
            "the translations, the files, and the sprites', backgrounds' and animations' designs",
            [
                typeof(TranslationContainer),
                typeof(FileContainer),
                typeof(SpriteContainer),
                typeof(BackgroundContainer),
                typeof(AnimationContainer),
            ]
        ),
        ("Friends", "the player's friends and ranking", [typeof(FriendContainer), typeof(VWUserRanking)]),
        (
            "Fights",
            "a battle's record, its ships and their items",
            [typeof(VWBattle), typeof(VWBattleShip), typeof(VWBattleItem)]
        ),
    ];

    /// <summary>One class of the code: its first line, and its members, or the whole class where it is kept whole.</summary>
    private sealed record CodeClass(string Header, bool Split, List<List<string>> Members);

    private static SortedDictionary<string, string> SplitBySubject(List<string> lines, CodeSet set)
    {
        var types = set.Records;
        var open = lines.IndexOf("namespace " + set.Namespace + " {");
        Assert.True(open >= 0 && lines[^1] == "}", "The serializer's code is no longer one namespace.");
        var classes = Classes(lines.GetRange(open + 1, lines.Count - open - 2));
        var owners = Owners(classes, lines, types);

        Dictionary<string, List<(CodeClass Class, List<string> Member)>> parts = [];
        foreach (var codeClass in classes)
        {
            foreach (var member in codeClass.Members)
            {
                var part = PartOf(codeClass, member, owners);
                if (!parts.TryGetValue(part, out var held))
                    parts[part] = held = [];
                held.Add((codeClass, member));
            }
        }

        SortedDictionary<string, string> files = new(StringComparer.Ordinal);
        foreach (var (part, held) in parts)
            files[set.Folder + part + ".cs"] = FileText(set, part, held, lines, open);
        return files;
    }

    private static string FileText(
        CodeSet set,
        string part,
        List<(CodeClass Class, List<string> Member)> held,
        List<string> lines,
        int open
    )
    {
        var text = new StringBuilder()
            .Append("// <auto-generated>\n")
            .Append(
                Wrapped(
                    $"The XML readers and writers of the records that {set.ReadBy}, as the serializer makes them at "
                        + "run time, kept as compiled code so that the precompiled game holds them. Made by "
                        + "tests/Game.Tests/Generated/CompiledXmlTests.cs: when a record changes, run that test with "
                        + $"{WriteVariable}=1 to make them again. Do not edit."
                )
            )
            .Append(Wrapped("This file: " + Holds(part) + "."))
            .Append("// </auto-generated>\n")
            .Append("#pragma warning disable\n")
            .Append("#nullable disable\n");
        if (part == CommonPart)
        {
            foreach (var line in lines.Take(open))
                text.Append(line).Append('\n');
        }
        text.Append(lines[open]).Append('\n');
        foreach (var group in held.GroupBy(entry => entry.Class))
        {
            text.Append('\n');
            if (!group.Key.Split)
            {
                foreach (var line in group.Single().Member)
                    text.Append(line).Append('\n');
                continue;
            }
            text.Append(group.Key.Header.Replace(" class ", " partial class ", StringComparison.Ordinal)).Append('\n');
            foreach (var (_, member) in group)
            {
                text.Append('\n');
                foreach (var line in member)
                    text.Append(line).Append('\n');
            }
            text.Append("    }\n");
        }
        return text.Append("}\n").ToString();
    }

    private static string Holds(string part) =>
        part switch
        {
            CommonPart => "the table of the serializers, their common base, and the parts of the reader and the writer "
                + "that serve every record; the other files beside it hold the readers and writers of a subject each",
            NamesPart => "the names that the reader looks for",
            NameTablePart => "the names taken from the XML reader's table of names, once for each table",
            OtherPart => "the records of no subject of CompiledXmlTests",
            _ => "the readers and writers of " + Subjects.Single(subject => subject.Name == part).Holds,
        };

    // A comment's words, in lines of at most about 110 characters.
    private static string Wrapped(string words)
    {
        var text = new StringBuilder();
        var line = new StringBuilder("//");
        foreach (var word in words.Split(' '))
        {
            if (line.Length + 1 + word.Length > 110)
            {
                text.Append(line).Append('\n');
                line.Clear().Append("//");
            }
            line.Append(' ').Append(word);
        }
        return text.Append(line).Append('\n').ToString();
    }

    // The namespace holds classes, each from a line at the class's indentation to its closing brace. The reader's and
    // the writer's members are separated by blank lines; an attributed field's lines go with the member after them.
    private static List<CodeClass> Classes(List<string> body)
    {
        List<CodeClass> classes = [];
        for (var start = 0; start < body.Count; start++)
        {
            if (body[start].Length == 0)
                continue;
            Assert.Matches(@"^    \S.*\{$", body[start]);
            var end = body.IndexOf("    }", start);
            Assert.True(end > start, $"The class that starts with \"{body[start]}\" has no end.");
            var header = body[start];
            if (!SplitClass().IsMatch(header))
            {
                classes.Add(new(header, false, [body.GetRange(start, end - start + 1)]));
                start = end;
                continue;
            }
            List<List<string>> members = [];
            List<string> member = [];
            foreach (var line in body.GetRange(start + 1, end - start - 1).Append(""))
            {
                if (line.Length > 0)
                    member.Add(line);
                else if (
                    member.Count > 0
                    && !member.All(held => held.StartsWith("        [", StringComparison.Ordinal))
                )
                {
                    members.Add(member);
                    member = [];
                }
                else if (member.Count > 0)
                    member.Add("");
            }
            Assert.Empty(member);
            classes.Add(new(header, true, members));
            start = end;
        }
        return classes;
    }

    // Which subject each reading or writing method belongs to: the records' own first, then what each subject's
    // records reach, in the table's order.
    private static Dictionary<string, string> Owners(
        List<CodeClass> classes,
        List<string> lines,
        IReadOnlyList<Type> types
    )
    {
        Dictionary<string, List<string>> calls = [];
        foreach (var member in classes.Where(codeClass => codeClass.Split).SelectMany(codeClass => codeClass.Members))
        {
            if (MethodOf(member) is { } method)
            {
                calls[method] = member
                    .Skip(1)
                    .SelectMany(line => MethodCall().Matches(line).Select(match => match.Groups[1].Value))
                    .Distinct()
                    .ToList();
            }
        }

        // The contract's tables name the methods with which each record's reading and writing begins.
        var byName = types.ToDictionary(type => type.FullName ?? type.Name);
        var begins = lines
            .Select(line => BeginningEntry().Match(line))
            .Where(match => match.Success && byName.ContainsKey(match.Groups[1].Value))
            .ToLookup(match => byName[match.Groups[1].Value], match => match.Groups[2].Value);
        foreach (var type in types)
            Assert.True(begins[type].Count() == 2, $"The serializer's tables no longer name {type.Name}'s methods.");

        Dictionary<string, string> owners = [];
        foreach (var (name, _, records) in Subjects)
        {
            foreach (var method in records.SelectMany(record => begins[record]))
            {
                owners.TryAdd(method, name);
                foreach (var called in calls.GetValueOrDefault(method, []))
                    owners.TryAdd(called, name);
            }
        }
        foreach (var (name, _, records) in Subjects)
        {
            Stack<string> due = new(records.SelectMany(record => begins[record]));
            HashSet<string> seen = [];
            while (due.TryPop(out var method))
            {
                if (!seen.Add(method))
                    continue;
                owners.TryAdd(method, name);
                foreach (var called in calls.GetValueOrDefault(method, []))
                    due.Push(called);
            }
        }
        return owners;
    }

    private static string PartOf(CodeClass codeClass, List<string> member, Dictionary<string, string> owners)
    {
        if (!codeClass.Split)
        {
            // A record's serializer goes with the methods with which its writing and reading begin.
            var begins = codeClass.Header.Contains(" sealed class ", StringComparison.Ordinal)
                ? member.Select(line => MethodCall().Match(line)).FirstOrDefault(match => match.Success)
                : null;
            return begins is null ? CommonPart : owners.GetValueOrDefault(begins.Groups[1].Value, OtherPart);
        }
        var declaration = member.First(line => !line.StartsWith("        [", StringComparison.Ordinal) && line != "");
        if (declaration.Contains(" InitIDs()", StringComparison.Ordinal) || NamePortion().IsMatch(declaration))
            return NameTablePart;
        if (member.All(line => NameDeclaration().IsMatch(line)))
            return NamesPart;
        return MethodOf(member) is { } method ? owners.GetValueOrDefault(method, OtherPart) : CommonPart;
    }

    private static string? MethodOf(List<string> member)
    {
        var match = MethodCall().Match(member[0]);
        return match.Success ? match.Groups[1].Value : null;
    }

    [GeneratedRegex(@"^        private (?:static )?void (?:Ask|Take)Names\d+\(")]
    private static partial Regex NamePortion();

    [GeneratedRegex(@"^    internal class XmlSerialization(?:Reader|Writer)\d* : ")]
    private static partial Regex SplitClass();

    [GeneratedRegex(@"\b((?:Read|Write)\d+_\w+)\(")]
    private static partial Regex MethodCall();

    [GeneratedRegex(@"^                    _tmp\[@""(.+?)::[^""]*""\] = @""((?:Read|Write)\d+_\w+)"";$")]
    private static partial Regex BeginningEntry();
}
