/*
 * Displays one ranking entry on whichever parts its template assigned; unassigned parts are
 * skipped, so a single class serves both rows and podium places. Callers first call
 * SetDefaultValues to clear the previous player, then UpdateCard once data is there. A tap goes
 * from the button through Click to the static UserRankingClicked event, which the ranking view
 * forwards to its presenter.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Windows.NewRanking;

/// <summary>One ranked player, as a list row or a podium place; the player's own row is marked.</summary>
public sealed class RankingCellPooleable : Pooleable
{
    public const string DefaultAvatar = "UI/user_default_picture";

    /// <summary>Shared by every cell: a tap names the player.</summary>
    public static event EventHandler<RankingUserArgs>? UserRankingClicked;

    /// <summary>
    /// Null until UpdateCard runs; Click relies on this to ignore taps on an unfilled cell.
    /// </summary>
    public string? userId;
    /// <summary>
    /// The row this pooled cell was last asked to show, kept so late answers for another row can be
    /// dropped; -1 matches no row.
    /// </summary>
    public int LastIndexCalled = -1;
    public Button? button;
    public Text? nameText, levelText, positionText, netWorthText;
    public Image? avatarImage, avatarBackgroundImage, countryImage, labelImage, backgroundImage, halo;
    public Color normalLabel = Palette.PrimaryDark, ownLabel = Palette.Secondary;
    public Color normalBackground = Palette.Panel, ownBackground = new(1f, 0.93f, 0.75f);

    public bool IsOwnRow { get; private set; }

    /// <summary>
    /// Wipes what a reused cell still shows. The avatar background is not reset here, only in
    /// UpdateCard.
    /// </summary>
    public void SetDefaultValues()
    {
        userId = null;
        IsOwnRow = false;
        if (nameText is not null) nameText.Value = "-";
        if (levelText is not null) levelText.Value = "-";
        if (positionText is not null) positionText.Value = "-";
        if (netWorthText is not null) netWorthText.Value = "-";
        if (avatarImage is not null) avatarImage.Sprite = IconLibrary.Shared.GetSprite("tabler/user", 128);
        if (countryImage is not null) countryImage.Sprite = "".ToCountryFlag();
        Mark(false);
    }

    /// <summary>
    /// Writes an entry over the defaults. Without a usable catalogue the avatar parts are left
    /// untouched, while the texts and flag are still filled.
    /// </summary>
    public void UpdateCard(NewRankingUserInfo user, IAvatarCatalogue? avatars)
    {
        IsOwnRow = user.Userid == GameData.LocalUserID;
        Mark(IsOwnRow);
        userId = user.Userid;
        // Names are other players' texts: never read as markup.
        if (nameText is not null) nameText.Value = user.Username;
        if (avatars is ScriptableAvatar catalogue)
        {
            // An unknown icon keeps the default picture, whereas an unknown background below sets
            // the sprite to null.
            if (avatarImage is not null && catalogue.GetCoinbertById(user.UserIcon)?.Option.thumbnail is { } icon) avatarImage.Sprite = icon;
            if (avatarBackgroundImage is not null) avatarBackgroundImage.Sprite = catalogue.GetBackgroundById(user.UserBackground)?.Option.thumbnail;
        }
        if (levelText is not null) levelText.Value = user.UserLevel.ToString(CultureInfo.InvariantCulture);
        if (positionText is not null) positionText.Value = user.RankingPosition.ToString(CultureInfo.InvariantCulture);
        if (countryImage is not null) countryImage.Sprite = user.Country;
        if (netWorthText is not null) netWorthText.Value = user.NetWorth.ToStringPrice(2);
    }

    /// <summary>
    /// Switches badge, background and halo together in both directions, so a cell that showed the
    /// player's own row loses the highlight when reused.
    /// </summary>
    private void Mark(bool own)
    {
        if (labelImage is not null) labelImage.Color = own ? ownLabel : normalLabel;
        if (backgroundImage is not null) backgroundImage.Color = own ? ownBackground : normalBackground;
        halo?.GameObject.SetActive(own);
    }

    /// <summary>
    /// The sender is the cell, but the view raises its own event with itself as sender, so
    /// listeners should rely on the id.
    /// </summary>
    public void Click()
    {
        if (!string.IsNullOrEmpty(userId))
            UserRankingClicked?.Invoke(this, new RankingUserArgs(userId));
    }

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(Click);
    }
}
