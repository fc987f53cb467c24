/*
 * Passes the rate service on to the rating window; the interface declares no members, so reading
 * the service takes the concrete RatePresenter.
 */
using Plotvale.Scripts.Rate;

namespace Plotvale.Scripts.Properties.Bought;

/// <summary>The rate-us window's presenter; its window comes later.</summary>
public interface IRatePresenter;

public sealed class RatePresenter(IRateService? rateService) : IRatePresenter
{
    public IRateService? RateService { get; } = rateService;

    public sealed class Builder(IRateService? rateService)
    {
        public RatePresenter Build() => new(rateService);
    }
}
