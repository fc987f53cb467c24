using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Upgrades of a token-backed business; they are not sold in the game yet, so the block stays hidden.</summary>
public sealed class NftUpgradeBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? nftUpgradesButton;

    public override bool ShouldShow() => false;

    protected override void OnShowBlock() { }
}
