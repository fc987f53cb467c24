/*
 * Shows one side of a business, owner or renter as IsOwner selects, in one of several looks.
 * SetUserData stores the wallet flag and the click callback, then picks the look for a known user,
 * a private owner or nobody. Each look sets _userId before it asks for BusinessCondition, because
 * that state is computed from _userId and _hasWallet and drives the icons and colours. A click on
 * the panel's button opens the headquarters of the stored user.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>The owner or renter panel of a business: who holds it, their avatar, or that it is free.</summary>
public sealed class UserStatusBusinessCardBlock : Behaviour
{
    public const string OwnedByCoinbert = "Coinbert";

    public Text? username;
    public Image? avatarCoinbertIcon;
    public Image? avatarBackgroundIcon;
    public Button? actionButton;
    public Image? background;
    public Gradient? backgroundGrad;
    public Color backgroundColorThisUserBase = Color.white;
    public Color backgroundColorOtherUserBase = Color.white;
    public Color backgroundColorFreeBase = Color.white;
    public Color backgroundColorThisUserVertex1 = Color.white;
    public Color backgroundColorThisUserVertex2 = Color.white;
    public Color backgroundColorOtherUserVertex1 = Color.white;
    public Color backgroundColorOtherUserVertex2 = Color.white;
    public Color backgroundColorFreeVertex1 = Color.white;
    public Color backgroundColorFreeVertex2 = Color.white;
    public Image? keyImage;
    public Engine.Rendering.Sprite? ownerIcon;
    public Engine.Rendering.Sprite? renterIcon;
    public Text? userText;
    public Color textColorThisUser = Color.white;
    public Color textColorOtherUser = Color.white;
    public Color textColorFree = Color.white;
    public GameObject? profileDisplay;
    public bool IsOwner;
    public bool IsClusterCard;
    public string renterKey = "title_renter";
    public string ownerKey = "title_owner";
    public string lockedBylvlKey = "cluster_card_status_locked";
    public string freeToRent = "cluster_card_status_available";
    public string privateOwner = "private_owner";

    private bool _hasWallet;
    private string _userId = "";
    private Action<string>? _openHeadquarters;

    /// <summary>
    /// Derived on each read, so it follows the stored id and wallet flag. Empty id without wallet
    /// gives Free; empty id with a wallet gives OtherUser; an id equal to the signed-in player's
    /// gives LocalUser.
    /// </summary>
    public BusinessStateCondition BusinessCondition
    {
        get
        {
            if (string.IsNullOrEmpty(_userId) && !_hasWallet)
                return BusinessStateCondition.Free;
            // With nobody signed in both ids can be empty and equal; the length check keeps that
            // from counting as the local user.
            return _userId == (GameData.LocalUser?._id ?? "") && _userId.Length > 0 ? BusinessStateCondition.LocalUser : BusinessStateCondition.OtherUser;
        }
    }

    protected override void Awake() => actionButton?.OnClick.AddListener(OpenHeadquarters);

    public void SetUserData(MiniUserBusinessCard? user, int requiredLevel, Action<string>? openHeadquarters, bool isNft, string? walletId)
    {
        // The owner side exists only for NFTs. For other properties the panel is hidden and
        // nothing below runs.
        if (IsOwner && !isNft)
        {
            GameObject.SetActive(false);
            return;
        }
        SetText(userText, Localized(IsOwner ? ownerKey : renterKey));
        // Must be set before a look is chosen, since BusinessCondition reads it.
        _hasWallet = !string.IsNullOrEmpty(walletId);
        _openHeadquarters = openHeadquarters;
        // A known user wins over a wallet. A wallet without a user marks a private owner, on the
        // owner side only. Otherwise the level decides; with nobody signed in it counts as 0, so
        // only a required level of 0 or less is reached.
        if (user is not null)
            ShowUser(user);
        else if (IsOwner && _hasWallet)
            ShowPrivateOwner();
        else
            ShowFree((GameData.LocalUser?.level ?? 0) >= requiredLevel);
    }

    private void ShowUser(MiniUserBusinessCard user)
    {
        // Comes first: the icon choice and the background colour below both depend on this id.
        _userId = user.UserId ?? "";
        ShowAvatarOrKey();
        SetTextColor(_userId.Length > 0 && _userId == GameData.LocalUser?._id ? textColorThisUser : textColorOtherUser);
        PaintBackground(BusinessCondition);
        profileDisplay?.SetActive(true);
        SetAvatar(user.ProfilePhotoIndex, user.BackgroundPhotoIndex);
        SetText(username, user.NickName ?? "");
    }

    private void ShowPrivateOwner()
    {
        // Clears the previous user's id, so a click opens nothing. The wallet flag still makes the
        // state OtherUser.
        _userId = "";
        ShowAvatarOrKey();
        SetText(username, Localized(privateOwner));
        SetTextColor(textColorOtherUser);
        PaintBackground(BusinessCondition);
        profileDisplay?.SetActive(false);
        // Has to follow ShowAvatarOrKey, which hides the key because a wallet holder is not Free.
        // Here the key stands in for the avatar.
        keyImage?.GameObject.SetActive(true);
    }

    private void ShowFree(bool levelReached)
    {
        _userId = "";
        profileDisplay?.SetActive(false);
        // The lock is shown on cluster cards alone; on other cards a player below the required
        // level sees the same look as one who has reached it.
        if (!levelReached && IsClusterCard)
        {
            ShowAvatarOrKey();
            SetText(username, Localized(lockedBylvlKey));
            // Passed explicitly, so a locked place gets the other-user colours even where the
            // computed state would be Free.
            PaintBackground(BusinessStateCondition.OtherUser);
            SetTextColor(textColorOtherUser);
        }
        else if (IsOwner)
        {
            // Nobody owns it: the game's own character holds it.
            keyImage?.GameObject.SetActive(false);
            // The computed state is Free here, as an owner with a wallet was handled earlier.
            // ShowAvatarOrKey would therefore show the key, so the images are switched directly.
            profileDisplay?.SetActive(true);
            avatarCoinbertIcon?.GameObject.SetActive(true);
            avatarBackgroundIcon?.GameObject.SetActive(true);
            SetText(username, OwnedByCoinbert);
            SetAvatar(0, 0);
        }
        else
        {
            PaintBackground(BusinessStateCondition.Free);
            ShowAvatarOrKey();
            SetTextColor(textColorFree);
            SetText(username, Localized(freeToRent));
        }
    }

    /// <summary>
    /// Key and avatar exclude each other: Free shows the key with the owner's or renter's sprite,
    /// other states show the two avatar images.
    /// </summary>
    private void ShowAvatarOrKey()
    {
        var free = BusinessCondition == BusinessStateCondition.Free;
        if (keyImage is not null)
        {
            keyImage.Sprite = IsOwner ? ownerIcon : renterIcon;
            keyImage.GameObject.SetActive(free);
        }
        avatarCoinbertIcon?.GameObject.SetActive(!free);
        avatarBackgroundIcon?.GameObject.SetActive(!free);
    }

    private void SetAvatar(int avatarIndex, int backgroundIndex)
    {
        // Without a catalogue the images keep their present sprites. With one, an index it returns
        // nothing for clears the sprite.
        if (GameData.Instance?.avatars is not ScriptableAvatar catalogue)
            return;
        if (avatarCoinbertIcon is not null)
            avatarCoinbertIcon.Sprite = catalogue.GetCoinbertById(avatarIndex)?.Option.thumbnail;
        if (avatarBackgroundIcon is not null)
            avatarBackgroundIcon.Sprite = catalogue.GetBackgroundById(backgroundIndex)?.Option.thumbnail;
    }

    private void PaintBackground(BusinessStateCondition condition)
    {
        var (fill, top, bottom) = condition switch
        {
            BusinessStateCondition.LocalUser => (backgroundColorThisUserBase, backgroundColorThisUserVertex1, backgroundColorThisUserVertex2),
            BusinessStateCondition.OtherUser => (backgroundColorOtherUserBase, backgroundColorOtherUserVertex1, backgroundColorOtherUserVertex2),
            _ => (backgroundColorFreeBase, backgroundColorFreeVertex1, backgroundColorFreeVertex2),
        };
        if (background is not null)
            background.Color = fill;
        if (backgroundGrad is not null)
        {
            // The first vertex colour goes to the top of the gradient, the second to the bottom.
            backgroundGrad.Top = top;
            backgroundGrad.Bottom = bottom;
        }
    }

    private void OpenHeadquarters()
    {
        // An empty id means there is no user to visit, as with a private or free place.
        if (!string.IsNullOrEmpty(_userId))
            _openHeadquarters?.Invoke(_userId);
    }

    private void SetTextColor(Color color)
    {
        if (userText is not null)
            userText.Color = color;
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    private static string Localized(string key) => LocalizationManager.Instance.GetLocalizedValue(key);
}
