using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.NewBranch;

/// <summary>Opens the new-branch popup from a button: the player's branches are counted first, behind the spinner.</summary>
public sealed class NewBranchPopupWindowCaller : Behaviour
{
    public UIManager? _manager;
    public WindowTemplate? popupTemplate;

    /// <summary>A notice the button sits on, closed first: the popup's layer lies under it.</summary>
    public WindowBase? closeFirst;

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The latest opening, for whoever needs to wait for it.</summary>
    public Task Opening { get; private set; } = Task.CompletedTask;

    public void OpenWindow() => Opening = OpenAsync();

    private async Task OpenAsync()
    {
        if ((_manager ?? FindFirstObjectByType<UIManager>()) is not { } manager)
            return;
        closeFirst?.Close();
        if (await BuildAsync(manager, Services) is not { } presenter)
            return;
        if (popupTemplate is not null)
            manager.OpenWindow<INewBranchPopupPresenter>(popupTemplate, presenter);
        else
            manager.OpenWindow<INewBranchPopupPresenter>(presenter);
    }

    /// <summary>The popup's presenter over the player's branch count; none when the branches cannot be read.</summary>
    public static async Task<NewBranchPopupPresenter?> BuildAsync(ISpinnerControl spinner, ServiceLocator services)
    {
        var branchService = services.GetService<IBranchService>()
            ?? throw new InvalidOperationException("No branch service is registered");
        spinner.ShowSpinner();
        try
        {
            var answer = await branchService.GetBranchesAsync(GameData.LocalUser?._id ?? GameData.LocalUserID);
            return answer.IsOK ? new NewBranchPopupPresenter(branchService, answer.Data?.Count() ?? 0) : null;
        }
        finally
        {
            spinner.HideSpinner();
        }
    }
}
