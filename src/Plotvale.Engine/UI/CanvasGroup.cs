namespace Plotvale.Engine.UI;

/// <summary>Fades a subtree and decides whether it takes pointer input; children inherit it.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one no longer apply.</summary>
    public bool IgnoreParentGroups { get; set; }
}
