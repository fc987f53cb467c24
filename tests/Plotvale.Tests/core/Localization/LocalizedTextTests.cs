/*
 * Follows localized labels from their template text to the translated one. A label changes once
 * two conditions hold, the manager has loaded its keys and the fonts are available, so tests bring
 * these about one at a time and look at the text in between. Later tests cover the variants that
 * add text around the phrase, the font pack download that makes fonts available, and a label with
 * no text element.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Assets;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.Core.Localization;

public sealed class LocalizedTextTests : LocalizationTestBase
{
    /// <summary>
    /// The text element is added before the localizer, which looks for it on the same object. The
    /// template value stays readable until a translation replaces it, so tests can tell waiting
    /// from done.
    /// </summary>
    private static (Text Text, T Localized) Label<T>(string key, string template = "template", Transform? parent = null)
        where T : Behaviour, ILocalizedText, new()
    {
        var go = new GameObject("label", parent);
        var text = go.AddComponent<Text>();
        text.Value = template;
        var localized = go.AddComponent<T>();
        localized.ChangeKey(key);
        return (text, localized);
    }

    [Fact]
    public void Waits_for_the_first_load_then_stops_listening_for_it()
    {
        // Fonts are ready from the start, leaving the first load as the one thing the label waits
        // for.
        FontsLoader.MarkAvailable();
        var (text, _) = Label<LocalizedText>("btn_close");
        Host.Step();
        Assert.Equal("template", text.Value);

        Preferences.SetString(LocalizationManager.SelectedLanguagePreference, "English");
        Manager.Initialize();
        Assert.Equal("Close", text.Value);

        // Disabled, it follows neither rebuilds nor later loads.
        text.GameObject.SetActive(false);
        // Sets the language and loads directly, because ChangeLanguage would also refresh inactive
        // labels.
        Manager.Language = "German";
        Manager.LoadLocalization();
        Assert.Equal("Close", text.Value);
    }

    [Fact]
    public void Holds_its_text_back_until_the_fonts_are_loaded()
    {
        Manager.Initialize();
        var (text, localized) = Label<LocalizedText>("btn_close");
        Host.Step();
        // A key changed while waiting is remembered, so the fonts' arrival shows "OK" and not
        // "Close".
        localized.ChangeKey("btn_ok");
        Assert.Equal("template", text.Value);

        FontsLoader.MarkAvailable();

        Assert.Equal("OK", text.Value);
    }

    [Fact]
    public void Follows_language_changes_while_shown_and_inactive_ones_on_the_language_refresh()
    {
        FontsLoader.MarkAvailable();
        Manager.Initialize();
        var root = new GameObject("canvas");
        var (shown, _) = Label<LocalizedText>("btn_close", parent: root.Transform);
        var (hidden, _) = Label<LocalizedText>("btn_close", parent: root.Transform);
        Host.Step();
        // Hidden after a step, so the label has already been active once. It must still be
        // translated by the language change.
        hidden.GameObject.SetActive(false);

        Manager.ChangeLanguage("Korean");

        Assert.Equal("닫기", shown.Value);
        Assert.Equal("닫기", hidden.Value);
        Assert.Equal("ko", Text.DefaultLanguage);
        // Checks the face drawn with, since the right string in a font without Korean glyphs would
        // be unreadable.
        Assert.Equal("Noto Sans KR", shown.GetLayout().Lines[0].Runs[0].Face.Name);
    }

    /// <summary>
    /// With "X:" as the fixed text and "Y" as the extra, Left gives X: + Close + Y and Right gives
    /// Close + X: + Y.
    /// </summary>
    [Theory]
    [InlineData(AddLocalizedExtentionTextSide.Left, "X:CloseY")]
    [InlineData(AddLocalizedExtentionTextSide.Right, "CloseX:Y")]
    public void Extensions_put_the_fixed_text_on_its_side_and_the_extra_text_last(AddLocalizedExtentionTextSide side, string expected)
    {
        Manager.Initialize();
        var (text, localized) = Label<LocalizedTextExtensions>("btn_close");
        localized.TextToAdd = "X:";
        localized.TextSide = side;
        localized.Localize("Y");
        // A repeated call replaces the extra text, so the result ends in one "Y" and not two.
        localized.Localize("Y");
        Assert.Equal("template", text.Value);

        FontsLoader.MarkAvailable();
        // Another pass over the label must build the text anew from its parts rather than add to
        // what is shown.
        Manager.LoadLocalization();

        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void Appended_phrase_markup_nests_size_colour_offset_and_space()
    {
        Manager.Initialize();
        var go = new GameObject("label");
        var text = go.AddComponent<Text>();
        var appended = go.AddComponent<AppendedLocalizedText>();
        // Set before ChangeKey, which builds the text from these values.
        appended.Size = 40;
        appended.VerticalOffset = 0.5f;
        appended.TextColorOfAppend = Color.white;
        appended.AddSpaceBetweenPhrases = true;
        appended.AppendText = "P";

        appended.ChangeKey("btn_close");

        // The tags close in reverse order, and the joining space sits inside the innermost one, so
        // it takes the same size and offset as the phrase.
        Assert.Equal("Close<size=40><color=#FFFFFFFF><voffset=0.5em> P</voffset></color></size>", text.Value);

        // From here the appended text is looked up as a key, so "btn_ok" appears as "OK"; without
        // the joining space it follows the tag directly.
        appended.AppendIsKey = true;
        appended.AddSpaceBetweenPhrases = false;
        appended.ChangeAppendedText("btn_ok");
        Assert.EndsWith("<voffset=0.5em>OK</voffset></color></size>", text.Value);
    }

    [Fact]
    public void Fonts_loader_makes_fonts_available_when_the_shipped_fonts_pack_arrives()
    {
        Preferences.SetString(LocalizationManager.SelectedLanguagePreference, "Japanese");
        Manager.Initialize();
        var managers = new GameObject("managers");
        var assets = managers.AddComponent<GameAssetManager>();
        var downloader = managers.AddComponent<AssetDownloader>();
        downloader.Delivery = new FolderAssetDelivery();
        managers.AddComponent<FontsLoader>();
        // Names the pack to deliver, so it has to be set before the download starts.
        assets.InstalltimeAssetPackNameList = [FontsLoader.DefaultBundleName];
        var (text, _) = Label<LocalizedText>("loading_txt");
        var loaded = 0;
        // Subscribed before the download, so the count covers the first arrival of the fonts.
        FontsLoader.OnFontsLoaded += () => loaded++;
        var finished = false;

        downloader.DownloadAssets(() => finished = true, null);

        Assert.True(Host.StepUntil(() => finished, TimeSpan.FromSeconds(60)));
        Assert.True(FontsLoader.AreFontsAvailable);
        Assert.Equal(1, loaded);
        Assert.Equal("読み込み中...", text.Value);
        Assert.Equal("Noto Sans JP", text.GetLayout().Lines[0].Runs[0].Face.Name);

        // Adding the same bundle again must not announce the fonts a second time.
        assets.AddAssetBundle(FontsLoader.DefaultBundleName, assets.GetAssetBundleForName(FontsLoader.DefaultBundleName)!);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void A_label_without_a_text_element_logs_who_it_is()
    {
        Manager.Initialize();
        var parent = new GameObject("window");
        var go = new GameObject("title", parent.Transform);
        // No Text is added on purpose; the error has to name both the object and its parent so
        // that the label can be found in a scene.
        go.AddComponent<LocalizedText>().ChangeKey("btn_close");

        Assert.Contains("There's no text element added in the same object that has this LocalizedText:\nThe game object is title and it parent is window.", Errors);
    }
}
