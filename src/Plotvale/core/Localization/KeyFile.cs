using System.Text.RegularExpressions;
using Plotvale.Engine;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// Reads a key file: a JSON object of key to text. Values are taken raw, escapes in place, and then
/// unescaped by the regular-expression rules, so "\e", "\a", "\cX" and octal escapes work as well as JSON's;
/// a strict JSON reader would refuse those, hence the small scanner.
/// </summary>
internal static class KeyFile
{
    private const string SectionMarker = "SECTION:";

    /// <summary>Adds the file's entries to the table; a repeated key keeps its first text. False when the text is not a key file.</summary>
    public static bool Parse(string text, Dictionary<string, string> table)
    {
        try
        {
            new Scanner(text).ReadInto(table);
            return true;
        }
        catch (FormatException ex)
        {
            Log.Error("Localization error in key file: " + ex.Message);
            return false;
        }
    }

    private static string Unescape(string raw)
    {
        if (raw.IndexOf('\\') < 0)
            return raw;
        try
        {
            return Regex.Unescape(raw);
        }
        catch (ArgumentException)
        {
            // A backslash before a letter or digit the rules do not know: keep the text as written.
            return raw;
        }
    }

    private sealed class Scanner(string text)
    {
        private int _at;

        public void ReadInto(Dictionary<string, string> table)
        {
            Expect('{');
            if (Peek() == '}')
            {
                _at++;
                return;
            }
            while (true)
            {
                var key = Unescape(RawString());
                Expect(':');
                if (Peek() == '"')
                {
                    var value = Unescape(RawString());
                    if (key.Length > 0 && !key.StartsWith(SectionMarker, StringComparison.Ordinal) && !table.TryAdd(key, value))
                        Log.Error("Localization error duplicate key: " + key);
                }
                else
                {
                    // Only texts are entries; other values are stepped over whole.
                    SkipValue();
                }

                var next = Next();
                if (next == '}')
                    return;
                if (next != ',')
                    throw Fault("',' or '}'");
            }
        }

        private string RawString()
        {
            Expect('"');
            var start = _at;
            while (_at < text.Length && text[_at] != '"')
                _at += text[_at] == '\\' ? 2 : 1;
            if (_at >= text.Length)
                throw Fault("the end of a string");
            return text[start.._at++];
        }

        private void SkipValue()
        {
            var depth = 0;
            while (true)
            {
                var c = Peek();
                if (c == '"')
                {
                    RawString();
                    continue;
                }
                if (c is '\0' || (depth == 0 && c is ',' or '}'))
                {
                    if (c == '\0')
                        throw Fault("a value");
                    return;
                }
                _at++;
                if (c is '{' or '[')
                    depth++;
                else if (c is '}' or ']')
                    depth--;
            }
        }

        private void Expect(char c)
        {
            if (Next() != c)
                throw Fault($"'{c}'");
        }

        private char Next()
        {
            var c = Peek();
            if (c != '\0')
                _at++;
            return c;
        }

        private char Peek()
        {
            while (_at < text.Length && char.IsWhiteSpace(text[_at]))
                _at++;
            return _at < text.Length ? text[_at] : '\0';
        }

        private FormatException Fault(string expected) => new($"expected {expected} at character {_at}");
    }
}
