/*
 * Separates the selector's presenter from its view: calls build the grid and change the previews,
 * and events bring back the choice or a wanted purchase.
 */
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Headquarters.Selector;

public interface IHeadquarterSelectorWindowView
{
    void FinishSelection();

    void BuildView(bool isAvatar, Sprite? coinbert, Sprite? background, int avatarIndex, int backgroundIndex);

    /// <summary>
    /// Takes a catalogue id, not a grid position.
    /// </summary>
    void UpdateAvatar(int selectionIndex);

    void UpdateBackground(int selectionIndex);

    event EventHandler<SelectorArgs>? SelectionFinished;

    event EventHandler<SelectorArgs>? PurchasedOptionClicked;

    TemporaryBundleWithAvatars? TemporaryBundle { get; }
}
