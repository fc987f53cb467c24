using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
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
    public CreditSheet sheet = new();
    public Button? takeCreditButton;
    public Button? informationButton;
    public WindowBase? windowBase;

    public event EventHandler? TakeCreditClicked;

    public event EventHandler? InformationClicked;

    public WindowBase? WindowBase => windowBase;

    /// <summary>The property shown, which the classic popup opens with.</summary>
    public Property? Shown { get; private set; }

    protected override void Awake()
    {
        takeCreditButton?.OnClick.AddListener(() => TakeCreditClicked?.Invoke(this, EventArgs.Empty));
        informationButton?.OnClick.AddListener(() => InformationClicked?.Invoke(this, EventArgs.Empty));
    }

    public void FailedToTakeCredit() => Log.Error("FAILED TO TAKE CREDIT");

    public void UpdateView(CreditInformation information, Property property)
    {
        Shown = property;
        sheet.Fill(information, property);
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

/// <summary>The explanation's content; a second, sponsor-branded variant stays hidden.</summary>
public sealed class RequirementsInformationWindowView : Behaviour, IRequirementsInformationWindowView
{
    public GameObject? normalView;
    public GameObject? brenmoorView;

    protected override void Start()
    {
        brenmoorView?.SetActive(false);
        normalView?.SetActive(true);
    }
}

public sealed class RequirementsInformationWindow : EmergentBaseGeneric<IRequirementsInformationWindowPresenter>
{
    public RequirementsInformationWindowView? view;

    public override void Open(IRequirementsInformationWindowPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
