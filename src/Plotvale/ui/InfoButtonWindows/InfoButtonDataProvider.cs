/*
 * Looks up the help of a topic; the first match wins and an unknown topic gives null.
 */
namespace Plotvale.Scripts.UI.InfoButtonWindows;

public sealed class InfoButtonDataProvider
{
    public InfoButtonData[] infoButtonDatas = [];

    public InfoButtonData? GetInfoButtonData(InfoType infoType) => Array.Find(infoButtonDatas, d => d.type == infoType);
}
