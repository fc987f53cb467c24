/*
 * Shows one catalogue list, avatars or backgrounds, as a grid of cards next to previews of both
 * halves of the choice. BuildView stores the catalogue, the starting ids and the sprites, then
 * fills one grid through BuildCards. A click on an unlocked card runs UpdateAvatar or
 * UpdateBackground, which change a preview and its id together; a click on a locked option that
 * can be bought raises PurchasedOptionClicked instead. FinishSelection sends both halves out
 * through SelectionFinished. BuildView has to run first, because the updates look up their sprites
 * in the catalogue it stores.
 */
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Headquarters.Selector;

/// <summary>
/// The two previews and the grid of one catalogue list. The choice lives only in the previews and the
/// two indexes until the player confirms.
/// </summary>
public sealed class HeadquarterSelectorWindowView : Behaviour, IHeadquarterSelectorWindowView
{
    public Image? coinbertPicture;
    public Image? backgroundPicture;
    public GameObject? selectAvatar;
    public GameObject? selectBackground;
    public RectTransform? contentAvatar;
    public RectTransform? contentBackground;
    public Template<AvatarCard>? coinbertCard;
    public Template<AvatarCard>? backgroundCard;
    public Button? confirmButton;
    public GameObject? _avatarTxt;
    public GameObject? _backgroundTxt;
    public TemporaryBundleWithAvatars? temporaryBundle;

    private ScriptableAvatar? _avatars;
    /// <summary>
    /// A catalogue id, not a position in the list: the cards pass option.Id here.
    /// </summary>
    private int _avatarIndex;
    private int _backgroundIndex;

    public event EventHandler<SelectorArgs>? SelectionFinished;

    public event EventHandler<SelectorArgs>? PurchasedOptionClicked;

    /// <summary>The configured bundle, else the first avatar bundle still on sale.</summary>
    public TemporaryBundleWithAvatars? TemporaryBundle => temporaryBundle ?? BundleManagers.Current?.GetAvailableBundlesWithAvatars().FirstOrDefault();

    public int AvatarIndex => _avatarIndex;

    public int BackgroundIndex => _backgroundIndex;

    public void BuildView(bool isAvatar, Sprite? coinbert, Sprite? background, int avatarIndex, int backgroundIndex)
    {
        // If the stored object is missing or of another type this gives null, BuildCards gets a
        // null list and no cards are made.
        _avatars = GameData.Instance?.avatars as ScriptableAvatar;
        _avatarIndex = avatarIndex;
        _backgroundIndex = backgroundIndex;
        if (coinbertPicture is not null)
            coinbertPicture.Sprite = coinbert;
        if (backgroundPicture is not null)
            backgroundPicture.Sprite = background;
        // Taken off before it is added, so that a second BuildView does not leave two listeners
        // that would raise SelectionFinished twice for one click.
        confirmButton?.OnClick.RemoveListener(FinishSelection);
        confirmButton?.OnClick.AddListener(FinishSelection);

        _avatarTxt?.SetActive(isAvatar);
        selectAvatar?.SetActive(isAvatar);
        _backgroundTxt?.SetActive(!isAvatar);
        selectBackground?.SetActive(!isAvatar);
        if (isAvatar)
            BuildCards(_avatars?.coinbertsAvatars, coinbertCard, contentAvatar, isAvatar);
        else
            BuildCards(_avatars?.backgroundAvatars, backgroundCard, contentBackground, isAvatar);
    }

    public void UpdateAvatar(int selectionIndex)
    {
        // The sprite comes from the catalogue by id. An id that finds nothing leaves the preview
        // without a sprite, while the id is still stored.
        if (coinbertPicture is not null)
            coinbertPicture.Sprite = _avatars?.GetCoinbertById(selectionIndex)?.Option.sprite;
        _avatarIndex = selectionIndex;
    }

    public void UpdateBackground(int selectionIndex)
    {
        if (backgroundPicture is not null)
            backgroundPicture.Sprite = _avatars?.GetBackgroundById(selectionIndex)?.Option.sprite;
        _backgroundIndex = selectionIndex;
    }

    /// <summary>
    /// The sprites are read back from the pictures and the ids from the fields, so whoever changes
    /// one must change the other.
    /// </summary>
    public void FinishSelection() =>
        SelectionFinished?.Invoke(this, new SelectorArgs(coinbertPicture?.Sprite, backgroundPicture?.Sprite, _avatarIndex, _backgroundIndex));

    protected override void OnDestroy() => SelectionFinished = null;

    private void BuildCards(List<AvatarOption>? options, Template<AvatarCard>? template, RectTransform? content, bool isAvatar)
    {
        if (options is null || template is null)
            return;
        foreach (var option in options)
        {
            if (option is null || !option.ShouldDisplay())
                continue;
            var card = template.Instantiate(content);
            card.cardIndex = option.Id;
            // Asked once per card, so that the click, the sprite and the card's state agree.
            var unlocked = option.IsUnlocked();
            if (unlocked)
            {
                var id = option.Id;
                card.button?.OnClick.AddListener(isAvatar ? () => UpdateAvatar(id) : () => UpdateBackground(id));
            }
            else if (option is AvatarOptionPurchase)
            {
                // The offer shows what the option would look like beside the current other half.
                var args = isAvatar
                    ? new SelectorArgs(option.Option.sprite, backgroundPicture?.Sprite, option.Id, _backgroundIndex)
                    : new SelectorArgs(coinbertPicture?.Sprite, option.Option.sprite, _avatarIndex, option.Id);
                // args is fixed when the card is made. The cards of one build change one half
                // only, so the other half held here stays right unless it is updated from outside.
                card.button?.OnClick.AddListener(() => PurchasedOptionClicked?.Invoke(this, args));
            }
            // A locked option that cannot be bought reaches this line without a listener: it shows
            // its locked sprite and message, and a click does nothing.
            card.SetupCard(unlocked ? option.Option.sprite : option.Option.lockedSprite, option.Option.color, unlocked, option.LockedMessage());
        }
    }
}
