/*
 * Fills a ranking row from a ranked user and passes a click on it to the headquarters callback
 * with that user's id.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.UI;

/// <summary>One row of the older ranking: the game user's own worth, not the entry's.</summary>
public sealed class RankingUICell : Behaviour
{
    public Image? picture;
    public Text? nameText, valueText, levelText, positionText;
    public RankedUser? rankedUser;
    public Action<string>? HeadquarterCall;

    public void Init(RankedUser entry, Action<string>? headquarterCall, IUserRepository? users)
    {
        rankedUser = entry;
        HeadquarterCall = headquarterCall;
        var user = entry.User;
        // An entry without a user still asks for a picture, with an empty path, and shows blank or
        // zero texts below.
        if (picture is not null)
            users?.GetUserPicture(user?.profilePicturePath ?? "", new RankingImage(picture));
        if (nameText is not null) nameText.Value = user?.nickName ?? "";
        // Whole currency units in the device's format, so 1234567 reads $1,234,567 under US
        // English; level and position are plain invariant numbers.
        if (valueText is not null) valueText.Value = (user?.totalValue ?? 0).ToString("C0", CultureInfo.CurrentCulture);
        if (levelText is not null) levelText.Value = (user?.level ?? 0).ToString(CultureInfo.InvariantCulture);
        if (positionText is not null) positionText.Value = entry.Position.ToString(CultureInfo.InvariantCulture);
    }

    public void ButtonHQ()
    {
        if (rankedUser?.User?._id is { } id)
            HeadquarterCall?.Invoke(id);
    }
}
