using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// Fills the text elements of its object with its key's text, again whenever the key table is rebuilt.
/// It waits for the manager's first load and for the extra fonts before it writes anything.
/// </summary>
public class LocalizedText : Behaviour, ILocalizedText
{
    private List<Text>? _elements;
    private bool _waitingForInitialization;

    public string Key { get; set; } = string.Empty;

    public virtual void Localize()
    {
        var elements = FindElements();
        var manager = LocalizationManager.Instance;
        if (!manager.Initialized)
        {
            if (!_waitingForInitialization)
            {
                _waitingForInitialization = true;
                manager.OnInitialized += Localize;
            }
            return;
        }

        SetText(elements, Compose(manager.GetLocalizedValue(Key)));
        if (_waitingForInitialization)
        {
            _waitingForInitialization = false;
            manager.OnInitialized -= Localize;
        }
    }

    public virtual void ChangeKey(string key)
    {
        Key = key;
        Localize();
    }

    /// <summary>The text written into the elements for the key's text.</summary>
    protected virtual string Compose(string localized) => localized;

    protected override void OnEnable() => LocalizationManager.Instance.KeysUpdated += Localize;

    protected override void OnDisable() => LocalizationManager.Instance.KeysUpdated -= Localize;

    protected override void Start() => Localize();

    protected override void OnDestroy()
    {
        FontsLoader.OnFontsLoaded -= Localize;
        if (_waitingForInitialization)
            LocalizationManager.Instance.OnInitialized -= Localize;
    }

    private List<Text> FindElements()
    {
        if (_elements is { Count: > 0 })
            return _elements;
        _elements = GameObject.GetComponents<Text>();
        if (_elements.Count == 0)
            LocalizedTextErrors.LogNoElement(GameObject);
        return _elements;
    }

    private void SetText(List<Text> elements, string text)
    {
        if (!FontsLoader.AreFontsAvailable)
        {
            // Subscribing twice would localize twice; the event list holds it once.
            FontsLoader.OnFontsLoaded -= Localize;
            FontsLoader.OnFontsLoaded += Localize;
            return;
        }
        foreach (var element in elements)
            element.Value = text;
    }
}
