/*
 * Waits until the service locator holds a truck service, then builds one presenter over it and
 * draws the fill image, the claim count, the income rates and the claim state from that
 * presenter's figures. Until then there is no presenter, so claims, focus changes and redraws do
 * nothing. A click reaches the presenter through Claim, while PlayClaimAnimation shows the claimed
 * amount in a pop-out for one second. Cleanup is passed on to the presenter when the view is
 * destroyed.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.Trucks;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The top bar's truck income: the minutes counted since the last claim, the income rates and the claim button.</summary>
public sealed class SoftCurrencyClaimView : Behaviour, ISoftCurrencyClaimView
{
    public Image? imageToFill;
    public Text? claimsAccumulatedText;
    public FeatureData? trucksFeature;
    public Text? hourlyIncomeText;
    public Text? minuteIncomeText;
    public ClaimTextState? claimTextState;
    public Text? claimText;
    public GameObject? claimPopOut;
    public UiEvent onClaim { get; } = new();

    private SoftCurrencyClaimPresenter? _presenter;

    public FeatureData? TrucksFeature => trucksFeature;

    public SoftCurrencyClaimPresenter? Presenter => _presenter;

    protected override void OnEnable()
    {
        // Apart from this line, the pop-out is hidden just at the end of ClaimAnimation, so one
        // left up by an animation that never finished goes away here.
        claimPopOut?.SetActive(false);
        StartCoroutine(WaitForService());
    }

    private IEnumerator WaitForService()
    {
        ITruckService? service;
        while ((service = ServiceLocator.Instance.GetService<ITruckService>()) is null)
            yield return null;
        // Enabling the view again starts a new wait, but the presenter already built is kept, so a
        // later enabling does no more than redraw.
        _presenter ??= new SoftCurrencyClaimPresenter(this, this, service);
        UpdateUI();
    }

    protected override void OnApplicationFocus(bool hasFocus) => _presenter?.OnAppFocusChanged(hasFocus);

    public void Claim() => _presenter?.Claim();

    public void UpdateUI()
    {
        if (_presenter is null)
            return;
        if (imageToFill is not null)
            imageToFill.FillAmount = _presenter.GetFillAmount();
        if (claimsAccumulatedText is not null)
            claimsAccumulatedText.Value = string.Format(CultureInfo.CurrentCulture, "{0}", _presenter.ClaimsAccumulated);
        claimTextState?.SetState(_presenter.CanClaim());
        if (hourlyIncomeText is not null)
            hourlyIncomeText.Value = "$" + GetPriceAsString(_presenter.GetIncomePerHour()) + "/H";
        if (minuteIncomeText is not null)
            minuteIncomeText.Value = GetPriceAsString(_presenter.GetIncomePerMinute());
    }

    public void PlayClaimAnimation() => StartCoroutine(ClaimAnimation());

    private IEnumerator ClaimAnimation()
    {
        onClaim.Invoke();
        // The amount is read when the animation runs, so the presenter must already hold the
        // claimed figure by the time PlayClaimAnimation is called.
        if (claimText is not null && _presenter is not null)
            claimText.Value = "$" + GetPriceAsString(_presenter.GetClaimedAmount());
        claimPopOut?.SetActive(true);
        yield return new WaitForSeconds(1f);
        claimPopOut?.SetActive(false);
    }

    public static string GetPriceAsString(double amount) => amount.ToStringPrice(0);

    protected override void OnDestroy() => _presenter?.Cleanup();
}
