namespace Plotvale.Scripts.UI.Windows;

/// <summary>A provider filled from a set of templates (the game's registry of window builders).</summary>
public sealed class WindowProviderFromFolder : WindowProviderScriptable
{
    public string[] folderPaths = [];

    public IReadOnlyList<string> FolderPaths => folderPaths;

    public void SetWindows(IEnumerable<WindowTemplate> windowBases)
    {
        ArgumentNullException.ThrowIfNull(windowBases);
        windows.Clear();
        windows.AddRange(windowBases);
        ValidateWindows();
        RemoveNulls();
    }
}
