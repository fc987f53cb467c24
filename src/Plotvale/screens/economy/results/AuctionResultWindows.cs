/*
 * Builds, fills and closes the two windows that tell the player about a won auction and a sold
 * property. For each, a template creates the window and its view and stores the view in
 * window.view; Open then passes that view to the presenter, which fills it and tells the auction
 * service the result was seen. When the view is destroyed it raises Destroying, and the presenter
 * runs its closeAction. The view has to be set before Open: with none, SetView is skipped, so
 * nothing is filled, reported as seen or carried on at closing.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Auctions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;

namespace Plotvale.Scripts.Windows.AuctionWon
{
    /// <summary>
    /// Keeps the window on an interface: Open needs only SetView, not the auction or the services
    /// behind it.
    /// </summary>
    public interface IAuctionWonWindowPresenter
    {
        void SetView(IAuctionWonWindowView view);
    }

    public interface IAuctionWonWindowView
    {
        event EventHandler? Destroying;
        void UpdateUI(Auction auction, Sprite? propertySprite, Color? categoryColor, Sprite? categoryIcon);
    }

    /// <summary>Shows the won property and marks the result seen as soon as it is shown; closing lets the start flow go on.</summary>
    public sealed class AuctionWonWindowPresenter(Auction? auction, ICategoryService? categoryService, Action? closeAction, IAuctionService auctionService)
        : IAuctionWonWindowPresenter
    {
        private IAuctionWonWindowView? _view;

        public Auction? Auction { get; } = auction;

        public void SetView(IAuctionWonWindowView view)
        {
            _view = view;
            // Subscribed even without an auction, so closing still runs closeAction when there is
            // nothing to show.
            view.Destroying += OnDestroying;
            if (Auction is { } won)
            {
                var category = won.category ?? "";
                // The sprite index is one below the level: level 3 asks for 2. A missing property
                // counts as level 1 and gives 0; level 0 would give −1, which Max lifts to 0.
                view.UpdateUI(won, categoryService?.GetBuildingSprite(category, Math.Max(0, (won.property?.Level ?? 1) - 1)),
                    categoryService?.GetCategoryColor(category), categoryService?.GetCategoryIcon(category));
            }
            // Sent without an auction too. The task is discarded, so the window neither waits for
            // the answer nor reacts to it.
            _ = auctionService.SendLastAuctionWonSeenAsync();
        }

        public void OnDestroying(object? sender, EventArgs e) => closeAction?.Invoke();
    }

    /// <summary>
    /// Holds no logic of its own beyond formatting: the template assigns the fields, and UpdateUI
    /// writes to those that are set.
    /// </summary>
    public sealed class AuctionWonWindowView : Behaviour, IAuctionWonWindowView
    {
        public Image? background;
        public Image? frame;
        public Image? categoryIcon;
        public Image? propertyImage;
        public Text? propertyName;
        public Text? propertyValue;
        // The winning bid: a bare value below the name reads as the price paid, so both are captioned.
        public Text? paidValue;

        public event EventHandler? Destroying;

        /// <summary>
        /// A null colour keeps the colours the template gave; a null sprite is still assigned and
        /// replaces the one before.
        /// </summary>
        public void UpdateUI(Auction auction, Sprite? propertySprite, Color? categoryColor, Sprite? icon)
        {
            if (propertyImage is not null) propertyImage.Sprite = propertySprite;
            if (categoryColor is { } color)
            {
                // Alpha 0.4 keeps the background a pale tint, while the frame takes the colour as
                // it comes.
                if (background is not null) background.Color = new Color(color.r, color.g, color.b, 0.4f);
                if (frame is not null) frame.Color = color;
            }
            if (categoryIcon is not null) categoryIcon.Sprite = icon;
            if (propertyName is not null) propertyName.Value = auction.property?.Name ?? "";
            // C0 writes a currency amount without decimals in the current culture; a missing
            // property or bid shows as zero.
            if (propertyValue is not null) propertyValue.Value = (auction.property?.Value ?? 0).ToString("C0", CultureInfo.CurrentCulture);
            if (paidValue is not null) paidValue.Value = (auction.bestBid?.value ?? 0).ToString("C0", CultureInfo.CurrentCulture);
        }

        /// <summary>
        /// Clearing the event after raising it lets go of the subscribers and keeps a second call
        /// from running the close action again.
        /// </summary>
        protected override void OnDestroy()
        {
            Destroying?.Invoke(this, EventArgs.Empty);
            Destroying = null;
        }
    }

    public sealed class AuctionWonWindow : PriorityBaseGeneric<IAuctionWonWindowPresenter>
    {
        public AuctionWonWindowView? view;

        public IAuctionWonWindowPresenter? Presenter { get; private set; }

        /// <summary>
        /// Stores the presenter before filling the view, so code reached from SetView can already
        /// read it.
        /// </summary>
        public override void Open(IAuctionWonWindowPresenter presenter)
        {
            Presenter = presenter;
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Windows.PropertySold
{
    public interface IPropertySoldWindowPresenter
    {
        void SetView(IPropertySoldWindowView view);
    }

    public interface IPropertySoldWindowView
    {
        /// <summary>
        /// How the presenter learns that the window is gone; closeAction hangs on it.
        /// </summary>
        event EventHandler? Destroying;
        void UpdateUI(Auction auction);
    }

    /// <summary>The sold property's value, sale price and profit; the sale is marked seen as soon as it is shown.</summary>
    public sealed class PropertySoldWindowPresenter(Auction? auction, IAuctionService auctionService, Action? closeAction) : IPropertySoldWindowPresenter
    {
        public Auction? Auction { get; } = auction;

        public void SetView(IPropertySoldWindowView view)
        {
            if (Auction is { } sold)
                view.UpdateUI(sold);
            // Each SetView call adds another handler, so call it once per presenter; a second call
            // with the same view would run closeAction twice.
            view.Destroying += (_, _) => closeAction?.Invoke();
            _ = auctionService.SendLastAuctionFinishedSeenAsync();
        }

        /// <summary>"$" and the amount with grouping; a loss reads negative.</summary>
        public static (string Value, string Sale, string Profit) Texts(Auction auction)
        {
            // A missing property or bid counts as 0. In an English culture, a value of 1,000 and a
            // best bid of 1,200 give a profit of "$200"; a bid of 800 gives "$-200", the sign
            // after the dollar because "$" is literal text in the format.
            var value = auction.property?.Value ?? 0;
            var sale = auction.bestBid?.value ?? 0;
            return (string.Format(CultureInfo.CurrentCulture, "${0:n0}", value), string.Format(CultureInfo.CurrentCulture, "${0:n0}", sale),
                string.Format(CultureInfo.CurrentCulture, "${0:n0}", sale - value));
        }
    }

    public sealed class PropertySoldWindowView : Behaviour, IPropertySoldWindowView
    {
        public Text? propertyNameText;
        public Text? propertyValueText;
        public Text? saleText;
        public Text? profitText;

        public event EventHandler? Destroying;

        public void UpdateUI(Auction auction)
        {
            // Takes finished strings from the presenter's static Texts, so the format and the
            // profit sum live in one place.
            var (value, sale, profit) = PropertySoldWindowPresenter.Texts(auction);
            if (propertyNameText is not null) propertyNameText.Value = auction.property?.Name ?? "";
            if (propertyValueText is not null) propertyValueText.Value = value;
            if (saleText is not null) saleText.Value = sale;
            if (profitText is not null) profitText.Value = profit;
        }

        /// <summary>
        /// Raises first and clears after; the other way round, closeAction would not run.
        /// </summary>
        protected override void OnDestroy()
        {
            Destroying?.Invoke(this, EventArgs.Empty);
            Destroying = null;
        }
    }

    public sealed class PropertySoldWindow : PriorityBaseGeneric<IPropertySoldWindowPresenter>
    {
        public PropertySoldWindowView? view;

        public IPropertySoldWindowPresenter? Presenter { get; private set; }

        public override void Open(IPropertySoldWindowPresenter presenter)
        {
            Presenter = presenter;
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Windows
{
    using Plotvale.Scripts.Windows.AuctionWon;
    using Plotvale.Scripts.Windows.PropertySold;

    public static class AuctionResultTemplates
    {
        public static WindowAsset AuctionWon { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("AuctionWonWindow", parent =>
        {
            var window = WindowLayout.Root<AuctionWonWindow>(parent, "AuctionWonWindow", dim: true);
            var panel = FittedDialog(window, 900f, "tabler/trophy", Palette.AccentGold, "startflow_auction_won_title", 700f);
            window.animationRoot = panel;
            var view = window.view = window.GameObject.AddComponent<AuctionWonWindowView>();
            var frame = new GameObject("Frame", panel);
            frame.Transform.SizeDelta = new Vector2(520f, 420f);
            // Asks the dialog's layout for the same 420 as the frame's own height; change the two
            // together.
            frame.AddComponent<LayoutElement>().PreferredHeight = 420f;
            view.frame = frame.AddComponent<Image>();
            view.frame.CornerRadius = 40f;
            view.frame.Color = Palette.PanelBorder;
            var inner = new GameObject("Background", frame.Transform);
            // The inset of 12 on each side lets the frame's category colour show as a rim around
            // the background.
            inner.Transform.Stretch(12f, 12f, 12f, 12f);
            view.background = inner.AddComponent<Image>();
            view.background.CornerRadius = 32f;
            view.propertyImage = Picture(frame.Transform, "Property", Vector2.Zero, new Vector2(360f, 360f));
            // Offset by 200 and 150 with a half size of 45, the icon reaches 245 and 195, just
            // inside the frame's half size of 260 by 210.
            view.categoryIcon = Picture(frame.Transform, "CategoryIcon", new Vector2(200f, 150f), new Vector2(90f, 90f));
            view.propertyName = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(780f, 80f)));
            view.propertyValue = HalvesRow(panel, "Value", "card_value", new Vector2(780f, 70f)).Value;
            view.paidValue = HalvesRow(panel, "Paid", "startflow_auction_won_paid", new Vector2(780f, 70f)).Value;
            WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(420f, 130f)).GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
            return window;
        }));

        /// <summary>
        /// Text rows only: this view gets no sprites or colours, so its presenter needs no category
        /// service.
        /// </summary>
        public static WindowAsset PropertySold { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("PropertySoldWindow", parent =>
        {
            var window = WindowLayout.Root<PropertySoldWindow>(parent, "PropertySoldWindow", dim: true);
            var panel = FittedDialog(window, 900f, "tabler/hammer", Palette.AccentGold, "startflow_property_sold_title", 700f);
            window.animationRoot = panel;
            var view = window.view = window.GameObject.AddComponent<PropertySoldWindowView>();
            view.propertyNameText = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(780f, 80f)));
            view.propertyValueText = HalvesRow(panel, "Value", "card_value", new Vector2(780f, 70f)).Value;
            // The sale price is the auction's best bid, hence the caption key.
            view.saleText = HalvesRow(panel, "Sale", "card_best_bid", new Vector2(780f, 70f)).Value;
            view.profitText = HalvesRow(panel, "Profit", "property_sold_profit", new Vector2(780f, 70f)).Value;
            WindowLayout.LocalizedButton(panel, "OkButton", "btn_ok", Vector2.Zero, new Vector2(420f, 130f)).GameObject.AddComponent<UI.WindowButtons.CloseWindowButton>();
            return window;
        }));
    }
}
