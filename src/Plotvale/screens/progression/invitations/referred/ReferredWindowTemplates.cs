/*
 * Builds the widget tree of the older referral welcome and wraps it as a priority window asset.
 * The template callback creates the ReferredPriorityView root and assigns it the widgets it fills
 * later.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.FreeGold.Referred;

public static class ReferredWindowTemplates
{
    /// <summary>
    /// The inner sizes derive from this: 620 for the title, 700 for the level row and 720 for the
    /// body.
    /// </summary>
    private const float Width = 820f;

    public static WindowTemplate Referred { get; } = WindowTemplate.Create("ReferredPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<ReferredPriorityView>(parent, "ReferredPriorityWindow", dim: true);
        var panel = FittedDialog(window, Width, "tabler/users", Palette.Primary, "startflow_referral_title", Width - 200f);
        var picture = Picture(panel, "ProfilePicture", Vector2.Zero, new Vector2(220f), Color.white, 110f);
        // Set here because the view replaces the sprite only when the presenter has a picture.
        picture.Sprite = DefaultUserPicture.Sprite;
        window.profilePic = picture;
        window.levelText = HalvesRow(panel, "Level", "referral_level", new Vector2(Width - 120f, 60f)).Value;
        var body = window.bodyText = WindowLayout.Label(panel, "Body", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 100f, 130f));
        body.Wrap = true;
        WindowLayout.LocalizedButton(panel, "CloseButton", "btn_continue", Vector2.Zero, new Vector2(420f, 120f)).OnClick.AddListener(window.Close);
        return window;
    });

    /// <summary>
    /// Static initializers run in textual order, so Referred must stay above this property or the
    /// asset would receive null.
    /// </summary>
    public static WindowAsset Asset { get; } = new(WindowType.PRIORITY, Referred);
}
