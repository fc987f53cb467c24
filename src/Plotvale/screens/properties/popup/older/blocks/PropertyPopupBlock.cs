/*
 * Base of the popup's blocks: it holds the property and controller and derives the facts by which
 * blocks show or hide. The controller calls Initialize, which stores both before SetFields, so
 * overrides can rely on a non-null property. Each SetFields must answer its callback, with true
 * even when the block hides itself, because the popup waits for all blocks.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Popup;
using Plotvale.Scripts.UI.Windows;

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

    /// <summary>
    /// Deactivates the block's whole game object, not just its graphics.
    /// </summary>
    public void HideBlock() => GameObject.SetActive(false);

    protected static Category? CategoryOf(Property p) => p.CategoryId is { } id ? API.Instance?.Category.GetCategoryById(id) : null;

    /// <summary>
    /// Without a loaded user the level is 0, so only a required level of 0 or less counts as
    /// reached.
    /// </summary>
    protected static int PlayerLevel => GameData.LocalUser?.level ?? 0;

    protected static double PlayerSoft => GameData.LocalUser?.softCurrency ?? 0;

    protected static bool IsRented(Property p) => p.HasRenter;

    /// <summary>
    /// HasRenter is tested too, so matching ids alone do not make a property the player's.
    /// </summary>
    protected static bool RentedByPlayer(Property p) => p.HasRenter && p.RenterId == GameData.LocalUserID;

    /// <summary>A category with a required level the player has reached.</summary>
    protected static bool LevelReached(Category? category) => category?.RequiredLevel is { } required && PlayerLevel >= required;

    /// <summary>
    /// An exact fit is enough: 40 left takes a property asking 40. Having no branch means no room.
    /// </summary>
    protected static bool RoomFor(Property p) =>
        API.Instance?.Branch.GetBranchWithMaxAdministrativeCapacityLeft() is { } branch && branch.AdminCapLeft >= p.RequestedAdminCap;

    /// <summary>What the blocks choose by, read from the older client's caches.</summary>
    protected static PropertyPopupFacts FactsOf(Property p) =>
        new(IsRented(p), RentedByPlayer(p), LevelReached(CategoryOf(p)), RoomFor(p), PlayerSoft >= p.Value);

        /// <summary>
        /// Null until a controller is set, so callers test it or use a conditional call.
        /// </summary>
        protected WindowBase? Window => propertyPopupController;
}
