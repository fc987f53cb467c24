using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;

namespace Plotvale.Scripts.Headquarters.Panel;

/// <summary>The twenty level cards, levels 1 to 20 in order.</summary>
public sealed class LevelDisplay : Behaviour
{
    public Transform? content;
    public readonly List<HQCard> cards = [];

    public void Setup(int level)
    {
        if (content is null)
            return;
        foreach (var card in cards)
            Destroy(card.GameObject);
        cards.Clear();
        for (var cardLevel = 1; cardLevel <= HQCardFactory.Levels; cardLevel++)
            cards.Add(HQCardFactory.CreateHQCard(content, cardLevel, level, Services));
        StartIndex = Math.Clamp(level - 1, 0, cards.Count - 1);
        _scrollPending = true;
    }

    // The grid lays its cards out during the frame; the start card can be scrolled to once it has.
    private bool _scrollPending;

    protected override void LateUpdate()
    {
        if (!_scrollPending || scroll is null)
            return;
        _scrollPending = false;
        var rows = (cards.Count + columns - 1) / columns;
        scroll.VerticalNormalizedPosition = rows <= 1 ? 1f : 1f - StartIndex / columns / (float)(rows - 1);
    }

    public ScrollRect? scroll;
    public ServiceLocator Services { get; set; } = ServiceLocator.Instance;
    public int columns = 5;

    /// <summary>The card the display starts at: the player's own level.</summary>
    public int StartIndex { get; private set; }
}
