/*
 * Shows one business as two side pictures and a column of blocks. Construct comes first: it
 * dresses the sides, raises the opening events and initializes each block with the presenter.
 * UpdateView later passes a new record to the blocks alone, so the sides stay as they were and the
 * opening events are not raised again. Destroying lets the presenter drop its subscription.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Business;

public sealed class BusinessWindowView : Behaviour, IBusinessWindowView
{
    public Image? leftSideImage;
    public Image? rightSideImage;
    public BusinessWindowAssetProvider? leftSideProvider;
    public BusinessWindowAssetProvider? rightSideProvider;
    public List<BaseBusinessBlock?> businessBlocks = [];
    public WindowBase? windowBase;
    public UiEvent OnOpenedUserBusiness { get; } = new();
    public UiEvent OnRentedBusiness { get; } = new();
    public UiEvent OnOpenedAvailableBusinessForRent { get; } = new();

    public event EventHandler? Destroying;

    /// <summary>The record shown last.</summary>
    public BusinessData? Data { get; private set; }

    public void Construct(IBusinessWindowPresenter presenter, BusinessData businessData)
    {
        // Only an NFT dresses the window in its tier; every other business wears the plain sides.
        Data = businessData;
        // An NFT of tier 3 asks for the tier 3 pictures, any other business of tier 3 for those of
        // tier 0.
        var tier = businessData.IsNft ? businessData.Tier : 0;
        Dress(leftSideImage, leftSideProvider, tier);
        Dress(rightSideImage, rightSideProvider, tier);
        var localUser = GameData.LocalUser;
        if (businessData.Renter?.UserId is { Length: > 0 } renter && renter == localUser?._id)
            OnOpenedUserBusiness.Invoke();
        // A missing local user counts as level 0, which meets a requirement of 0 but not one of 5.
        if (businessData.Renter is null && businessData.AuctionId.Length == 0 && (localUser?.level ?? 0) >= businessData.RequiredLevel)
            OnOpenedAvailableBusinessForRent.Invoke();
        foreach (var block in businessBlocks)
            block?.Initialize(presenter, windowBase, businessData);
    }

    private static void Dress(Image? side, BusinessWindowAssetProvider? provider, int tier)
    {
        if (side is not null && provider is not null)
            side.Sprite = provider.GetSpriteByTier(tier);
    }

    public void UpdateView(BusinessData businessData)
    {
        Data = businessData;
        foreach (var block in businessBlocks)
            block?.UpdateBlock(businessData);
    }

    public void RentedBusiness() => OnRentedBusiness.Invoke();

    /// <summary>
    /// Call it before Construct: UpdateView does not initialize blocks, so ones set later would
    /// have no presenter.
    /// </summary>
    public void SetBlocks(IEnumerable<BaseBusinessBlock>? blocks) => businessBlocks = blocks is null ? [] : [.. blocks];

    protected override void OnDestroy() => Destroying?.Invoke(this, EventArgs.Empty);
}
