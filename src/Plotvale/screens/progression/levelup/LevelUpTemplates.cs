using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.HelperClasses;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.Priority.LevelUpWindow;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.WindowButtons;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.LevelUp;

/// <summary>The level-up window: a column whose rows collapse when they have nothing to show.</summary>
public static class LevelUpTemplates
{
    public const int FeatureSlots = 4;

    public static WindowTemplate Window { get; } = WindowTemplate.Create("LevelUpWindow", parent =>
    {
        var window = WindowLayout.Root<LevelUpWindow>(parent, "LevelUpWindow", dim: true);
        var view = window.GameObject.AddComponent<LevelUpWindowView>();
        window.view = view;
        window.animationRoot = Body(window, view);
        return window;
    });

    /// <summary>The older window: the same card without the feature rows, which it never fills.</summary>
    public static WindowAsset PriorityWindow { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("LevelUpPriorityWindow", parent =>
    {
        var window = WindowLayout.Root<LevelUpPriorityController>(parent, "LevelUpPriorityWindow", dim: true);
        // The card's parts are laid out by the view, which then hands them over and goes.
        var view = window.GameObject.AddComponent<LevelUpWindowView>();
        Body(window, view);
        foreach (var row in view.unlocableRoot)
            row.SetActive(false);
        window.playerSection = view.playerSection;
        window.categorySection = view.categorySection;
        window.referralSection = view.referralSection;
        window.doneButton = view.doneButton;
        window.ratePriority = SettingsTemplates.Rate;
        EngineObject.Destroy(view);
        return window;
    }));

    private static RectTransform Body(WindowBase window, LevelUpWindowView view)
    {
        // The card fits its rows, so a level that unlocks little leaves no empty band above the button.
        // Only its button closes it.
        var panel = LayoutKit.FittedDialog(window, 880f, "tabler/star", Palette.AccentGold, "level_up_title", 780f, closable: false);

        var column = new GameObject("Rows", panel).Transform;
        WindowLayout.Place(column, Vector2.Zero, new Vector2(780f, 0f));
        LayoutKit.FitColumn(column.GameObject, spacing: 16f);
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        view.playerSection = Section(column, "Player", 260f, new TextStyle(120f, true, Palette.AccentGold), 220f);
        // The caption belongs to the category row, so it goes when no category unlocks.
        view.categorySection = Section(column, "Category", 140f, UiStyles.Body, 120f, "level_up_new_category");
        var roots = new List<GameObject>();
        var names = new List<Text>();
        var (backgrounds, icons, frames) = (new List<Image>(), new List<Image>(), new List<Image>());
        for (var i = 0; i < FeatureSlots; i++)
        {
            var row = Row(column, "Feature" + i, 84f);
            var line = LayoutKit.Line(row.Transform, "Line", new Vector2(740f, 84f), 10f);
            // The feature's disc, its icon and its ring, as the headquarters' level cards draw them.
            var badge = new GameObject("Badge", line.Transform);
            badge.Transform.SizeDelta = new Vector2(80f);
            backgrounds.Add(LayoutKit.Picture(badge.Transform, "Background", Vector2.Zero, new Vector2(80f)));
            icons.Add(LayoutKit.Picture(badge.Transform, "Icon", Vector2.Zero, new Vector2(52f)));
            frames.Add(LayoutKit.Picture(badge.Transform, "Frame", Vector2.Zero, new Vector2(80f)));
            names.Add(WindowLayout.Label(line.Transform, "Name", "", UiStyles.Body, Vector2.Zero, new Vector2(650f, 70f), HorizontalTextAlignment.Left));
            roots.Add(row);
        }
        view.unlocableRoot = [.. roots];
        view.unlockableBackgrounds = [.. backgrounds];
        view.unlockableIcons = [.. icons];
        view.unlockableFrames = [.. frames];
        view.unlockableNameKeys = [.. names];
        view.referralSection = Section(column, "Referral", 140f, UiStyles.Body, 120f);

        view.doneButton = WindowLayout.LocalizedButton(panel, "DoneButton", "btn_great", Vector2.Zero, new Vector2(420f, 130f));
        view.doneButton.GameObject.AddComponent<CloseWindowButton>();
        return panel;
    }

    private static GameObject Row(Transform column, string name, float height)
    {
        var row = new GameObject(name, column);
        row.Transform.SizeDelta = new Vector2(780f, height);
        var element = row.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.PreferredWidth = 780f;
        return row;
    }

    /// <summary>A picture beside its text; a caption, when given, sits over the text on the same side.</summary>
    private static InformationSection Section(Transform column, string name, float height, TextStyle style, float picture, string? captionKey = null)
    {
        var row = Row(column, name, height);
        // The picture's slot is as wide as the largest picture, so every section's text starts at one edge.
        var line = LayoutKit.Line(row.Transform, "Line", new Vector2(740f, height), 0f);
        var slot = new GameObject("PictureSlot", line.Transform);
        slot.Transform.SizeDelta = new Vector2(220f, height);
        var holder = new GameObject("Picture", slot.Transform);
        WindowLayout.Place(holder.Transform, Vector2.Zero, new Vector2(picture));
        var image = holder.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = Color.clear;
        var words = line.Transform;
        if (captionKey is not null)
        {
            words = LayoutKit.FittedStack(line.Transform, "Words", 520f).Transform;
            WindowLayout.LocalizedLabel(words, "NewCategory", captionKey, UiStyles.Caption, Vector2.Zero, new Vector2(520f, 40f));
        }
        var text = WindowLayout.Label(words, "Text", "", style, Vector2.Zero, new Vector2(520f, height - (captionKey is null ? 0f : 40f)));
        var section = row.AddComponent<InformationSection>();
        (section.textUI, section.image) = (text, image);
        return section;
    }
}
