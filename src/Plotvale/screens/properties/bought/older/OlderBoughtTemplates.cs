/*
 * Builds the older bought window and the older rating window in code, each as a template whose
 * lambda creates the controller, lays out its widgets and wires the buttons. The lambdas only
 * assign widgets to the controller's fields; the building's picture, name, value and branch start
 * out empty and are left for the controller to fill. The bought window also receives the templates
 * it may open next: transfer, upgrade highlight and rating.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Tutorial;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Bought.Older;

/// <summary>The older bought window and the older rating window it may lead on to.</summary>
public static class OlderBoughtTemplates
{
    /// <summary>
    /// Content width: the panel is 80 wider, 940, which the paddings of 40 on the left and right
    /// bring back to 860.
    /// </summary>
    private const float Width = 860f;

    /// <summary>A card tinted with the category's colour: the building in its frame, the icon on its badge, the branch it went to.</summary>
    public static WindowAsset PropertyBought { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("PropertyBoughtPriority", parent =>
    {
        var window = WindowLayout.Root<PropertyBoughtPriorityController>(parent, "PropertyBoughtPriority", dim: true);
        // The height is 0 because the ContentSizeFitter added below sets it from the stacked rows.
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 0f));
        window.animationRoot = panel;
        window.propertyTransferEmergent = Transfer.TransferWindowTemplates.OlderEmergent;
        Stack(panel.GameObject, 20f, new RectOffset(40, 40, 60, 56));
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        window.background = Picture(panel, "Background", Vector2.Zero, Vector2.Zero, Color.white, 40f);
        window.background.Transform.Stretch(10, 10, 10, 10);
        // Keeps the background out of the stack, so it spans the panel with a margin of 10 instead
        // of taking up a row.
        window.background.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Also left out of the stack, otherwise the close button would become its first row.
        WindowLayout.CloseButton(panel).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "property_bought_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 120f, 90f)));
        var frame = new GameObject("Frame", panel);
        WindowLayout.Place(frame.Transform, Vector2.Zero, new Vector2(520f, 320f));
        // The border is 520 by 320 and the inside 496 by 296 on the same centre, which leaves a
        // coloured rim of 12 all round.
        window.border = Picture(frame.Transform, "Border", Vector2.Zero, new Vector2(520f, 320f), Palette.Primary, 36f);
        Picture(frame.Transform, "Inside", Vector2.Zero, new Vector2(496f, 296f), Palette.Panel, 28f);
        window.propertyImage = Picture(frame.Transform, "Building", Vector2.Zero, new Vector2(260f));
        // The frame reaches 260 to the side and 160 up from its centre; a badge of 120 centred at
        // (-230, 130) therefore sticks out 30 past the left and the top edge. The icon shares that
        // centre.
        window.categoryBackground = Picture(frame.Transform, "CategoryBadge", new Vector2(-230f, 130f), new Vector2(120f), Palette.Primary, 60f);
        window.categoryImage = Picture(frame.Transform, "CategoryIcon", new Vector2(-230f, 130f), new Vector2(80f));
        window.propertyName = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(Width - 80f, 80f)));
        // Turns markup off so that a name containing tags shows them as typed.
        window.propertyName.RichText = false;
        window.propertyValue = OneLine(WindowLayout.Label(panel, "Value", "", new TextStyle(48f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(Width - 80f, 70f)));
        window.assignedBranch = OneLine(WindowLayout.Label(panel, "AssignedBranch", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f)));

        // Two buttons of 360 take 720 of the row's 820, leaving room for the gap between them.
        var buttons = Line(panel, "Buttons", new Vector2(Width - 40f, 130f), 40f);
        window.moveToAnotherBranchButton = WindowLayout.LocalizedButton(buttons.Transform, "MoveButton", "btn_move_branch", Vector2.Zero, new Vector2(360f, 120f), primary: false);
        window.moveToAnotherBranchButton.OnClick.AddListener(window.TransferPropertyToAnotherBranch);
        // Closes the controller directly, so anything that follows a purchase has to start from
        // its Close.
        WindowLayout.LocalizedButton(buttons.Transform, "DoneButton", "btn_great", Vector2.Zero, new Vector2(360f, 120f)).OnClick.AddListener(window.Close);

        window.upgradeHighlight = TutorialHelperTemplates.UpgradeHighlight;
        // Read when the lambda runs. Static initialisers run from top to bottom, so Rate is still
        // null while PropertyBought is being created, and this template must not be built before
        // both are.
        window.rate = Rate;
        return window;
    }));

    /// <summary>The older rating window: the slider starts full, and rating sends the player on.</summary>
    public static WindowAsset Rate { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("RatePriority", parent =>
    {
        var window = WindowLayout.Root<RatePriorityController>(parent, "RatePriority", dim: true);
        (_, window.ratingSlider, var rate) = SettingsTemplates.RateRows(window);
        // The slider is already stored on the window at this point, so it is there by the first
        // press.
        rate.OnClick.AddListener(window.ProcessRating);
        return window;
    }));
}
