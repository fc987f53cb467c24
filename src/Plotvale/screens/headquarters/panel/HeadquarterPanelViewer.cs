/*
 * Shows a player's business card on the headquarters panel and turns button clicks into presenter
 * calls. HeadquarterPanelWindow.Open passes the presenter in through SetPresenter before it gives
 * this view to the presenter, so the presenter's services are already in use when Constructor
 * fills the panel. Constructor writes the texts, pictures, level cards and mission progress from
 * one UserBusinessCard. Awake attaches the click listeners, which look up the presenter only when
 * clicked, so it does not matter whether Awake or SetPresenter comes first. Image, text and button
 * references may be null, and a missing one is skipped.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Avatars;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Headquarters.Panel;

public sealed class HeadquarterPanelViewer : Behaviour, IHeadquarterPanelView
{
    public Image? _userCountry, _userPicture, _userBackground;
    public Text? _textUser, _textLevel, _textSoftCurrency, _textOwnedProperties, _textRentedProperties, _textBranches, _textHourlyIncome, _textBonusChain, _textGlobalRank, _textLocalRank;
    public LevelDisplay? levelDisplay;
    public MissionsHeadquarters? missionsHeadquarters;
    public HeadQuarterUsersAssetSetter? assetSetter;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;

    // The presenter's services when it has its own (a test's), else the viewer's.
    private ServiceLocator ServicesInUse => (_presenter as HeadquarterPanelPresenter)?.Services ?? Services;
    public Button? bonusChainButton, shopButton, globalRankingButton, localRankingButton, ownedPropertiesButton, rentedPropertiesButton, branchesButton, missionsButton, selectCoinbertButton, selectBackgroundButton, chainsButton;
    public FeatureData? rankingFeature, bonusChainFeature, branchesFeature = GameFeatures.Branches, artSelectFeature = GameFeatures.ArtSelect;
    private IHeadquarterPanelPresenter? _presenter;

    /// <summary>
    /// Coinbert and Background are read back from the images on screen, so they reflect the last
    /// UpdateSelections and are null when the image is missing.
    /// </summary>
    public Sprite? Coinbert => _userPicture?.Sprite;
    public Sprite? Background => _userBackground?.Sprite;
    public FeatureData? BonusChainFeatureData => bonusChainFeature;
    public FeatureData? BranchesFeatureData => branchesFeature;
    public FeatureData? RankingFeatureData => rankingFeature;
    public FeatureData? ArtSelectFeatureData => artSelectFeature;

    public void SetPresenter(IHeadquarterPanelPresenter presenter) => _presenter = presenter;

    /// <summary>
    /// Null is written through as well, so passing it for a sprite clears that picture instead of
    /// keeping the old one.
    /// </summary>
    public void UpdateSelections(Sprite? coinbert, Sprite? background)
    {
        if (_userPicture is not null) _userPicture.Sprite = coinbert;
        if (_userBackground is not null) _userBackground.Sprite = background;
    }

    /// <summary>
    /// An ordinary method despite its name, reached through IHeadquarterPanelView. It needs the
    /// presenter set beforehand, because ServicesInUse falls back to the viewer's own locator
    /// without one.
    /// </summary>
    public void Constructor(UserBusinessCard card, bool isLocalUser)
    {
        // On another player's card these buttons stay visible but cannot be pressed, while the two
        // art selection buttons below are hidden altogether.
        foreach (var button in new[] { missionsButton, globalRankingButton, localRankingButton, rentedPropertiesButton, shopButton, bonusChainButton, branchesButton, ownedPropertiesButton })
        {
            if (button is not null)
                button.Interactable = isLocalUser;
        }
        selectCoinbertButton?.GameObject.SetActive(isLocalUser);
        selectBackgroundButton?.GameObject.SetActive(isLocalUser);
        // The services go in before Setup, since Setup builds its cards at once and passes them
        // this locator for the category lookup.
        if (levelDisplay is not null)
            levelDisplay.Services = ServicesInUse;
        levelDisplay?.Setup(card.Level);
        // Other players' names are shown as typed, never read as markup.
        Set(_textUser, card.NickName ?? "");
        Set(_textLevel, card.Level.ToString(CultureInfo.InvariantCulture));
        Set(_textBranches, card.BranchesCount.ToString(CultureInfo.InvariantCulture));
        // With no owned properties the button disappears, for the local player too; the count text
        // is still set to 0.
        ownedPropertiesButton?.GameObject.SetActive(card.OwnedPropertiesCount > 0);
        Set(_textOwnedProperties, card.OwnedPropertiesCount.ToString(CultureInfo.InvariantCulture));
        Set(_textSoftCurrency, card.Networth.ToStringPrice(2));
        Set(_textHourlyIncome, card.HourlyIncome.ToStringPrice(2));
        Set(_textBonusChain, card.ChainsHourlyIncome.ToStringPrice(2));
        Set(_textRentedProperties, card.RentedPropertiesCount.ToString(CultureInfo.InvariantCulture));
        // A rank is shown only from one rented property upwards: with 0 rented both ranks read
        // "-", whatever positions the card carries.
        var ranked = card.RentedPropertiesCount >= 1;
        Set(_textGlobalRank, ranked ? card.GlobalRankPosition.ToString(CultureInfo.InvariantCulture) : "-");
        Set(_textLocalRank, ranked ? card.LocalRankPosition.ToString(CultureInfo.InvariantCulture) : "-");
        // Without loaded game data the pictures stay as they are. With it, an id that yields no
        // entry passes a null sprite, which blanks that picture.
        if (GameData.Instance?.Avatars is ScriptableAvatar avatars)
            UpdateSelections(avatars.GetCoinbertById(card.ProfilePhotoIndex)?.Option.sprite, avatars.GetBackgroundById(card.BackgroundPhotoIndex)?.Option.sprite);
        if (_userCountry is not null)
            _userCountry.Sprite = card.CountryCode.ToCountryFlag();
        UpdateMissions(card);
        assetSetter?.SetAssets(isLocalUser);
    }

    /// <summary>
    /// Joins two sources: the card's section tells which section is current and how many missions
    /// are done, while the missions service supplies its design, name, colour and total. With 2 of
    /// 8 missions completed, UpdateView shows 25%. If either source has nothing, the method returns
    /// early and the mission block keeps its previous content.
    /// </summary>
    private void UpdateMissions(UserBusinessCard card)
    {
        // The pattern also rejects a section whose Section id is null, so id is a real value in
        // the lookup below.
        if (missionsHeadquarters is null || MissionsHeadquarters.SectionToShow(card.Sections) is not { Section: { } id } shown)
            return;
        if (ServicesInUse.GetService<IMissionsService>()?.GetSection(id) is not { } section)
            return;
        missionsHeadquarters.UpdateView(section.ConstructionData.MarkerDesign, LocalizationManager.Instance.GetLocalizedValue(section.NameKey ?? ""),
            section.ConstructionData.GlowColor, section.MissionsCount, shown.MissionsCompleted, 0);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    /// <summary>
    /// The listener reads _presenter at click time, so a presenter set later takes over without
    /// wiring again, and a click before any is set does nothing.
    /// </summary>
    private void Wire(Button? button, Func<IHeadquarterPanelPresenter, Task> action) =>
        button?.OnClick.AddListener(() =>
        {
            // The concrete presenter gets the action through its own Run; any other implementation
            // has it started directly with the task discarded, so a failure in that task does not
            // reach the click handler.
            if (_presenter is HeadquarterPanelPresenter concrete)
                concrete.Run(() => action(concrete));
            else if (_presenter is not null)
                _ = action(_presenter);
        });

    protected override void Awake()
    {
        Wire(shopButton, p => p.OpenShop());
        Wire(globalRankingButton, p => p.OpenRanking(false));
        Wire(localRankingButton, p => p.OpenRanking(true));
        Wire(rentedPropertiesButton, p => p.OpenProperties(true));
        Wire(ownedPropertiesButton, p => p.OpenProperties(false));
        Wire(branchesButton, p => p.OpenBranches());
        Wire(missionsButton, p => p.OpenMissions());
        Wire(selectCoinbertButton, p => p.OpenArtSelector(true));
        Wire(selectBackgroundButton, p => p.OpenArtSelector(false));
        Wire(bonusChainButton, p => p.OpenBonusChain());
        // OpenChains is not part of IHeadquarterPanelPresenter, hence the type test; another
        // implementation gets a completed task and nothing opens.
        Wire(chainsButton, p => p is HeadquarterPanelPresenter concrete ? concrete.OpenChains() : Task.CompletedTask);
    }
}
