using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

public abstract class PropertyPopupBlock : Behaviour
{
    public PropertyPopupController? propertyPopupController;
    public Property? property;

    public void Initialize(Property property, PropertyPopupController controller, Action<bool> callback)
    {
        this.property = property;
        propertyPopupController = controller;
        SetFields(callback);
    }

    public abstract void SetFields(Action<bool> callback);

    public void ShowBlock() => GameObject.SetActive(true);

    public void HideBlock() => GameObject.SetActive(false);

    protected static Category? CategoryOf(Property p) => p.CategoryId is { } id ? API.Instance?.Category.GetCategoryById(id) : null;

    protected static int PlayerLevel => GameData.LocalUser?.level ?? 0;

    protected static double PlayerSoft => GameData.LocalUser?.softCurrency ?? 0;

    protected static bool IsRented(Property p) => p.HasRenter;

    protected static bool RentedByPlayer(Property p) => p.HasRenter && p.RenterId == GameData.LocalUserID;

    /// <summary>A category with a required level the player has reached.</summary>
    protected static bool LevelReached(Category? category) => category?.RequiredLevel is { } required && PlayerLevel >= required;

    protected static bool RoomFor(Property p) =>
        API.Instance?.Branch.GetBranchWithMaxAdministrativeCapacityLeft() is { } branch && branch.AdminCapLeft >= p.RequestedAdminCap;

    protected WindowBase? Window => propertyPopupController;
}
