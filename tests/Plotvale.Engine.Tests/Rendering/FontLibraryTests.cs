/*
 * Checks which typeface FontLibrary hands out for a character, a language and a weight. The
 * language decides which of three faces comes first, and a character that face lacks is looked for
 * in the others. The tests read the shared library and only the failure test builds its own,
 * because it needs folders without fonts.
 */
using System.Text;
using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.Tests.Rendering;

public class FontLibraryTests
{
    public static TheoryData<string, string> Samples => new()
    {
        { "en", "Hello, world! Score: 1,234 — \"quotes\" ‘x’ …" },
        { "es", "¡Hola! ¿Qué tal? Año, niño, corazón" },
        { "pt", "Olá! Ação, coração, você, pão, ç" },
        { "it", "Ciao! Perché è così? Città, più" },
        { "fr", "Bonjour ! Ça va ? Œuvre, élève, « où » ù ÿ" },
        { "de", "Grüß Gott! Straße, Äpfel, Öl, Über ẞ" },
        { "ja", "こんにちは、世界！ゲームを始める。漢字テスト" },
        { "ko", "안녕하세요, 세계! 게임 시작 한국어" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Every_character_resolves_to_a_face_that_has_it(string language, string text)
    {
        var fonts = FontLibrary.Shared;
        foreach (var bold in new[] { false, true })
        {
            // Form C joins a letter and its combining accent into one code point where one exists,
            // so é is looked up whole. Runes keep a surrogate pair together as one character.
            foreach (var rune in text.Normalize(NormalizationForm.FormC).EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(rune))
                    continue;
                var face = fonts.Resolve(rune.Value, language, bold);
                Assert.True(FontLibrary.FaceHasGlyph(face, rune.Value), $"{rune} ({language}) missing in {face}");
            }
        }
    }

    /// <summary>
    /// Region suffixes do not change the choice, "jp" leads to the same face as "ja", and a null
    /// language starts with the Latin face.
    /// </summary>
    [Theory]
    [InlineData("en", "Noto Sans")]
    [InlineData("de-DE", "Noto Sans")]
    [InlineData(null, "Noto Sans")]
    [InlineData("ja", "Noto Sans JP")]
    [InlineData("jp", "Noto Sans JP")]
    [InlineData("ko-KR", "Noto Sans KR")]
    public void Language_picks_the_first_face(string? language, string expected)
    {
        var faces = FontLibrary.Shared.GetFaces(language, bold: false);
        Assert.Equal(expected, faces[0].Name);
        Assert.Equal(3, faces.Count);
        // A Latin letter stays with the first face even under "ja" or "ko", and the same object
        // comes back on both routes.
        Assert.Same(faces[0], FontLibrary.Shared.Resolve('A', language, bold: false));
    }

    [Fact]
    public void Bold_uses_the_bold_file_for_latin_and_emboldens_cjk()
    {
        var fonts = FontLibrary.Shared;
        var latin = fonts.Resolve('A', "en", bold: true);
        Assert.False(latin.SyntheticBold);
        Assert.Equal("Noto Sans Bold", latin.Name);

        // The language is still "en", so this also shows the fallback past the Latin face.
        var kana = fonts.Resolve('あ', "en", bold: true);
        Assert.True(kana.SyntheticBold);
        Assert.Equal("Noto Sans JP", kana.Name);
        using var font = kana.CreateFont(20);
        Assert.True(font.Embolden);

        Assert.Equal("Noto Sans KR", fonts.Resolve('한', "ja", bold: false).Name);
    }

    [Fact]
    public void Missing_folder_or_fonts_fail_plainly()
    {
        Assert.Throws<DirectoryNotFoundException>(() => new FontLibrary(Path.Combine(Path.GetTempPath(), "no-such-fonts-" + Guid.NewGuid())));
        var empty = Directory.CreateTempSubdirectory("pv-fonts-");
        try
        {
            // A folder that exists but is empty must fail differently from one that is missing.
            Assert.Throws<FileNotFoundException>(() => new FontLibrary(empty.FullName));
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
