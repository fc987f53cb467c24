/*
 * Shows the price of repairing everything and passes the confirm and close clicks to the bound
 * presenter. Until Bind is called, both clicks do nothing.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Headquarters.Branches;

public sealed class RestoreAllConfirmPopUpView : Behaviour, IRestoreAllConfirmPopUpView
{
    public Text? softCurrencyText, hardCurrrencyText;
    public Button? confirmButton, closeButton;
    private IRestoreAllConfirmPopUpPresenter? _presenter;

    public void Bind(IRestoreAllConfirmPopUpPresenter presenter) => _presenter = presenter;

    public void Setup(double softCurrency, double hardCurrency)
    {
        // Grouped and without decimals: 12500 reads "12,500" under an English culture.
        if (softCurrencyText is not null) softCurrencyText.Value = string.Format(CultureInfo.CurrentCulture, "{0:n0}", softCurrency);
        // The "#" format rounds to a whole number and leaves the text blank for 0.
        if (hardCurrrencyText is not null) hardCurrrencyText.Value = hardCurrency.ToString("#", CultureInfo.CurrentCulture);
    }

    public void ConfirmRestoreAll() => _presenter?.ConfirmRestoreAll();

    public void Close() => _presenter?.Close();

    protected override void Awake()
    {
        confirmButton?.OnClick.AddListener(ConfirmRestoreAll);
        closeButton?.OnClick.AddListener(Close);
    }
}
