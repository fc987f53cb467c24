namespace Plotvale.Scripts.Shops.Credits.Tips;

/// <summary>Tips about credits; the text is the template's.</summary>
public sealed class TipPresenter : ITipPresenter
{
    public object? View { get; private set; }

    public void SetView(object view) => View = view;
}
