/*
 * Wraps a bundle purchase record in its entity; even null goes to the constructor.
 */
using Plotvale.Scripts.Backend.Dto.Bundles;
using Plotvale.Scripts.Backend.Repositories.Implementations;

namespace Plotvale.Scripts.Backend.Mapping;

public static partial class Mapper
{
    public static BundlePurchase GetBundlePurchase(BundlePurchaseDto? dto) => new(dto);
}
