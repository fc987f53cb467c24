using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>Marks the language the game speaks now in a languages list: a tick and the bright face.</summary>
public sealed class CurrentLanguageMark : Behaviour
{
    public GameObject? tick;
    public Image? face;

    public bool IsShown => tick is { ActiveSelf: true };

    /// <summary>Adds the mark, hidden, to a list button.</summary>
    public static CurrentLanguageMark Add(Button button, float width)
    {
        var mark = button.GameObject.AddComponent<CurrentLanguageMark>();
        mark.face = button.TargetGraphic as Image;
        mark.tick = WindowLayout.Icon(button.Transform, "tabler/check", 60f, Color.white, new Vector2(width / 2f - 60f, 4f)).GameObject;
        mark.tick.SetActive(false);
        return mark;
    }

    public void Show(string language)
    {
        var current = language == LocalizationManager.Instance.Language;
        tick?.SetActive(current);
        if (face is not null)
            face.Sprite = current ? UiStyles.PrimaryButton : UiStyles.SecondaryButton;
    }
}
