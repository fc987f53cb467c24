/*
 * Shows an offer as a percentage of a property's value and passes the send click to the presenter.
 * OfferWindow sets the presenter and then calls UpdateView, which writes the fixed texts once;
 * slider moves and balance changes rerun UpdateOffer alone. Until a presenter is set, updates and
 * clicks do nothing.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Properties.MakeOffer;

public sealed class OfferView : Behaviour, IOfferView
{
    public Text? propertyName;
    public Text? notEnoughFoundsText;
    public Text? offerText;
    public Text? originalPriceText;
    public Text? percentageText;
    public Slider? offerSlider;
    public Button? sendButton;
    private IOfferPresenter? _presenter;

    /// <summary>
    /// With no slider the offer stands at 100, the full value.
    /// </summary>
    public float Percentage => offerSlider?.Value ?? 100f;

    public void SetPresenter(IOfferPresenter presenter) => _presenter = presenter;

    protected override void Awake()
    {
        sendButton?.OnClick.AddListener(Send);
        offerSlider?.OnValueChanged.AddListener(UpdateOffer);
    }

    // Money changed elsewhere (the exchange, an answered offer) moves the warning too.
    protected override void OnEnable()
    {
        if (GameData.Instance is { } data)
            data.softCurrency.OnValueChanged += OnBalanceChanged;
    }

    protected override void OnDisable()
    {
        if (GameData.Instance is { } data)
            data.softCurrency.OnValueChanged -= OnBalanceChanged;
    }

    /// <summary>
    /// The new balance is not used here, since the presenter reads the balance itself in
    /// HasEnoughMoney.
    /// </summary>
    private void OnBalanceChanged(double balance) => UpdateOffer(Percentage);

    public void UpdateView()
    {
        if (_presenter is null)
            return;
        if (propertyName is not null)
            propertyName.Value = _presenter.GetName();
        if (originalPriceText is not null)
            originalPriceText.Value = _presenter.GetOriginalPrice().ToString("C0", CultureInfo.CurrentCulture);
        UpdateOffer(Percentage);
    }

    public void UpdateOffer(float value)
    {
        if (_presenter is null)
            return;
        // At a value of 200000, a slider at 50 shows an offer of 100000.
        if (offerText is not null)
            offerText.Value = _presenter.GetOfferPrice(value).ToString("C0", CultureInfo.CurrentCulture);
        if (percentageText is not null)
            percentageText.Value = string.Format(CultureInfo.CurrentCulture, "{0}%", value);
        notEnoughFoundsText?.GameObject.SetActive(!_presenter.HasEnoughMoney());
    }

    /// <summary>
    /// The task is dropped on purpose: the outcome comes back through FailedToSendOffer or by the
    /// window closing.
    /// </summary>
    public void Send() => _ = _presenter?.SendOffer();

    /// <summary>The window stays open, so the player may try again.</summary>
    public void FailedToSendOffer() { }
}
