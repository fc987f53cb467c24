/*
 * Shows one property with its price and lets the player choose the share of that price to sell at.
 * SellWindow.Open gives the presenter its dialog templates and window, then joins it to the view
 * and fills the view. Slider moves only refresh the texts; the sell button passes the current
 * percentage to the presenter, which reports back through FailedToCreateAuction or AuctionCreated.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Sell;

public sealed class SellView : Behaviour, ISellView
{
    public Text? nameText;
    public Text? originalPriceText;
    public Text? sellingPriceText;
    public Image? propertyImage;
    public Image? categoryIconImage;
    public Slider? slider;
    public Text? percentageSliderText;
    public Button? sellButton;
    private ISellPresenter? _presenter;
    private WindowBase? _window;

    public event EventHandler? Destroying;

    public ISellPresenter? Presenter => _presenter;

    public void SetPresenter(ISellPresenter presenter, WindowBase window)
    {
        _presenter = presenter;
        _window = window;
    }

    protected override void Awake() => sellButton?.OnClick.AddListener(Sell);

    protected override void Start() => slider?.OnValueChanged.AddListener(OnSliderChanged);

    public void UpdateView()
    {
        if (_presenter is null)
            return;
        Set(nameText, _presenter.GetName());
        Set(originalPriceText, _presenter.GetOriginalPrice().ToString("C0", CultureInfo.CurrentCulture));
        if (propertyImage is not null)
        {
            propertyImage.Sprite = _presenter.GetPropertySprite();
            // Without a sprite the image is switched off, and on again when a later update finds
            // one.
            propertyImage.Enabled = propertyImage.Sprite is not null;
        }
        if (categoryIconImage is not null)
        {
            categoryIconImage.Sprite = _presenter.GetCategoryIconSprite();
            categoryIconImage.Enabled = categoryIconImage.Sprite is not null;
        }
        // Called by hand because filling the view does not move the slider; without a slider, 100
        // stands for the full price.
        OnSliderChanged(slider?.Value ?? 100f);
    }

    public void OnSliderChanged(float value)
    {
        if (_presenter is null)
            return;
        // With SellPresenter, a value of 5000 at 80 gives 4000, shown as currency without
        // decimals.
        Set(sellingPriceText, _presenter.GetSellingPrice(value).ToString("C0", CultureInfo.CurrentCulture));
        Set(percentageSliderText, string.Format(CultureInfo.CurrentCulture, "{0}%", value));
    }

    public void Sell() => _presenter?.Sell(slider?.Value ?? 100f);

    /// <summary>The window stays open on the chosen share, so the player may try again.</summary>
    public void FailedToCreateAuction() => Log.Error("Failed to create auction", this);

    public void AuctionCreated() => _window?.Close();

    protected override void OnDestroy()
    {
        // The event is emptied first, so listeners hear it once; SellPresenter uses it to drop its
        // own auction listeners.
        var destroying = Destroying;
        Destroying = null;
        destroying?.Invoke(this, EventArgs.Empty);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}

public sealed class SellWindow : PopupBaseGeneric<ISellPresenter>
{
    public SellView? view;
    public WindowTemplate? sellWarningWindow;
    public WindowTemplate? sellConfirmationWindow;

    public override void Open(ISellPresenter presenter)
    {
        // The presenter needs the templates and this window to open its dialogs, so they are set
        // before the view's button can reach it.
        presenter.SetWarningWindow(sellWarningWindow);
        presenter.SetConfirmationWindow(sellConfirmationWindow);
        presenter.SetWindow(this);
        if (view is null)
            return;
        presenter.SetView(view);
        // UpdateView returns early without a presenter, so this must come before it.
        view.SetPresenter(presenter, this);
        view.UpdateView();
    }
}
