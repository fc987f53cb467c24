using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The map button of the teleport popup: the player's branches are fetched first; a failed fetch opens nothing.</summary>
public sealed class TeleportWindowCaller : Behaviour
{
    public WindowTemplate? TeleportWindowPrefab;

    /// <summary>The bubble menu manager; the scene's one when none was set.</summary>
    public UIBubbleMenuManager? windowBase;

    /// <summary>Where the branch and teleport services are found; the game's locator unless set.</summary>
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running open, for whoever needs to wait for it.</summary>
    public Task? Routine { get; private set; }

    public void OpenWindow()
    {
        windowBase ??= FindFirstObjectByType<UIBubbleMenuManager>();
        Routine = OpenAsync(windowBase, TeleportWindowPrefab, Services).LogFailure(nameof(TeleportWindowCaller));
    }

    /// <summary>Fetches behind the spinner, then opens <paramref name="template"/> through <paramref name="menu"/>.</summary>
    public static async Task OpenAsync(UIBubbleMenuManager? menu, WindowTemplate? template, ServiceLocator services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (menu is null || template is null)
        {
            Log.Warning("The teleport popup has no window manager or template", nameof(TeleportWindowCaller));
            return;
        }
        var branchService = services.GetService<IBranchService>()
            ?? throw new InvalidOperationException("No branch service is registered");
        TeleportPopupPresenter? presenter;
        menu.ShowSpinner();
        try
        {
            presenter = await new TeleportPopupPresenter.Builder(branchService, services.GetService<ITeleportPopupService>())
                .BuildAsync(GameData.LocalUser?._id ?? GameData.LocalUserID);
        }
        finally
        {
            menu.HideSpinner();
        }
        if (presenter is not null && menu.IsAlive())
            menu.OpenWindow<ITeleportPopupPresenter>(template, presenter);
    }
}
