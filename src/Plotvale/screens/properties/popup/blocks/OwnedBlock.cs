/*
 * Shows who rents the property, reading the renter's card from the user service. UserService must
 * be set before SetInformation.
 */
using System.Globalization;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class OwnedBlock : PopupBlock
{
    public Text? nickNameText;
    public Text? levelText;
    public Image? profileImage;

    public Backend.Api.ApiAsync.User.IUserService? UserService { get; set; }

    /// <summary>The running read of the renter's card, for whoever needs to wait for it.</summary>
    public Task? Loading { get; private set; }

    /// <summary>
    /// Returns at once; the texts change only when the read kept in Loading ends.
    /// </summary>
    public void SetInformation(string ownerId) => Loading = LoadAsync(ownerId);

    private async Task LoadAsync(string ownerId)
    {
        if (UserService is null)
            return;
        var card = await UserService.GetUserBusinessCard(ownerId);
        // A failed read leaves the earlier texts standing.
        if (!card.IsOK || card.Data is null)
            return;
        if (levelText is not null)
            levelText.Value = card.Data.Level.ToString(CultureInfo.CurrentCulture);
        if (nickNameText is not null)
            nickNameText.Value = card.Data.NickName ?? "";
    }
}
