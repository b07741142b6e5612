using System.Text;

namespace KnuckleLane.Game.Localization;

/// <summary>
/// Arabic shaping to the presentation forms (U+FE70-U+FEFF) and visual ordering for a left-to-right widget.
/// Each letter takes its isolated, final, initial or medial form from whether its neighbours join it; lam before
/// alef becomes one ligature. Alef maksura joins on both sides, its initial and medial forms taken from
/// U+FBE8/U+FBE9. Lines are put in drawing order one by one (<see cref="VisualOrder"/>).
/// </summary>
public sealed class ArabicShaper : IRightToLeftShaper
{
    const char FirstLetter = '\u0621', LastLetter = '\u064A', Tatweel = '\u0640', Lam = '\u0644', AlefMaksura = '\u0649';
    const char AlefMaksuraInitial = '\uFBE8', AlefMaksuraMedial = '\uFBE9';

    // Presentation forms of U+0621..U+064A, in letter order from U+FE80: how many each letter has. One form: joins
    // nothing (hamza); two: joins only the letter before it (isolated, final); four: joins both sides. '0' marks
    // the code points with no forms in this block. Alef maksura has only its isolated and final forms here.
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

    static bool JoinsForward(char c) => Forms(c) == 4 || c is Tatweel or AlefMaksura;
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
            var joinsAfter = JoinsForward(c) && i + 1 < s.Length && JoinsBackward(s[i + 1]);
            if (c == AlefMaksura && joinsAfter)
            {
                output.Append(joinsBefore ? AlefMaksuraMedial : AlefMaksuraInitial);
                continue;
            }
            var form = (joinsBefore && forms >= 2 ? 1 : 0) + (joinsAfter ? 2 : 0);
            output.Append((char)(FirstForm[c - FirstLetter] + (forms == 4 ? form : Math.Min(form, forms - 1))));
        }
        return output.ToString();
    }

    enum Direction : byte { Neutral, Left, Right, Number }

    static Direction DirectionOf(char c) =>
        c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' ? Direction.Number
        : c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF' ? Direction.Right
        : char.IsLetter(c) ? Direction.Left
        : Direction.Neutral;

    // a single one of these between two digits belongs to the number
    static bool IsNumberSeparator(char c) => c is ',' or '.' or '/' or ':' or '\u060C' or '\u066B' or '\u066C';

    /// <summary>
    /// The line in drawing order, as the bidirectional algorithm orders letters, Arabic-Indic digits and the signs
    /// between them: a line with any Arabic letter reads right to left (a sentence may start with a key's Latin
    /// name), one without reads left to right; a Latin word and
    /// a number keep their own order; a sign takes the direction of the text on both sides of it, or the line's
    /// when they differ. Brackets in right-to-left text are mirrored.
    /// </summary>
    static string VisualOrder(string s)
    {
        var directions = new Direction[s.Length];
        var line = Direction.Left;
        for (var i = 0; i < s.Length; i++)
        {
            directions[i] = DirectionOf(s[i]);
            if (directions[i] == Direction.Right) line = Direction.Right;
        }
        for (var i = 1; i + 1 < s.Length; i++)
            if (IsNumberSeparator(s[i]) && directions[i - 1] == Direction.Number && directions[i + 1] == Direction.Number)
                directions[i] = Direction.Number;

        var levels = new byte[s.Length];
        var baseLevel = line == Direction.Right ? 1 : 0;
        for (var i = 0; i < s.Length; i++)
        {
            var d = directions[i] == Direction.Neutral ? NeutralDirection(directions, i, line) : directions[i];
            levels[i] = (byte)(d switch
            {
                Direction.Number => 2,
                Direction.Left => baseLevel == 1 ? 2 : 0,
                _ => 1,
            });
        }

        var chars = s.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if ((levels[i] & 1) == 1) chars[i] = Mirror(chars[i]);
        for (var level = 2; level >= 1; level--)
            for (var i = 0; i < chars.Length; i++)
            {
                if (levels[i] < level) continue;
                var end = i;
                while (end + 1 < chars.Length && levels[end + 1] >= level) end++;
                Array.Reverse(chars, i, end - i + 1);
                Array.Reverse(levels, i, end - i + 1);
                i = end;
            }
        return new string(chars);
    }

    /// <summary>A sign's direction: that of the letters or digits on both sides (digits count as right to left), else the line's.</summary>
    static Direction NeutralDirection(Direction[] directions, int i, Direction line)
    {
        var before = line;
        for (var j = i - 1; j >= 0; j--)
            if (directions[j] != Direction.Neutral) { before = directions[j]; break; }
        var after = line;
        for (var j = i + 1; j < directions.Length; j++)
            if (directions[j] != Direction.Neutral) { after = directions[j]; break; }
        static Direction Strong(Direction d) => d == Direction.Number ? Direction.Right : d;
        return Strong(before) == Strong(after) ? Strong(before) : line;
    }

    static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };
}
