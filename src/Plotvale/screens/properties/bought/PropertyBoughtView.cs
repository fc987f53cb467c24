/*
 * Shows the bought property and passes the two button presses to the presenter. Awake wires the
 * buttons, and UpdateView pulls the texts and pictures from Presenter, skipping widgets that are
 * not assigned. Since the handlers look up Presenter on each press, it may be set after Awake, but
 * it must be set before UpdateView.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.Bought;

public sealed class PropertyBoughtView : Behaviour, IBoughtView
{
    public Image? border;
    public Image? propertyImage;
    public Image? categoryImage;
    public Text? propertyName;
    public Text? propertyValue;
    public Text? assignedBranch;
    public Button? moveToAnotherBranchButton;
    public Button? doneButton;
    /// <summary>
    /// Raised at the end of each completed UpdateView, when the widgets already show the property.
    /// </summary>
    public UiEvent onPropertyBought { get; } = new();

    public IBoughtPresenter? Presenter { get; set; }

    protected override void Awake()
    {
        doneButton?.OnClick.AddListener(Done);
        moveToAnotherBranchButton?.OnClick.AddListener(Transfer);
    }

    public void UpdateView()
    {
        if (Presenter is not { } presenter)
            return;
        GameObject.SetActive(true);
        if (propertyImage is not null)
            propertyImage.Sprite = presenter.GetBuildingSprite();
        // A category without assets leaves the border in the colour it had.
        if (border is not null && GameData.Instance?.categoryAssetsProvider?.GetCategoryAssets(presenter.Category?.Name) is { } assets)
            border.Color = assets.color;
        if (categoryImage is not null)
            categoryImage.Sprite = presenter.GetCategorySprite();
        if (propertyName is not null)
            propertyName.Value = presenter.GetPropertyName();
        // Whole currency units in the player's culture: 1250000 reads $1,250,000 under en-US.
        if (propertyValue is not null)
            propertyValue.Value = presenter.GetPropertyValue().ToString("C0", CultureInfo.CurrentCulture);
        if (assignedBranch is not null)
        {
            // AssignedTo wraps the branch name in a colour tag, which would show as plain
            // characters without rich text.
            assignedBranch.RichText = true;
            assignedBranch.Value = AssignedTo(presenter.GetBranchName());
        }
        if (moveToAnotherBranchButton is not null)
        {
            // Read once so that the button's two settings agree.
            var canMove = presenter.CanMovePropertyToOtherBranch;
            moveToAnotherBranchButton.Interactable = canMove;
            moveToAnotherBranchButton.GameObject.SetActive(canMove);
        }
        onPropertyBought.Invoke();
    }

    /// <summary>"Assigned to" and the branch's name in blue. The name is the player's own text: escaped so its markup shows as typed.</summary>
    public static string AssignedTo(string branchName) =>
        string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue("assign_txt_assigned_to"),
            " <color=#0164A5>" + RichText.Escape(branchName) + "</color>");

    public void Done() => Presenter?.AcceptedInformation();

    public void Transfer() => Presenter?.TransferProperty();
}
