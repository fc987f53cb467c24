using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.InfoButtonWindows;
using Plotvale.Scripts.UI.Styles;
using Plotvale.Scripts.UI.WindowButtons;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The round help button of a window, beside its close button on the top right corner and out of its rows'
/// layout: a tap opens the help of the window's topic.
/// </summary>
public static class InfoCornerButton
{
    private const float Size = 96f;

    /// <param name="insideClose">The window's close button sits inside the corner (wide panels) rather than over it.</param>
    public static InfoButton Add(RectTransform panel, InfoType topic, bool insideClose = false)
    {
        var go = new GameObject("HelpButton", panel);
        var offset = insideClose ? -75f : -24f;
        WindowLayout.Place(go.Transform, new Vector2(offset - 125f, offset), new Vector2(Size), anchor: new Vector2(1f, 1f));
        go.AddComponent<LayoutElement>().IgnoreLayout = true;
        var face = go.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        face.Color = Palette.Primary;
        go.AddComponent<Button>().TargetGraphic = face;
        WindowLayout.Icon(go.Transform, "tabler/info-circle", Size * 0.6f, Color.white);
        var info = go.AddComponent<InfoButton>();
        info.infoType = topic;
        info.helpTemplate = HelpTopics.Popup;
        return info;
    }
}
