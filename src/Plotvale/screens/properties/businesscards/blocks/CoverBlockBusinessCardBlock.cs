using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>Covers an auction card for a player who already holds its best bid or has not reached its level.</summary>
public sealed class CoverBlockBusinessCardBlock : Behaviour
{
    public const string UnlockKey = "unlockAtHqLvl_color_txt";

    public CoverBlocker? coverBlocker;

    public void SetCoverInfo(string? bestBidUser, Action<bool>? setFlipAction, string? auctionRenter, string? auctionOwner, int levelRequired)
    {
        bool shown;
        if (LocalPlayer.Is(auctionRenter) || LocalPlayer.Is(auctionOwner))
        {
            // The player's own auction is never covered, even on a card an earlier auction covered.
            shown = false;
        }
        else if (LocalPlayer.Level >= levelRequired)
        {
            coverBlocker?.SetCardCover(CoverType.bidded, false);
            shown = LocalPlayer.Is(bestBidUser);
        }
        else
        {
            var level = "<color=#E9CA08> " + levelRequired + "</color>";
            coverBlocker?.SetCardCover(string.Format(CultureInfo.CurrentCulture, LocalizationManager.Instance.GetLocalizedValue(UnlockKey), level), false);
            shown = true;
        }
        coverBlocker?.GameObject.SetActive(shown);
        setFlipAction?.Invoke(!shown);
    }
}
