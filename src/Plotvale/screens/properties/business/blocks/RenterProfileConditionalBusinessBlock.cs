/*
 * Hands the renter to the user status panel on each update, null included when the property has
 * none, and routes profile requests to the presenter.
 */
using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class RenterProfileConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public UserStatusBusinessCardBlock? userStatus;

    public override bool ShouldShow() => true;

    protected override void OnShowBlock()
    {
        var data = BusinessData!;
        userStatus?.SetUserData(data.Renter, data.RequiredLevel, id => Presenter?.OpenProfile(id), data.IsNft, null);
    }
}
