/*
 * Offers renting, directly or on credit, and sets each button's state from capacity, money and the
 * feature lock. Awake routes the taps to the presenter. On each show, OnShowBlock remembers the
 * buttons' normal colours and then enables or greys them through SetState. That order matters: a
 * colour has to be saved before greying and put back before the rent button is enabled again.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Rent directly or on credit; greyed when money, capacity or the credit feature is short.</summary>
public sealed class RentConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public static readonly Color GreyColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

    public Button? rentButton;
    public Button? rentWithCreditButton;
    public FeatureData? rentWithCreditFeature;
    /// <summary>
    /// Doubles as the mark of a greyed button: SaveOriginalColors ignores a face in this colour, so
    /// a normal colour equal to it would not be remembered.
    /// </summary>
    public Color greyColor = GreyColor;
    public Color rentButtonOriginalColor = Color.white;
    public Color creditButtonOriginalColor = Color.white;

    protected override void Awake()
    {
        rentButton?.OnClick.AddListener(() => Presenter?.OpenRentingContract());
        rentWithCreditButton?.OnClick.AddListener(() => Presenter?.OpenRentWithCredit(rentWithCreditFeature));
    }

    public override bool ShouldShow() => !PlayerIsOwner && HasEnoughLevel && !HasRenter && !IsInAuction;

    protected override void OnShowBlock()
    {
        SaveOriginalColors();
        if (HasEnoughCapacityForRent)
        {
            // A balance equal to the cost is enough; without game data the balance counts as 0.
            if (BusinessData!.RentCostSoftCurrency <= (GameData.Instance?.SoftCurrency ?? 0d))
            {
                TutorialNotice.Send(TutorialTriggerAction.OpenBuyableProperty);
                SetOriginalColors();
                // No colour is passed, so the face keeps the one SetOriginalColors has just put
                // back.
                SetState(rentButton, true);
            }
            else
            {
                SetState(rentButton, false);
            }
            // Credit needs capacity but not cash, so it stays available while direct renting is
            // greyed. The colour is passed because that path does not call SetOriginalColors.
            SetState(rentWithCreditButton, true, creditButtonOriginalColor);
        }
        else
        {
            SetState(rentButton, false);
            SetState(rentWithCreditButton, false);
        }
        // Checked last, so that a locked feature overrides whatever the capacity branch set.
        if (!FeatureDataUtility.IsUnlocked(rentWithCreditFeature))
        {
            SetState(rentWithCreditButton, false);
            // Grey, yet it still takes a tap: the presenter answers a locked feature with the level it opens at.
            if (rentWithCreditButton is not null)
                rentWithCreditButton.Interactable = true;
        }
    }

    // A greyed button keeps the colour remembered before it was greyed.
    private void SaveOriginalColors()
    {
        if (Face(rentButton) is { } rent && rent.Color != greyColor)
            rentButtonOriginalColor = rent.Color;
        if (Face(rentWithCreditButton) is { } credit && credit.Color != greyColor)
            creditButtonOriginalColor = credit.Color;
    }

    private void SetOriginalColors()
    {
        if (Face(rentButton) is { } rent)
            rent.Color = rentButtonOriginalColor;
        if (Face(rentWithCreditButton) is { } credit)
            credit.Color = creditButtonOriginalColor;
    }

    private void SetState(Button? button, bool interactable, Color? enabledColor = null)
    {
        if (button is null)
            return;
        button.Interactable = interactable;
        if (Face(button) is { } face)
            face.Color = interactable ? enabledColor ?? face.Color : greyColor;
    }

    private static Graphic? Face(Button? button) => button?.TargetGraphic;
}
