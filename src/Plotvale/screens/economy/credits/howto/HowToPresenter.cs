namespace Plotvale.Scripts.Shops.Credits.HowTo;

/// <summary>How credits work; the text is the template's.</summary>
public sealed class HowToPresenter : IHowToPresenter
{
    public object? View { get; private set; }

    public void SetView(object view) => View = view;
}
