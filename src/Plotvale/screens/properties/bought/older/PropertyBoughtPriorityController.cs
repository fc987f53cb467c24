using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Behaviours;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Bought.Older;

/// <summary>
/// The older congratulation after a purchase, opened with the property as data. It reads the category and the
/// holding branch from the frame-stepped client's caches, so it needs no request of its own.
/// </summary>
public sealed class PropertyBoughtPriorityController : PriorityBase
{
    public Image? background;
    public Image? border;
    public Image? propertyImage;
    public Image? categoryImage;
    public Image? categoryBackground;
    public Text? propertyName;
    public Text? propertyValue;
    public Text? assignedBranch;
    public Button? moveToAnotherBranchButton;
    public Property? property;
    public WindowAsset? upgradeHighlight;
    public WindowAsset? rate;
    public WindowAsset? propertyTransferEmergent;
    public UiEvent onPropertyBought { get; } = new();

    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    /// <summary>The running move to another branch, for whoever needs to wait for it.</summary>
    public Task Moving { get; private set; } = Task.CompletedTask;

    public RectTransform? animationRoot;

    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is not Property bought)
        {
            displayWindow?.Invoke(false);
            return;
        }
        property = bought;
        try
        {
            Fill();
        }
        catch (Exception e)
        {
            Log.Warning("[PropertyBoughtPriorityController] Failed to fill the window: with error: " + e.Message
                + ",maybe some apis are not initialized?, [StackTrace]" + e.StackTrace);
            displayWindow?.Invoke(false);
            return;
        }
        displayWindow?.Invoke(true);
    }

    public void Fill()
    {
        var p = property!;
        var api = API.Instance!;
        GameObject.SetActive(true);
        var name = api.Category.GetCategoryById(p.CategoryId ?? "")?.Name;
        var color = ConstantColorsUI.GetCategoryColor(name);
        if (propertyImage is not null)
            propertyImage.Sprite = GameData.Instance?.GetCompleteBuildingImage(name, p.Level);
        if (background is not null)
            background.Color = color with { a = 0.4f };
        if (border is not null)
            border.Color = color;
        if (categoryBackground is not null)
            categoryBackground.Color = color;
        if (categoryImage is not null)
            categoryImage.Sprite = GameData.Instance?.GetCategoryIcon(name);
        if (propertyName is not null)
            propertyName.Value = p.Name ?? "";
        if (propertyValue is not null)
            propertyValue.Value = ((double)p.Value).ToString("C0", CultureInfo.CurrentCulture);
        if (assignedBranch is not null)
        {
            assignedBranch.RichText = true;
            assignedBranch.Value = PropertyBoughtView.AssignedTo(api.Branch.Cache.ForceGetBranch(p.BranchRenterId).GetName() ?? "");
        }
        // Unlike the newer window, the button stays in sight with a single branch, greyed.
        if (moveToAnotherBranchButton is not null)
            moveToAnotherBranchButton.Interactable = api.Branch.Cache.ForceGetBranches(GameData.LocalUserID).Length > 1;
        onPropertyBought.Invoke();
    }

    public override void Close()
    {
        var followUp = BoughtFollowUps.After(Preferences.GetInt(BoughtPresenter.PropertiesBoughtCounterKey, 0), GameData.Instance?.RatedUs ?? false);
        if (followUp == BoughtFollowUp.Rate && rate is not null)
            CloseThenOpenWindow(rate, null);
        else if (followUp == BoughtFollowUp.UpgradeHighlight && upgradeHighlight is not null)
            CloseThenOpenWindow(upgradeHighlight, property);
        else
            base.Close();
    }

    public void TransferPropertyToAnotherBranch()
    {
        if (property is null)
            return;
        // The older move window reads the place itself; without it the newer transfer window stands in.
        if (propertyTransferEmergent is not null)
            CloseThenOpenWindow(propertyTransferEmergent, property);
        else
            Moving = MoveAsync(property);
    }

    // Moving the property is no "done": the window just goes, without a follow-up.
    private async Task MoveAsync(Property moved)
    {
        if (await BoughtTransfer.OpenAsync(this, moved, GameData.LocalUser, Services))
            base.Close();
    }
}
