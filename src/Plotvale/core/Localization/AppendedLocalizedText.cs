using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// A key's text followed by a second phrase with its own size, vertical offset and colour.
/// It waits neither for the manager's first load nor for the fonts.
/// </summary>
public class AppendedLocalizedText : Behaviour
{
    private List<Text> _elements = [];

    public string Key { get; set; } = string.Empty;

    /// <summary>Preview text for the template editor only.</summary>
    public string BaseText { get; set; } = string.Empty;

    /// <summary>The second phrase, or its key when <see cref="AppendIsKey"/> is set.</summary>
    public string AppendText { get; set; } = string.Empty;

    public bool AppendIsKey { get; set; }

    public float Size { get; set; } = 36f;

    /// <summary>In em.</summary>
    public float VerticalOffset { get; set; }

    public Color TextColorOfAppend { get; set; } = Color.white;

    public bool AddSpaceBetweenPhrases { get; set; }

    public void ChangeKey(string key)
    {
        Key = key;
        Localize();
    }

    public void ChangeAppendedText(string newText)
    {
        AppendText = newText;
        Localize();
    }

    public void Localize()
    {
        var manager = LocalizationManager.Instance;
        var text = manager.GetLocalizedValue(Key) + AppendedPhrase(manager);
        foreach (var element in _elements)
            element.Value = text;
    }

    /// <summary>The second phrase with its markup, innermost first: space, offset, colour, size.</summary>
    public string AppendedPhrase(ILocalization localization)
    {
        var phrase = AppendIsKey ? localization.GetLocalizedValue(AppendText) : AppendText;
        if (AddSpaceBetweenPhrases)
            phrase = " " + phrase;
        var us = CultureInfo.GetCultureInfo("en-US");
        phrase = string.Format(us, "<voffset={0}em>{1}</voffset>", VerticalOffset, phrase);
        phrase = "<color=#" + ColorUtility.ToHtmlStringRGBA(TextColorOfAppend) + ">" + phrase + "</color>";
        return string.Format(us, "<size={0}>{1}</size>", Size, phrase);
    }

    protected override void Awake()
    {
        _elements = GameObject.GetComponents<Text>();
        if (_elements.Count == 0)
            LocalizedTextErrors.LogNoElement(GameObject);
    }

    protected override void OnEnable() => LocalizationManager.Instance.KeysUpdated += Localize;

    protected override void OnDisable() => LocalizationManager.Instance.KeysUpdated -= Localize;

    protected override void Start() => Localize();
}
