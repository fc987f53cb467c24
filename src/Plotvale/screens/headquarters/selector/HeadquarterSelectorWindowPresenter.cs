using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Selector;

/// <summary>Picks an avatar or a background; nothing is sent until the player confirms, and then only by the listener.</summary>
public sealed class HeadquarterSelectorWindowPresenter : IHeadquarterSelectorWindowPresenter
{
    private readonly Sprite? _coinbert;
    private readonly Sprite? _background;
    private readonly int _avatarIndex;
    private readonly int _backgroundIndex;
    private IHeadquarterSelectorWindowView? _view;
    private WindowBase? _windowBase;

    private HeadquarterSelectorWindowPresenter(bool isAvatar, Sprite? coinbert, Sprite? background, int avatarIndex, int backgroundIndex)
    {
        IsAvatar = isAvatar;
        _coinbert = coinbert;
        _background = background;
        _avatarIndex = avatarIndex;
        _backgroundIndex = backgroundIndex;
    }

    public event EventHandler<SelectorArgs>? SelectionFinished;

    /// <summary>True: pick an avatar; false: pick a background.</summary>
    public bool IsAvatar { get; }

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IHeadquarterSelectorWindowView view)
    {
        _view = view;
        view.SelectionFinished += OnSelectionFinished;
        view.PurchasedOptionClicked += OnPurchasedOptionClicked;
        view.BuildView(IsAvatar, _coinbert, _background, _avatarIndex, _backgroundIndex);
    }

    private void OnSelectionFinished(object? sender, SelectorArgs args)
    {
        SelectionFinished?.Invoke(this, args);
        // One selection per opening: later confirms reach nobody.
        SelectionFinished = null;
    }

    private void OnPurchasedOptionClicked(object? sender, SelectorArgs args)
    {
        _windowBase?.ShowSpinner();
        var bundle = _view?.TemporaryBundle;
        var presenter = bundle is null ? null : new BundlePurchaseWindowPresenter.Builder(bundle, null).BuildSync();
        _windowBase?.HideSpinner();
        // Without a bundle there is nothing to buy: the selector stays as it was.
        if (presenter is null)
            return;
        _windowBase?.OpenWindow<IBundlePurchaseWindowPresenter>(presenter);
        _windowBase?.Close();
    }

    public sealed class Builder(bool isAvatar, Sprite? coinbert, Sprite? background, int avatarIndex, int backgroundIndex)
    {
        public HeadquarterSelectorWindowPresenter BuildSync() => new(isAvatar, coinbert, background, avatarIndex, backgroundIndex);
    }
}
