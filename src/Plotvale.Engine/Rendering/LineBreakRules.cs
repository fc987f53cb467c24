namespace Plotvale.Engine.Rendering;

/// <summary>Where a line may break: after spaces, and between Japanese/Chinese characters with basic kinsoku.</summary>
internal static class LineBreakRules
{
    // Kinsoku: these may not start a line.
    private const string NoLineStart =
        "、。，．・：；？！゛゜ヽヾゝゞ々ー’”）〕］｝〉》」』】〙〗〟｠»ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!),.:;?]}…‥%";

    // Kinsoku: these may not end a line.
    private const string NoLineEnd = "‘“（〔［｛〈《「『【〘〖〝｟«([{";

    public static bool CanBreakBetween(string previous, string current, bool previousIsSpace, bool currentIsSpace)
    {
        if (currentIsSpace)
            return false;
        if (previousIsSpace)
            return true;
        if (!IsIdeographic(previous) && !IsIdeographic(current))
            return false;
        return !Contains(NoLineStart, current) && !Contains(NoLineEnd, previous);
    }

    /// <summary>Scripts written without spaces (Japanese, Chinese). Hangul breaks at spaces like Latin.</summary>
    public static bool IsIdeographic(string element)
    {
        if (element.Length == 0)
            return false;
        System.Text.Rune.DecodeFromUtf16(element, out var rune, out _);
        var c = rune.Value;
        return c is >= 0x3000 and <= 0x30FF   // CJK punctuation, hiragana, katakana
            or >= 0x31F0 and <= 0x31FF        // katakana extensions
            or >= 0x3400 and <= 0x4DBF        // CJK extension A
            or >= 0x4E00 and <= 0x9FFF        // CJK unified ideographs
            or >= 0xF900 and <= 0xFAFF        // compatibility ideographs
            or >= 0xFF00 and <= 0xFFEF        // full-width forms
            or >= 0x20000 and <= 0x3FFFF;     // supplementary ideographs
    }

    private static bool Contains(string set, string element) => element.Length > 0 && set.Contains(element[0]);
}
