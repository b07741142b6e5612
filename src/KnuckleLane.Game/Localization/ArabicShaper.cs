using System.Text;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// Arabic shaping to the presentation forms (U+FE70-U+FEFF) and visual ordering for a left-to-right widget.
/// Each letter takes its isolated, final, initial or medial form from whether its neighbours join it; lam before
/// alef becomes one ligature. Runs of Latin letters and digits keep their own order inside the reversed line;
/// lines stay in their order.
/// </summary>
public sealed class ArabicShaper : IRightToLeftShaper
{
    const char FirstLetter = '\u0621', LastLetter = '\u064A', Tatweel = '\u0640', Lam = '\u0644';

    // Presentation forms of U+0621..U+064A, in letter order from U+FE80: how many each letter has. One form: joins
    // nothing (hamza); two: joins only the letter before it (isolated, final); four: joins both sides. '0' marks
    // the code points with no forms in this block. Alef maksura is kept right-joining, as the block has it.
    const string FormCounts = "1222242424444422224444444400000" + "0444444422" + "4";

    static readonly ushort[] FirstForm = BuildFirstForms();

    static ushort[] BuildFirstForms()
    {
        var first = new ushort[FormCounts.Length];
        var next = 0xFE80;
        for (var i = 0; i < FormCounts.Length; i++)
        {
            first[i] = (ushort)next;
            next += FormCounts[i] - '0';
        }
        return first;
    }

    /// <summary>Isolated lam-alef ligatures for alef with madda, hamza above, hamza below and plain alef; +1 is final.</summary>
    static int LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => 0,
    };

    static int Forms(char c) => c is >= FirstLetter and <= LastLetter ? FormCounts[c - FirstLetter] - '0' : 0;

    static bool IsMark(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    static bool JoinsForward(char c) => Forms(c) == 4 || c == Tatweel;
    static bool JoinsBackward(char c) => Forms(c) >= 2 || c == Tatweel;

    public string Shape(string text)
    {
        if (text.Contains('\n')) return string.Join('\n', Array.ConvertAll(text.Split('\n'), Shape));
        var letters = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!IsMark(c)) letters.Append(c is >= '0' and <= '9' ? (char)('\u0660' + (c - '0')) : c);
        return VisualOrder(Join(letters.ToString()));
    }

    /// <summary>Each letter in the form its neighbours call for, lam-alef pairs as one ligature; still logical order.</summary>
    static string Join(string s)
    {
        var output = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            var forms = Forms(c);
            if (forms == 0) { output.Append(c); continue; }
            var joinsBefore = i > 0 && JoinsForward(s[i - 1]);
            if (c == Lam && i + 1 < s.Length && LamAlef(s[i + 1]) is var ligature and > 0)
            {
                output.Append((char)(ligature + (joinsBefore ? 1 : 0)));
                i++;
                continue;
            }
            var joinsAfter = forms == 4 && i + 1 < s.Length && JoinsBackward(s[i + 1]);
            var form = (joinsBefore && forms >= 2 ? 1 : 0) + (joinsAfter ? 2 : 0);
            output.Append((char)(FirstForm[c - FirstLetter] + (forms == 4 ? form : Math.Min(form, forms - 1))));
        }
        return output.ToString();
    }

    static bool IsDigit(char c) => c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669';
    static bool IsLeftToRight(char c) => IsDigit(c) || (char.IsLetter(c) && !IsRightToLeft(c));
    static bool IsRightToLeft(char c) =>
        !IsDigit(c) && c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>
    /// The line reversed for drawing left to right: a run that starts and ends with a left-to-right letter or digit
    /// (with the spaces and signs between) keeps its order; brackets outside such runs are mirrored.
    /// </summary>
    static string VisualOrder(string s)
    {
        var output = new StringBuilder(s.Length);
        var i = s.Length - 1;
        while (i >= 0)
        {
            if (!IsLeftToRight(s[i]))
            {
                output.Append(Mirror(s[i]));
                i--;
                continue;
            }
            var end = i;
            var start = i;
            for (var j = i - 1; j >= 0 && !IsRightToLeft(s[j]); j--)
                if (IsLeftToRight(s[j])) start = j;
            output.Append(s, start, end - start + 1);
            i = start - 1;
        }
        return output.ToString();
    }

    static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };
}
