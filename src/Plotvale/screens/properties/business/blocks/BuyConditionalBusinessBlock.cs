using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Buying outright, kept beside renting for properties sold as tokens; the window never offers it.</summary>
public sealed class BuyConditionalBusinessBlock : BaseConditionalBusinessBlock
{
    public Button? buyBusinessButton;
    public Button? buyWithCreditButton;

    public override bool ShouldShow() => false;

    protected override void OnShowBlock() { }
}
