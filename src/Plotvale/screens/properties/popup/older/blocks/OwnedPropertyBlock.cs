/*
 * Shows who rents the property, with name, level and picture. SetFields fetches the renter,
 * SetOwner then fetches the picture, and only its arrival fills the widgets, shows the block and
 * answers the popup. GoToOwnerProfile uses the owner that SetOwner stored.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Properties.Popup;

namespace Plotvale.Scripts.UI.Popups;

public sealed class OwnedPropertyBlock : PropertyPopupBlock
{
    public Text? nickNameText, levelText;
    public Image? profileImage;
    public WindowAsset? headquartersWindow;
    public Button? profileButton;
    private GameUser? _propertyOwner;
    private Action<bool>? _callback;

    protected override void Awake() => profileButton?.OnClick.AddListener(GoToOwnerProfile);

    public override void SetFields(Action<bool> callback)
    {
        var p = property!;
        if (!PropertyPopupRules.ShowsRenter(FactsOf(p)) || API.Instance?.User is not { } users)
        {
            // Having no renter to show is a normal result, so the hidden block still answers true
            // and does not hold the popup back.
            HideBlock();
            callback(true);
            return;
        }
        _callback = callback;
        users.GetSpecificUser(p.RenterId!, (ok, owner) =>
        {
            if (!ok || owner is null)
            {
                Log.Warning("[OwnedPropertyBlock] Failed to obtain property owner");
                if (this.IsAlive())
                    HideBlock();
                // False makes the popup report that it is not shown.
                callback(false);
                return;
            }
            SetOwner(owner);
        });
    }

    public void SetOwner(GameUser owner)
    {
        _propertyOwner = owner;
        // Stores the owner in the property cache under this property's id, without waiting for the
        // picture.
        if (property?.Id is { } id)
            API.Instance?.Property.Cache.Set_owner(id, owner);
        API.Instance?.User.GetUserPictureByFBId(owner.fbId ?? "", picture =>
        {
            if (!this.IsAlive())
                return;
            // All widgets are written together here, so the block never appears with a name but no
            // picture reply.
            if (profileImage is not null) profileImage.Sprite = picture;
            if (nickNameText is not null) nickNameText.Value = owner.nickName ?? "";
            if (levelText is not null) levelText.Value = owner.level.ToString(CultureInfo.CurrentCulture);
            ShowBlock();
            // Taken and cleared first: SetOwner is public, and another call must not answer the
            // popup a second time.
            var callback = _callback;
            _callback = null;
            callback?.Invoke(true);
        });
    }

    public void GoToOwnerProfile()
    {
        if (_propertyOwner is null || headquartersWindow is null || Window is not { } window)
            return;
        window.CloseThenOpenWindow(headquartersWindow, _propertyOwner._id);
    }
}
