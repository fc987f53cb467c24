namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>The illustrated help of one topic; a new topic starts with one empty page.</summary>
public sealed class InfoButtonData
{
    public InfoType type;
    public Page[] pages = [new Page()];
}
