using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>A mortgage on the business; the game has none to offer yet, so the block stays hidden.</summary>
public sealed class MortgageBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? mortgageButton;

    public override bool ShouldShow() => false;

    protected override void OnShowBlock() { }
}
