/*
 * Copies one NotificationCenterEntry into the row's texts and loads the badge look for its status.
 * Parts left null are skipped.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.StateSaver;

namespace Plotvale.Scripts.Notifications.Center;

/// <summary>One notification: its texts, and a look per status kept by the row's state saver.</summary>
public sealed class NotificationCenterRow : Behaviour
{
    public Text? titleText;
    public Text? bodyText;
    public Text? statusText;
    public AllStateSaverView? looks;

    public NotificationStatus Status { get; private set; }

    public void Fill(NotificationCenterEntry entry)
    {
        Status = entry.Status;
        Set(titleText, entry.Title);
        Set(bodyText, entry.Text);
        Set(statusText, entry.StatusLine);
        // The look is found by the status's enum name, the same name SaveLooks in
        // NotificationCenterTemplates saves it under.
        looks?.LoadState(entry.Status.ToString());
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
