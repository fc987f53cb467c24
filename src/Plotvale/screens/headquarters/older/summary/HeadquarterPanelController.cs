/*
 * Loads a player's full record and shows it as figures, a rank and a grid of chain cells. Open
 * resolves the user id and fetches the record, ShowUser fills the panel, and ShowRankAsync
 * finishes by reporting success to the callback kept from Open. While the local player is shown,
 * the panel also listens to GameData.LocalUserUpdated and redraws only the figures. Answers can
 * arrive after the panel is destroyed, so the later callbacks check _hasBeenDestroyed first.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Ranking;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Utilities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>
/// The older headquarters panel over the full user record: cash, gold, level and experience, value, global rank
/// and one chain cell per category, five to a row.
/// </summary>
public sealed class HeadquarterPanelController : PanelBase
{
    public const int CellsPerRow = 5;
    /// <summary>
    /// Matched against the category's name, not its id. These categories get no cell even when the
    /// player has chain entries for them.
    /// </summary>
    private static readonly string[] LeftOut = ["category_branch", "category_banco_brenmoor"];

    public WindowAsset? rankingPanel, shopPanel, connectWindowAsset, chainPopup;

    /// <summary>The local player's branches; the button shows only on the local player's panel.</summary>
    public WindowAsset? branchesPanel;
    public GameObject? ButtonBranches;
    public Text? TextUser, TextCash, TextHardCurrency, TextLevel, TextExperience, TextProperties, TextPatrimony, TextRank;
    public Image? experienceBar, UserPicture, HeadquarterImage;
    public GameObject? ButtonFacebook;

    // The local player's vault: the older claim window while income waits, else the older truck upgrade.
    public GameObject? ButtonVault;
    public WindowAsset? claimWindow, upgradeTrucksWindow;
    public RectTransform? chainHorizontalLayout;
    public Template<CellChain>? chainCell;
    public GameUser? user;
    /// <summary>
    /// Set once in OnDestroy and read by callbacks that may complete after the panel is gone.
    /// </summary>
    private bool _hasBeenDestroyed;
    /// <summary>
    /// Held from Open until the loading ends, because the window may only be displayed once the
    /// outcome is known.
    /// </summary>
    private Action<bool>? onInitFinish;

    public IUserRepository? Users { get; set; }
    public ICategoryRepository? Categories { get; set; }

    /// <summary>A player's global position; the task-style ranking client unless a test hands its own.</summary>
    public Func<string, Task<Response<MyRankingDto>>>? GlobalRank { get; set; }

    public List<Transform> Rows { get; } = [];
    public List<CellChain> Cells { get; } = [];

    /// <summary>
    /// Null data means the local player and a string is taken as a user id. Anything else is
    /// refused at once, before the callback is stored or a request is sent.
    /// </summary>
    public override void Open(Action<bool>? displayWindow, object? data)
    {
        string userId;
        if (data is null)
            userId = GameData.LocalUserID;
        else if (data is string text)
            userId = text;
        else
        {
            displayWindow?.Invoke(false);
            return;
        }
        onInitFinish = displayWindow;
        // An injected repository wins over the one from the API instance. With neither there is
        // nothing to load, so the opening fails straight away.
        var users = Users ?? API.Instance?.User;
        if (users is null)
        {
            Report(false);
            return;
        }
        ShowSpinner();
        users.GetSpecificUser(userId, (ok, found) =>
        {
            // Hidden before the answer is examined, so the failure path cannot leave the spinner
            // up.
            HideSpinner();
            if (!ok || found is null)
            {
                Report(false);
                return;
            }
            // Success is not reported here: ShowUser starts the rank request, and that request
            // ends the opening.
            ShowUser(found, found._id == GameData.LocalUserID);
        });
    }

    private void Report(bool success)
    {
        // The field is cleared before the call, so one Open gets at most one answer. A later
        // ShowUser that reaches Report again finds null and does nothing.
        var finish = onInitFinish;
        onInitFinish = null;
        finish?.Invoke(success);
    }

    public void OpenVault()
    {
        // Income builds up while the game runs: the claim is read afresh, not taken from the start-up answer.
        if (API.Instance?.Claim is not { } claims)
        {
            OpenVault(false);
            return;
        }
        ShowSpinner();
        claims.GetClaim((_, claim) =>
        {
            // The spinner goes away in any case, but a window is opened only if the panel still
            // exists.
            HideSpinner();
            // A missing claim or an amount of 0 counts as nothing waiting and leads to the truck
            // upgrade window.
            if (!_hasBeenDestroyed)
                OpenVault(claim is { amount: > 0 });
        });
    }

    private void OpenVault(bool waiting)
    {
        if ((waiting ? claimWindow : upgradeTrucksWindow) is { } asset)
            OpenWindowAsset(asset, null);
    }

    /// <summary>
    /// Fills the panel for a record already in hand. It can run again for another player: the grid
    /// is rebuilt and the event subscription is renewed each time.
    /// </summary>
    public void ShowUser(GameUser shown, bool isLocal)
    {
        user = shown;
        var users = Users ?? API.Instance?.User;
        // Only visits to somebody else's panel are reported as profile views.
        if (!isLocal)
            users?.OnProfileViewed(shown._id, null);
        Set(TextUser, shown.nickName);
        // Without a picture the frame stays hidden rather than showing a blank square.
        UserPicture?.GameObject.SetActive(!string.IsNullOrEmpty(shown.profilePicturePath));
        if (UserPicture is not null && !string.IsNullOrEmpty(shown.profilePicturePath))
            users?.GetUserPicture(shown.profilePicturePath, new ImageElement(UserPicture));
        ShowFigures(shown);
        // Stands in until the rank request answers, so a previous player's rank does not linger.
        Set(TextRank, "-");
        ButtonFacebook?.SetActive(isLocal && !GameData.HasSocialConnection());
        ButtonBranches?.SetActive(isLocal);
        ButtonVault?.SetActive(isLocal);
        BuildGrid(shown, isLocal);
        // The player's own vault claim and other changes made from here show in its figures as they land.
        GameData.LocalUserUpdated -= OnLocalUserUpdated;
        if (isLocal)
            GameData.LocalUserUpdated += OnLocalUserUpdated;
        // Not awaited. ShowRankAsync catches and logs a failing request itself.
        _ = ShowRankAsync(shown._id);
    }

    private void OnLocalUserUpdated(object? sender, GameUserEventArgs args)
    {
        // The event may carry a record other than the one on display, so ids must match before the
        // figures are replaced.
        if (_hasBeenDestroyed || args.GameUser is not { } local || local._id != user?._id)
            return;
        user = local;
        ShowFigures(local);
    }

    private void ShowFigures(GameUser shown)
    {
        var users = Users ?? API.Instance?.User;
        // "C0" gives grouped digits without decimals plus the culture's currency sign, and the
        // dollar sign is then cut out: in en-US 12345 becomes "$12,345" and then "12,345".
        Set(TextCash, shown.softCurrency.ToString("C0", CultureInfo.CurrentCulture).Replace("$", "", StringComparison.Ordinal));
        Set(TextHardCurrency, shown.hardCurrency.ToString("#0", CultureInfo.CurrentCulture));
        Set(TextLevel, LocalizationManager.Instance.GetLocalizedValue("short_level") + " " + shown.level.ToString("##", CultureInfo.CurrentCulture));
        Set(TextPatrimony, shown.totalValue.ToString("C0", CultureInfo.CurrentCulture).Replace("$", "", StringComparison.Ordinal));
        // A level the repository does not know gives 0, which the bar below treats as empty
        // instead of dividing by it.
        var maxExp = users?.GetUserLevel(shown.level)?.maxExp ?? 0;
        Set(TextExperience, shown.experience.ToString("###0", CultureInfo.CurrentCulture) + " / " + maxExp.ToString("####", CultureInfo.CurrentCulture));
        if (experienceBar is not null)
            experienceBar.FillAmount = maxExp > 0 ? (float)(shown.experience / maxExp) : 0f;
        var images = GameData.Instance?.HeadquarterImages ?? [];
        // Levels count from 1 and the array from 0, so level 1 takes images[0]. A level beyond the
        // array keeps the picture already there.
        if (HeadquarterImage is not null && shown.level >= 1 && shown.level <= images.Length)
            HeadquarterImage.Sprite = images[shown.level - 1];
        Set(TextProperties, shown.propertiesCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Works in two steps: first it collects one entry per category and level, then it lays the
    /// entries out in rows. Category order comes from the repository, not from the player's record.
    /// </summary>
    private void BuildGrid(GameUser shown, bool isLocal)
    {
        // Destroying the rows takes their cells along, since the cells are created as children of
        // a row. Both lists are cleared with them so that they hold no destroyed objects.
        foreach (var row in Rows)
            Destroy(row.GameObject);
        Rows.Clear();
        Cells.Clear();
        if (chainHorizontalLayout is null || chainCell is null)
            return;
        // This layout serves only as a pattern: the new rows copy its size and hang from its
        // parent, while it stays hidden itself.
        chainHorizontalLayout.GameObject.SetActive(false);
        var categories = Categories ?? API.Instance?.Category;
        var entries = new List<(string Id, int Level, int Progress)>();
        foreach (var category in categories?.Categories ?? [])
        {
            if (LeftOut.Contains(category.Name))
                continue;
            var chains = shown.chains ?? [];
            if (chains.Any(c => c?.categories?.Any(e => e?._id == category.Id) ?? false))
            {
                // The index in chains is the level. A category found in chains[0] and chains[2]
                // yields two cells, at levels 0 and 2, each with its own count; one found nowhere
                // yields a single empty cell at level 0.
                for (var level = 0; level < chains.Length; level++)
                    foreach (var entry in chains[level]?.categories ?? [])
                        if (entry?._id == category.Id)
                            entries.Add((category.Id, level, entry.count));
            }
            else
                entries.Add((category.Id, 0, 0));
        }
        Transform? current = null;
        for (var i = 0; i < entries.Count; i++)
        {
            // A new row starts at every multiple of CellsPerRow: seven entries start rows at 0 and
            // 5, leaving two cells in the second. The first pass always creates a row, so current
            // is set before a cell uses it.
            if (i % CellsPerRow == 0)
            {
                var row = new GameObject("ChainRow", chainHorizontalLayout.Parent);
                row.Transform.SizeDelta = chainHorizontalLayout.SizeDelta;
                var layout = row.AddComponent<HorizontalLayoutGroup>();
                layout.Spacing = 12f;
                layout.ChildAlignment = TextAnchor.MiddleCenter;
                // The group only positions the cells. They keep the size they have from their
                // template.
                layout.ChildControlWidth = layout.ChildControlHeight = false;
                layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
                current = row.Transform;
                Rows.Add(current);
            }
            var cell = chainCell.Instantiate(current);
            cell.Init(entries[i].Id, entries[i].Level, entries[i].Progress, isLocal, OpenChain, categories);
            Cells.Add(cell);
        }
    }

    /// <summary>The older ranking takes this panel's place.</summary>
    public void OpenRanking()
    {
        if (rankingPanel is not null)
            CloseThenOpenWindow(rankingPanel, null);
    }

    public void OpenBranches()
    {
        if (branchesPanel is not null)
            OpenWindowAsset(branchesPanel, null);
    }

    private void OpenChain(string categoryId)
    {
        if (chainPopup is not null)
            OpenWindowAsset(chainPopup, categoryId);
    }

    /// <summary>
    /// The rank arrives last and ends the opening; a failed request keeps "-" and still ends it, so whoever
    /// waits for the panel is not left waiting.
    /// </summary>
    private async Task ShowRankAsync(string userId)
    {
        ShowSpinner();
        Response<MyRankingDto>? answer = null;
        try
        {
            // The default client is created inside the lambda, so an injected GlobalRank means
            // none is built.
            var source = GlobalRank ?? (id => new RankingRepository().GetUserGlobalRankAsync(id));
            answer = await source(userId);
        }
        catch (Exception exception)
        {
            // The exception ends here and answer stays null, which sends the method down the "-"
            // branch below.
            Log.Exception(exception, "the global rank of the headquarters panel");
        }
        finally
        {
            HideSpinner();
        }
        // The await may outlast the panel, whose texts must not be touched after that.
        if (_hasBeenDestroyed)
            return;
        if (answer is { IsOK: true, Data: { } rank })
            Set(TextRank, rank.Position.ToString(CultureInfo.InvariantCulture));
        else
            Set(TextRank, "-");
        Report(true);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    protected override void OnDestroy()
    {
        _hasBeenDestroyed = true;
        // The event belongs to GameData, which outlives the panel. Without this line it would keep
        // a reference to the destroyed panel and go on calling it.
        GameData.LocalUserUpdated -= OnLocalUserUpdated;
        base.OnDestroy();
    }

    /// <summary>
    /// Lets the user repository draw into an engine image through IImageElement. Reads and writes
    /// go straight to the wrapped image.
    /// </summary>
    private sealed class ImageElement(Image image) : IImageElement
    {
        public Sprite? Sprite { get => image.Sprite; set => image.Sprite = value; }
        public Color Color { get => image.Color; set => image.Color = value; }
    }
}
