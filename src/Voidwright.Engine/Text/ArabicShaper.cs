using System.Text;

namespace Voidwright.Engine;

/// <summary>
/// Gives each Arabic letter of a text the form that its neighbours call for (alone, at the end, at the start or in the
/// middle of a joined run) and joins lam with a following alef, so that a text reads right in a font drawn letter by
/// letter. The order of the letters is kept; the writing direction is the text layout's business.
/// </summary>
public static class ArabicShaper
{
    private const char Tatweel = '\u0640';
    private const char Lam = '\u0644';

    /// <summary>The forms of each letter from hamza to yeh: alone, at the end, at the start, in the middle.</summary>
    private static readonly Dictionary<char, (char Alone, char End, char? Start, char? Middle)> Forms = new()
    {
        ['\u0621'] = ('\uFE80', '\uFE80', null, null),
        ['\u0622'] = ('\uFE81', '\uFE82', null, null),
        ['\u0623'] = ('\uFE83', '\uFE84', null, null),
        ['\u0624'] = ('\uFE85', '\uFE86', null, null),
        ['\u0625'] = ('\uFE87', '\uFE88', null, null),
        ['\u0626'] = ('\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'),
        ['\u0627'] = ('\uFE8D', '\uFE8E', null, null),
        ['\u0628'] = ('\uFE8F', '\uFE90', '\uFE91', '\uFE92'),
        ['\u0629'] = ('\uFE93', '\uFE94', null, null),
        ['\u062A'] = ('\uFE95', '\uFE96', '\uFE97', '\uFE98'),
        ['\u062B'] = ('\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'),
        ['\u062C'] = ('\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'),
        ['\u062D'] = ('\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'),
        ['\u062E'] = ('\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'),
        ['\u062F'] = ('\uFEA9', '\uFEAA', null, null),
        ['\u0630'] = ('\uFEAB', '\uFEAC', null, null),
        ['\u0631'] = ('\uFEAD', '\uFEAE', null, null),
        ['\u0632'] = ('\uFEAF', '\uFEB0', null, null),
        ['\u0633'] = ('\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'),
        ['\u0634'] = ('\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'),
        ['\u0635'] = ('\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'),
        ['\u0636'] = ('\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'),
        ['\u0637'] = ('\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'),
        ['\u0638'] = ('\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'),
        ['\u0639'] = ('\uFEC9', '\uFECA', '\uFECB', '\uFECC'),
        ['\u063A'] = ('\uFECD', '\uFECE', '\uFECF', '\uFED0'),
        ['\u0641'] = ('\uFED1', '\uFED2', '\uFED3', '\uFED4'),
        ['\u0642'] = ('\uFED5', '\uFED6', '\uFED7', '\uFED8'),
        ['\u0643'] = ('\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'),
        ['\u0644'] = ('\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'),
        ['\u0645'] = ('\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'),
        ['\u0646'] = ('\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'),
        ['\u0647'] = ('\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'),
        ['\u0648'] = ('\uFEED', '\uFEEE', null, null),
        ['\u0649'] = ('\uFEEF', '\uFEF0', null, null),
        ['\u064A'] = ('\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4'),
    };

    /// <summary>Lam joined with each kind of alef: alone, and at the end of a run.</summary>
    private static readonly Dictionary<char, (char Alone, char End)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    public static string Reshape(string text)
    {
        if (!text.Any(Forms.ContainsKey))
            return text;

        var shaped = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            if (!Forms.TryGetValue(letter, out var forms))
            {
                shaped.Append(letter);
                continue;
            }

            var joinsBefore = JoinsBack(letter) && Previous(text, i) is { } before && JoinsForward(before);
            var next = Next(text, i);
            if (letter == Lam && next is { } alef && LamAlef.TryGetValue(text[alef], out var joined))
            {
                shaped.Append(joinsBefore ? joined.End : joined.Alone);
                // Marks between the two stay with the pair.
                shaped.Append(text, i + 1, alef - i - 1);
                i = alef;
                continue;
            }

            var joinsAfter = forms.Start is not null && next is { } after && JoinsBack(text[after]);
            shaped.Append(
                (joinsBefore, joinsAfter) switch
                {
                    (true, true) => forms.Middle!.Value,
                    (true, false) => forms.End,
                    (false, true) => forms.Start!.Value,
                    _ => forms.Alone,
                }
            );
        }
        return shaped.ToString();
    }

    /// <summary>Vowel signs and other marks sit on a letter without breaking the run.</summary>
    private static bool IsMark(char letter) => letter is (>= '\u064B' and <= '\u065F') or '\u0670';

    private static bool JoinsForward(char letter) =>
        letter == Tatweel || Forms.TryGetValue(letter, out var forms) && forms.Start is not null;

    private static bool JoinsBack(char letter) =>
        letter == Tatweel || Forms.TryGetValue(letter, out var forms) && forms.End != forms.Alone;

    private static char? Previous(string text, int i)
    {
        while (--i >= 0 && IsMark(text[i])) { }
        return i >= 0 ? text[i] : null;
    }

    private static int? Next(string text, int i)
    {
        while (++i < text.Length && IsMark(text[i])) { }
        return i < text.Length ? i : null;
    }
}
