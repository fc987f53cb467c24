using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>The older language popup: one cell per language, in the catalogue's order.</summary>
public sealed class LanguagePopupController : PopupBase, IRefreshWindow
{
    public Template<CellLanguage>? cellLanguageTemplate;
    public Transform? languageContent;

    public List<CellLanguage> Cells { get; } = [];

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        try
        {
            Fill();
            displayWindow?.Invoke(true);
        }
        catch (Exception ex)
        {
            Log.Error("[" + GameObject.Name + "] FAILED to OPEN with error:" + ex.Message);
            displayWindow?.Invoke(false);
        }
    }

    /// <summary>Fills the list anew; the earlier cells go first, so a refresh never doubles a language.</summary>
    public void Refresh() => Fill();

    private void Fill()
    {
        if (cellLanguageTemplate is null || languageContent is null)
            throw new InvalidOperationException("the cell template or the list is missing");
        foreach (var old in Cells)
            Destroy(old.GameObject);
        Cells.Clear();
        foreach (var language in LocalizationManager.Languages)
        {
            var cell = cellLanguageTemplate.Instantiate(languageContent);
            cell.Init(language);
            cell.GameObject.SetActive(true);
            Cells.Add(cell);
        }
    }
}
