using System.Runtime.CompilerServices;

namespace Voidwright.Game;

/// <summary>The body of a member that is declared ahead of its code. Each such member warns once when reached.</summary>
public static class Unbuilt
{
    private static readonly SortedSet<string> reached = new(StringComparer.Ordinal);

    /// <summary>The members reached so far, as "Type.Member".</summary>
    public static IReadOnlyList<string> ReachedMembers
    {
        get
        {
            lock (reached)
                return [.. reached];
        }
    }

    public static void Reached([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        var name = $"{Path.GetFileNameWithoutExtension(file)}.{member}";
        lock (reached)
        {
            if (!reached.Add(name))
                return;
        }
        Log.Warning($"Not built yet: {name}");
    }

    public static T Reached<T>([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        Reached(member, file);
        return default!;
    }

    /// <summary>For a download that loading waits for: it reports success, so that the game still starts.</summary>
    public static void Succeed(
        VWRDownloadCompletionHandler? handler,
        [CallerMemberName] string member = "",
        [CallerFilePath] string file = ""
    )
    {
        Reached(member, file);
        handler?.Invoke("", true);
    }

    /// <summary>For a window that opens unasked: until it has a template, the game does without it.</summary>
    public static bool LacksMenu(string templateName) => Templates.Find($"MenuTemplates/{templateName}") is null;

    /// <summary>Tells the player when a window that was asked for does not exist yet.</summary>
    public static bool ExcusesMenu(string templateName)
    {
        if (!LacksMenu(templateName))
            return false;
        Reached(templateName, "MenuTemplates");
        AlertController.ShowAlert("Under Construction", "This window has not been built yet.");
        return true;
    }

    public static IEnumerator Routine([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        Reached(member, file);
        yield break;
    }
}
