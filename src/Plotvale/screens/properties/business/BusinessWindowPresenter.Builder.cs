/*
 * Builds the presenter from a property already in hand or from an id alone. BuildSync wraps the
 * given property as it stands, while BuildAsync fetches the populated one by id and builds on that
 * answer. WithServices has to come before either build, since the presenter's constructor takes
 * its services from the registry at once.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.Business;

public sealed partial class BusinessWindowPresenter
{
    public sealed class Builder
    {
        private readonly Property? _property;
        private readonly string? _propertyId;
        private ServiceLocator _services = ServiceLocator.Instance;

        public Builder(Property property) => _property = property ?? throw new ArgumentNullException(nameof(property));

        public Builder(string propertyId) => _propertyId = propertyId;

        public Builder WithServices(ServiceLocator services)
        {
            _services = services;
            return this;
        }

        public BusinessWindowPresenter BuildSync() =>
            new(_property ?? throw new InvalidOperationException("Built from an id: use BuildAsync"), _services);

        /// <summary>The populated property first; nothing when that fetch fails.</summary>
        public async Task<BusinessWindowPresenter?> BuildAsync()
        {
            var service = _services.GetService<IPropertyService>();
            // A builder made from a property fetches as well, by that property's id.
            var id = _propertyId ?? _property?.Id;
            if (service is null || id is null)
                return null;
            var response = await service.GetPopulatedPropertyByIDAsync(id);
            return response.IsOK && response.Data is not null ? new BusinessWindowPresenter(response.Data, _services) : null;
        }
    }
}
