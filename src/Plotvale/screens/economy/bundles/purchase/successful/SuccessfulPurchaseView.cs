/*
 * Shows the amounts and pictures of one purchase, all set by a single SetFields call. Each amount
 * goes through Line, which hides the container at zero or less but still writes the text. The
 * pictures are looked up by id in the game's avatar catalogue and share one row.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Windows.BundlePurchases;

/// <summary>What a bundle granted; every line and picture may be left out of the layout.</summary>
public sealed class SuccessfulPurchaseView : Behaviour, ISuccessfulPurchaseView
{
    public GameObject? softCurrencyContainer;
    public Text? softCurrencyText;
    public GameObject? hardCurrencyContainer;
    public Text? hardCurrencyText;
    public GameObject? trucksContainer;
    public Text? trucksText;
    public GameObject? trucksVipContainer;
    public Text? trucksVipText;
    public GameObject? imagesContainer;
    public Image? avatarUnlocked;
    public Image? backgroundUnlocked;

    public void SetFields(double softCurrencyGained, double hardCurrencyGained, int trucksObtained, int trucksUpgrades, int coinbertUnlocked, int bgUnlocked)
    {
        Line(softCurrencyContainer, softCurrencyText, softCurrencyGained, Grouped(softCurrencyGained));
        Line(hardCurrencyContainer, hardCurrencyText, hardCurrencyGained, Grouped(hardCurrencyGained));
        Line(trucksContainer, trucksText, trucksObtained, Grouped(trucksObtained));
        Line(trucksVipContainer, trucksVipText, trucksUpgrades, "+" + trucksUpgrades.ToString(CultureInfo.InvariantCulture) + "%");
        // A negative id means no picture, but only two of them skip the lookup: with -1 and 3 both
        // ids are still looked up.
        if (coinbertUnlocked < 0 && bgUnlocked < 0)
        {
            imagesContainer?.SetActive(false);
            return;
        }
        // Without game data, or with a catalogue of another type, this is null; both pictures then
        // come out null and the row is hidden.
        var catalogue = GameData.Instance?.Avatars as Headquarters.Avatars.ScriptableAvatar;
        var avatar = catalogue?.GetCoinbertById(coinbertUnlocked)?.Option.thumbnail;
        var background = catalogue?.GetBackgroundById(bgUnlocked)?.Option.sprite;
        // The row needs both pictures; one found alone is assigned below but stays hidden with it.
        imagesContainer?.SetActive(avatar is not null && background is not null);
        if (avatarUnlocked is not null && avatar is not null)
            avatarUnlocked.Sprite = avatar;
        if (backgroundUnlocked is not null && background is not null)
            backgroundUnlocked.Sprite = background;
    }

    /// <summary>
    /// Whole units with comma groups, whatever the device's language: 12500 becomes "12,500".
    /// </summary>
    private static string Grouped(double amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    private static void Line(GameObject? container, Text? text, double amount, string value)
    {
        container?.SetActive(amount > 0);
        if (text is not null)
            text.Value = value;
    }
}
