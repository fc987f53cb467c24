using Plotvale.Engine;

namespace Plotvale.Scripts.UI.WindowButtons;

/// <summary>Opens a link in the browser or store app.</summary>
public class OpenLinkButton : WindowButton
{
    /// <summary>The feedback form, a setting of the deployment; empty until one is given.</summary>
    public static string FeedbackFormUrl { get; set; } = string.Empty;

    public string url = FeedbackFormUrl;

    public bool closeCurrentWindow;

    public override void OnClick() => OpenURL();

    public void OpenURL()
    {
        if (!string.IsNullOrEmpty(url))
            Application.OpenURL(url);
        if (closeCurrentWindow)
            window?.Close();
    }
}
