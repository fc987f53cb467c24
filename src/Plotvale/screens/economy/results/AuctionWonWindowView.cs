using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.AuctionWon;

/// <summary>The won property framed in its category's colours; both generations of the window fill it.</summary>
public sealed class AuctionWonWindowView : Behaviour, IAuctionWonWindowView
{
    public Image? background;
    public Image? border;
    public Image? frame;
    public Image? categoryBackground;
    public Image? categoryIcon;
    public Image? propertyImage;
    public Text? propertyName;
    public Text? propertyValue;
    // The winning bid: a bare value below the name reads as the price paid, so both are captioned.
    public Text? paidValue;

    /// <summary>Raised once the window shows its property.</summary>
    public UiEvent onAuctionWon { get; } = new();

    public event EventHandler? Destroying;

    public void UpdateUI(Auction auction, Sprite? propertySprite, Color? categoryColor, Sprite? icon)
    {
        if (propertyImage is not null) propertyImage.Sprite = propertySprite;
        if (categoryColor is { } color)
        {
            if (background is not null) background.Color = new Color(color.r, color.g, color.b, 0.4f);
            foreach (var image in new[] { border, frame, categoryBackground })
            {
                if (image is not null)
                    image.Color = color;
            }
        }
        if (categoryIcon is not null) categoryIcon.Sprite = icon;
        if (propertyName is not null) propertyName.Value = auction.property?.Name ?? "";
        if (propertyValue is not null) propertyValue.Value = (auction.property?.Value ?? 0).ToString("C0", CultureInfo.CurrentCulture);
        if (paidValue is not null) paidValue.Value = (auction.bestBid?.value ?? 0).ToString("C0", CultureInfo.CurrentCulture);
        onAuctionWon.Invoke();
    }

    protected override void OnDestroy()
    {
        Destroying?.Invoke(this, EventArgs.Empty);
        Destroying = null;
    }
}
