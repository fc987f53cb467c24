using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>One requirement of a credit: its figure and a tick or a cross.</summary>
public sealed class CreditRequisites : Behaviour
{
    public Text? text;
    public Image? image;
    public Sprite? approvedSprite;
    public Sprite? disprovedSprite;

    public bool Approved { get; private set; }

    public void SetTextValue(string value)
    {
        try
        {
            text!.Value = value;
        }
        catch (Exception e)
        {
            Log.Error("[CreditRequisites] Failed to set text with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
        }
    }

    public void SetAproved(bool approved)
    {
        try
        {
            Approved = approved;
            image!.Sprite = approved ? approvedSprite : disprovedSprite;
        }
        catch (Exception e)
        {
            Log.Error("[CreditRequisites] Failed to set sprite with error: " + e.Message + ", [StackTrace] " + e.StackTrace);
        }
    }
}

public sealed class RequestCreditWindowView : Behaviour, IRequestCreditWindowView
{
    public Image? categoryIconImage;
    public Image? propertyImage;
    public Text? propertyName;
    public CreditRequisites? initialAmountRequisite;
    public CreditRequisites? paymentCapacityRequisite;
    public CreditRequisites? creditsOnCourseRequisite;
    public Text? creditDurationText;
    public Text? creditInterestText;
    public Text? creditDailyCostText;
    public Text? creditTotalPaymentText;
    public GameObject? creditInformation;
    public GameObject? goBack;
    public CategoryDisplay? categoryDisplay;
    public Button? takeCreditButton;
    public Button? informationButton;
    public WindowBase? windowBase;

    public event EventHandler? TakeCreditClicked;

    public event EventHandler? InformationClicked;

    public WindowBase? WindowBase => windowBase;

    protected override void Awake()
    {
        takeCreditButton?.OnClick.AddListener(() => TakeCreditClicked?.Invoke(this, EventArgs.Empty));
        informationButton?.OnClick.AddListener(() => InformationClicked?.Invoke(this, EventArgs.Empty));
    }

    public void FailedToTakeCredit() => Log.Error("FAILED TO TAKE CREDIT");

    public void UpdateView(CreditInformation information, Property property)
    {
        var culture = CultureInfo.CurrentCulture;
        initialAmountRequisite?.SetTextValue(string.Format(culture, "${0:n0}", information.InitialAmount));
        initialAmountRequisite?.SetAproved(information.FirstRequirementCompleted);
        paymentCapacityRequisite?.SetTextValue(string.Format(culture, "${0:n0}/{1:n0}", information.CreditPaymentCapacity, information.DailyCost));
        paymentCapacityRequisite?.SetAproved(information.SecondRequirementCompleted);
        creditsOnCourseRequisite?.SetTextValue(string.Format(culture, "{0}/{1}", information.CreditsTaken, information.MaxCreditsAllowed));
        creditsOnCourseRequisite?.SetAproved(information.ThirdRequirementCompleted);
        if (information.IsCreditValid)
        {
            var data = GameData.Instance;
            Set(creditDurationText, (data?.CREDIT_DURATION_DAYS ?? 12).ToString(culture) + " " + LocalizationManager.Instance.GetLocalizedValue("deterioro_restoreAll_days"));
            Set(creditInterestText, InterestText(data?.CREDIT_INTEREST ?? 0.0899f));
            Set(creditDailyCostText, information.DailyCost.ToString("C0", culture));
            Set(creditTotalPaymentText, information.TotalCost.ToString("C0", culture));
        }
        creditInformation?.SetActive(information.IsCreditValid);
        goBack?.SetActive(!information.IsCreditValid);
        if (categoryIconImage is not null)
            categoryIconImage.Sprite = information.CategoryIcon;
        if (propertyImage is not null)
            propertyImage.Sprite = information.BuildingImage;
        Set(propertyName, information.PropertyName);
        categoryDisplay?.SetupCategory(property);
    }

    /// <summary>The interest as a percentage with two decimals at most: 0.0899 reads 8.99%.</summary>
    public static string InterestText(float interest)
    {
        var hundredths = (int)(interest * 10000f);
        return (hundredths / 100f).ToString(CultureInfo.CurrentCulture) + "%";
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}

public sealed class RequestCreditWindow : PopupBaseGeneric<IRequestCreditWindowPresenter>
{
    public RequestCreditWindowView? normalRequestCreditWindowView;

    public override void Open(IRequestCreditWindowPresenter presenter)
    {
        if (normalRequestCreditWindowView is not null)
        {
            normalRequestCreditWindowView.GameObject.SetActive(true);
            presenter.SetView(normalRequestCreditWindowView);
        }
        presenter.SetWindow(this);
    }
}

public sealed class RequirementsInformationWindow : EmergentBaseGeneric<IRequirementsInformationWindowPresenter>
{
    public override void Open(IRequirementsInformationWindowPresenter presenter)
    {
    }
}
