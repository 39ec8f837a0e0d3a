using System.Globalization;

namespace Voidwright.LocalServer;

/// <summary>Captains' names, no two of which are alike.</summary>
public static class NameService
{
    private const int Shortest = 2;
    private const int Longest = 16;

    /// <summary>The name without its outer blanks, or a refusal that says what is wrong with it.</summary>
    public static string Checked(string name)
    {
        name = name.Trim();
        Refuse.If(name.Length is < Shortest or > Longest, $"A name has {Shortest} to {Longest} characters.");
        Refuse.Unless(
            name.All(c => char.IsLetterOrDigit(c) || " -_.'".Contains(c)),
            "A name is made of letters, digits and spaces."
        );
        return name;
    }

    /// <summary>The name itself when no other captain has it, else the name with the first free number.</summary>
    public static string FreeName(Captain captain, string name)
    {
        var taken = captain
            .World.All<Captain>()
            .Where(other => other != captain)
            .Select(other => other.Name)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        return Enumerable
            .Range(2, taken.Count)
            .Select(number => number.ToString(CultureInfo.InvariantCulture))
            .Select(suffix => name[..Math.Min(name.Length, Longest - suffix.Length)] + suffix)
            .Prepend(name)
            .First(candidate => !taken.Contains(candidate));
    }

    /// <summary>Names a new captain, who may try names until they have a ship. A taken name is answered with a free one.</summary>
    [Operation("/UserService/SetStarshipName2")]
    private static Reply SetName(Call call)
    {
        var (captain, name) = (call.Captain, Checked(call.Text("starshipName")));
        Refuse.If(captain is { HasShip: true, Name.Length: > 0 }, "You already have a name.");
        if (FreeName(captain, name) is var free && free != name)
            return new Reply().With("suggestedName", free);

        captain.Name = name;
        return new Reply(captain).With("skipChooseShip", captain.HasShip);
    }
}
