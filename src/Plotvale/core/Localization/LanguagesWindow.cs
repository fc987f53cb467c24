/*
 * Shows the language choice and carries a click back to the localization manager.
 * OpenLanguagesWindow opens the window with a new presenter, and the window hands that presenter
 * its view. The presenter fills the view with one slot per language, then subscribes to it. A
 * clicked slot raises its event, the view raises its own with the same arguments, and the
 * presenter calls the manager, which stores the language and restarts the game.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

public readonly record struct LanguageInformation(string Language, string Label);

public sealed class LanguageArgs(string language) : EventArgs
{
    public string Language { get; } = language;
}

public interface ILanguagesView
{
    void Constructor(List<LanguageInformation> languages);

    event EventHandler<LanguageArgs>? ChangeLanguage;
}

public interface ILanguagesPresenter : IPresenter<ILanguagesView>;

/// <summary>Lists the eight languages under their names in the current language; a choice switches the game to it.</summary>
public sealed class LanguagesPresenter : ILanguagesPresenter
{
    private ILanguagesView? _view;

    /// <summary>
    /// Labels are read from the key table at the time of the call; a key without text shows as
    /// "Missing_Key_" plus the key.
    /// </summary>
    public static List<LanguageInformation> Entries() =>
        LocalizationManager.Languages
            .Select(language => new LanguageInformation(language,
                LocalizationManager.Instance.GetLocalizedValue(LocalizationManager.GetLanguageKey(language))))
            .ToList();

    /// <summary>
    /// Call once per view: another call would append a second set of slots and subscribe a second
    /// handler.
    /// </summary>
    public void SetView(ILanguagesView view)
    {
        _view = view;
        view.Constructor(Entries());
        view.ChangeLanguage += (_, args) => LocalizationManager.Instance.ChangeLanguage(args.Language);
    }
}

public sealed class LanguagesView : Behaviour, ILanguagesView
{
    public Template<LanguageSlot>? languageSlotTemplate;
    public Transform? content;

    public event EventHandler<LanguageArgs>? ChangeLanguage;

    public List<LanguageSlot> Slots { get; } = [];

    public void Constructor(List<LanguageInformation> languages)
    {
        // Without a template or a parent the list stays empty and nothing is thrown.
        if (languageSlotTemplate is null || content is null)
            return;
        foreach (var entry in languages)
        {
            var slot = languageSlotTemplate.Instantiate(content);
            slot.Constructor(entry.Language, entry.Label);
            // The view's event is read at click time, so the presenter may subscribe after the
            // slots are built.
            slot.ChangeLanguage += (_, args) => ChangeLanguage?.Invoke(this, args);
            Slots.Add(slot);
        }
    }

    /// <summary>
    /// Drops the subscribers, so a destroyed view no longer reaches the presenter.
    /// </summary>
    protected override void OnDestroy() => ChangeLanguage = null;
}

public sealed class LanguageSlot : Behaviour
{
    public Text? labelText;
    public Button? button;
    public CurrentLanguageMark? currentMark;

    public string Language { get; private set; } = string.Empty;

    public event EventHandler<LanguageArgs>? ChangeLanguage;

    public void Constructor(string language, string label)
    {
        Language = language;
        if (labelText is not null)
            labelText.Value = label;
        currentMark?.Show(language);
    }

    protected override void Start() => button?.OnClick.AddListener(Click);

    public void Click() => ChangeLanguage?.Invoke(this, new LanguageArgs(Language));

    protected override void OnDestroy() => ChangeLanguage = null;
}

public sealed class LanguagesWindow : PopupBaseGeneric<ILanguagesPresenter>
{
    public LanguagesView? view;

    public override void Open(ILanguagesPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}

/// <summary>The settings' language button: opens the languages window over the window it sits in.</summary>
public sealed class OpenLanguagesWindow : Behaviour
{
    public Button? button;
    public WindowTemplate? languagesWindow;
    public WindowBase? windowBase;

    /// <summary>
    /// An unassigned button falls back to the one on the same object; with neither, nothing is
    /// bound.
    /// </summary>
    protected override void Start() => (button ?? GetComponent<Button>())?.OnClick.AddListener(Open);

    public void Open()
    {
        if (languagesWindow is not null)
            (windowBase ?? GetComponentInParent<WindowBase>())?.OpenWindow<ILanguagesPresenter>(languagesWindow, new LanguagesPresenter());
    }
}
