/*
 * Starts an offer on a property that someone else rents. A tap runs MakeOfferAsync, which builds
 * an offer presenter from the property id and two services while the window shows its spinner,
 * then opens the offer window over that presenter.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Offers;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Properties.MakeOffer;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>An offer for a property another player rents; the offer window is built over the property fetched anew.</summary>
public sealed class MakeOfferConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? makeOfferButton;
    public FeatureData? lockedFeature;

    protected override void Awake() => makeOfferButton?.OnClick.AddListener(() => _ = MakeOfferAsync());

    /// <summary>
    /// The record is dereferenced last, because HasRenter has by then proved that it is there.
    /// </summary>
    public override bool ShouldShow() =>
        FeatureDataUtility.IsUnlocked(lockedFeature) && HasEnoughLevel && !IsInAuction && HasRenter && !PlayerIsRenter && !BusinessData!.Credit;

    protected override void OnShowBlock() { }

    public async Task MakeOfferAsync()
    {
        // A missing service, record or window ends the tap quietly, before the spinner starts.
        var services = Presenter?.Services;
        if (services?.GetService<IOfferService>() is not { } offers || services.GetService<IPropertyService>() is not { } properties
            || BusinessData is not { } data || WindowBase is not { } window)
            return;
        OfferPresenter? presenter;
        window.ShowSpinner();
        try
        {
            presenter = await new OfferPresenter.Builder(data.Id, offers, properties).BuildAsync();
        }
        catch (Exception e)
        {
            Log.Error("[MakeOfferConditionalBusinessBlock] FAILED to [MakeOffer] with error: " + e.Message + ", [StackTrace] " + e.StackTrace, this);
            presenter = null;
        }
        finally
        {
            // Runs after success and failure alike, so the spinner is taken down before the offer
            // window opens.
            window.HideSpinner();
        }
        if (presenter is null)
            return;
        // Set before opening, so the presenter already holds its services when the window receives
        // it.
        presenter.Services = services;
        window.OpenWindow<IOfferPresenter>(presenter);
    }
}
