namespace Plotvale.Scripts.UI.FreeGold;

/// <summary>The free-gold screen; its buttons hold their own state.</summary>
public sealed class FreeGoldPresenter : IFreeGoldPresenter
{
}
