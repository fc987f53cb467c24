namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>The reason an outright purchase in tokens is refused; buying outright is never offered, so neither is this.</summary>
public sealed class NotEnoughValesConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public override bool ShouldShow() => false;

    protected override void OnShowBlock() { }
}
