using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Styles;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>
/// The game's illustrated help, one topic per window that carries an info button: three lines of a picture
/// and a title with its explanation, the pictures alternating sides.
/// </summary>
public static class HelpTopics
{
    private const int IconPixels = 128;

    private static readonly (InfoType Type, string Key, Color Colour, string[] Icons)[] Topics =
    [
        (InfoType.WORKERS, "workers", Palette.Primary, ["tabler/users", "tabler/clock", "tabler/bolt"]),
        (InfoType.PROPERTIES, "properties", Palette.SoftCurrency, ["tabler/building", "tabler/cash", "tabler/tool"]),
        (InfoType.BRANCHES, "branches", Palette.Secondary, ["tabler/map-pin", "tabler/chart-bar", "tabler/arrow-up"]),
        (InfoType.EXPLORATION, "exploration", Palette.Primary, ["tabler/drone", "tabler/satellite", "tabler/target"]),
        (InfoType.AUCTION, "auction", Palette.AccentGold, ["tabler/hammer", "tabler/clock", "tabler/bolt"]),
        (InfoType.DAILYWEEKLY, "dailyweekly", Palette.HardCurrency, ["tabler/calendar", "tabler/check", "tabler/gift"]),
        (InfoType.RENTINGCONTRACT, "rentingcontract", Palette.Secondary, ["tabler/briefcase", "tabler/cash", "tabler/share"]),
    ];

    private static readonly Lazy<InfoButtonDataProvider> Help = new(Build);

    private static WindowTemplate? _popup;

    /// <summary>Every topic's pages; a topic's keys are "info_" + its name + "_" + the line + "_title" and "_txt".</summary>
    public static InfoButtonDataProvider Provider => Help.Value;

    /// <summary>The help popup over <see cref="Provider"/>, the one the info buttons open by its presenter.</summary>
    public static WindowTemplate Popup => _popup ??= WindowTemplates.InfoButtonPopup(Provider);

    public static IEnumerable<InfoType> Covered => Topics.Select(t => t.Type);

    public static string TitleKey(string topic, int line) => $"info_{topic}_{line}_title";

    public static string TextKey(string topic, int line) => $"info_{topic}_{line}_txt";

    private static InfoButtonDataProvider Build() => new()
    {
        infoButtonDatas = [.. Topics.Select(topic => new InfoButtonData
        {
            type = topic.Type,
            pages = [new Page { pageType = PageType.slice, infoSlots = [.. topic.Icons.Select((icon, i) => Line(topic.Key, topic.Colour, icon, i))] }],
        })],
    };

    private static SlicedInfoSlotData Line(string topic, Color colour, string icon, int index) => new()
    {
        icon = IconLibrary.Shared.TryGetSprite(icon, IconPixels, Color.white, out var sprite) ? sprite : null,
        background = NineSliceSprites.Create(new NineSliceStyle
        {
            CornerRadius = IconPixels / 2, FillTop = Color.Lerp(colour, Color.white, 0.2f), FillBottom = colour,
        }),
        title = TitleKey(topic, index + 1),
        subTitle = TextKey(topic, index + 1),
        imagePosition = index % 2 == 0 ? InfoSlotImagesPosition.LEFT : InfoSlotImagesPosition.RIGHT,
    };
}
