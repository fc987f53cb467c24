/*
 * Hands the owner and wallet to the user status panel and routes profile requests to the
 * presenter; an NFT shows the panel even with neither.
 */
using Plotvale.Scripts.Properties.BusinessCards;

namespace Plotvale.Scripts.Properties.Business.Blocks;

public sealed class OwnerProfileConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public UserStatusBusinessCardBlock? userStatus;

    public override bool ShouldShow() => HasOwner || BusinessData!.IsNft;

    protected override void OnShowBlock()
    {
        var data = BusinessData!;
        userStatus?.SetUserData(data.Owner, data.RequiredLevel, id => Presenter?.OpenProfile(id), data.IsNft, data.Wallet);
    }
}
