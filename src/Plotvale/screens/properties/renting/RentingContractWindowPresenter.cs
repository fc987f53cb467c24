/*
 * Runs the renting contract between its view and whoever opened it. The Builder creates it with a
 * property and an optional charge; the window then calls SetWindow and SetView. Confirming in the
 * view raises RentProperty and closes the window; the renting itself is left to the event's
 * subscribers.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Renting;

/// <summary>The terms of renting; confirming raises <see cref="RentProperty"/> for the opener to act on.</summary>
public sealed class RentingContractWindowPresenter : IRentingContractWindowPresenter
{
    private readonly Property _property;
    private IRentingContractWindowView? _view;
    private WindowBase? _windowBase;

    /// <summary>
    /// Null leaves the rent cost and caption that InitView gave the view.
    /// </summary>
    private readonly (double Amount, string CaptionKey)? _charge;

    private RentingContractWindowPresenter(Property property, IPropertyService? propertyService, (double, string)? charge)
    {
        _property = property;
        PropertyService = propertyService;
        _charge = charge;
    }

    public event EventHandler? RentProperty;

    public IPropertyService? PropertyService { get; }

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IRentingContractWindowView view)
    {
        _view = view;
        view.InitView(_property);
        // Has to follow InitView, which writes the rent cost into the same text and would
        // overwrite the charge.
        if (_charge is { } charge)
            view.ShowCharge(charge.Amount, charge.CaptionKey);
        view.OnPropertyRented += (_, _) => Rent();
    }

    private void Rent()
    {
        // Subscribers run before the window closes; an exception from one of them would leave it
        // open.
        RentProperty?.Invoke(this, EventArgs.Empty);
        _windowBase?.Close();
    }

    public sealed class Builder(Property property, IPropertyService? propertyService)
    {
        private (double, string)? _charge;

        /// <summary>Shows <paramref name="amount"/> in place of the rent cost: what confirming takes from the player.</summary>
        public Builder Charging(double amount, string captionKey)
        {
            // A repeated call replaces the earlier charge.
            _charge = (amount, captionKey);
            return this;
        }

        public RentingContractWindowPresenter BuildSync() => new(property, propertyService, _charge);
    }
}
