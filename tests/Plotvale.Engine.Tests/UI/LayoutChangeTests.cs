/*
 * Checks when a frame lays out a scrolled list of 30 rows, and that its result matches a forced
 * full layout. A counting component on the content registers with the layout system and records
 * the passes that reach it. One test expects the count to stand still while the list rests or
 * scrolls. The other applies a change, steps the host, records the rectangles and compares them
 * with those after a forced rebuild. The test framework builds a new instance for each case, so
 * one change does not leak into the next.
 */
using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

/// <summary>The frame's layout runs only after a change, and then leaves every rectangle where a full layout puts it.</summary>
public sealed class LayoutChangeTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly RectTransform _content;
    private readonly List<RectTransform> _rows = [];
    private readonly Counter _counter;

    /// <summary>Counts the frame's layout passes over the list.</summary>
    private sealed class Counter : Behaviour, ILayoutSelfController
    {
        public int Passes { get; private set; }

        /// <summary>
        /// Passes reach this component through the registration, which is dropped again on disable.
        /// </summary>
        protected override void OnEnable() => LayoutRebuilder.Register(this);

        protected override void OnDisable() => LayoutRebuilder.Unregister(this);

        public void SetLayoutHorizontal() => Passes++;

        /// <summary>
        /// Left empty so that a pass covering both axes adds one to the count, not two.
        /// </summary>
        public void SetLayoutVertical() { }
    }

    /// <summary>A list in a scrolled viewport: rows of a label and a badge, the content fitted to them.</summary>
    public LayoutChangeTests()
    {
        var canvas = Canvas.Create();
        var viewport = new GameObject("viewport", canvas.Transform).Transform;
        viewport.SizeDelta = new Vector2(600, 800);
        viewport.GameObject.AddComponent<RectMask>();
        _content = new GameObject("content", viewport).Transform;
        // Anchors the content across the viewport's top edge with the pivot there too. The content
        // therefore grows downwards as rows are added, and its width follows the viewport, which
        // the narrower viewport case relies on.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1);
        var list = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildForceExpandHeight = false;
        // Fits the content's height to its rows, so a change in one row's height also reaches the
        // content's own rectangle.
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = _content;
        scroll.Horizontal = false;
        _counter = _content.GameObject.AddComponent<Counter>();
        for (var i = 0; i < 30; i++)
            AddRow(i);
        // Lets the first layout settle, so the pass count a test reads at its start does not
        // include building the list.
        _host.StepFrames(3);
    }

    public void Dispose() => _host.Dispose();

    private ScrollRect Scroll => _content.Parent!.GameObject.GetComponent<ScrollRect>()!;

    /// <summary>
    /// The label must be created before the badge, because the lookups below find them as child 0
    /// and child 1. The label takes the spare width through its flexible size of 1, while the badge
    /// asks for 80.
    /// </summary>
    private RectTransform AddRow(int i)
    {
        var row = new GameObject($"row {i}", _content).Transform;
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new RectOffset(10, 10, 6, 6);
        line.ChildForceExpandWidth = false;
        line.ChildForceExpandHeight = false;
        var label = new GameObject("label", row).AddComponent<Text>();
        label.Value = $"Row {i}";
        label.Wrap = false;
        label.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var badge = new GameObject("badge", row).AddComponent<Image>();
        badge.GameObject.AddComponent<LayoutElement>().PreferredWidth = 80;
        _rows.Add(row);
        return row;
    }

    /// <summary>
    /// Walks the tree depth first, parents before children, and records the name with two opposite
    /// corners, which fix an unrotated rectangle. The corner buffer is shared by the whole walk;
    /// this works because the values are copied into the tuple before the next visit overwrites
    /// them.
    /// </summary>
    private List<(string, Vector3, Vector3)> Rects()
    {
        var all = new List<(string, Vector3, Vector3)>();
        var corners = new Vector3[4];
        void Visit(Transform t)
        {
            ((RectTransform)t).GetWorldCorners(corners);
            all.Add((t.GameObject.Name, corners[0], corners[2]));
            foreach (var child in t.Children)
                Visit(child);
        }
        Visit(_content);
        return all;
    }

    /// <summary>
    /// Scrolls from 1 down to 0 in eleven steps of 0.1. Moving the content changes no size, so the
    /// count must not rise.
    /// </summary>
    [Fact]
    public void A_still_or_scrolling_list_is_not_laid_out_again()
    {
        var passes = _counter.Passes;
        _host.StepFrames(5);
        for (var i = 0; i <= 10; i++)
        {
            Scroll.VerticalNormalizedPosition = 1f - i / 10f;
            _host.Step();
        }
        Assert.Equal(passes, _counter.Passes);
        // Proves that the list really reached the bottom; without it, a scroll that did nothing
        // would also leave the count unchanged.
        Assert.Equal(0f, Scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Pairs a name for the failure message with an action on the test instance. The actions are
    /// built statically, before an instance exists, so they take it as an argument and reach its
    /// private rows and helpers through it.
    /// </summary>
    public static TheoryData<string, Action<LayoutChangeTests>> Changes => new()
    {
        { "a longer label", t => t.Label(3).Value = "A much longer label that pushes the badge along" },
        { "a bigger font", t => t.Label(4).FontSize = 60 },
        { "a row hidden", t => t._rows[2].GameObject.SetActive(false) },
        { "a row added", t => t.AddRow(30) },
        { "a row moved to the top", t => t._rows[9].SetAsFirstSibling() },
        { "a row taken out of the layout", t => t._rows[5].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true },
        { "a badge taller", t => t._rows[1].GetChild(1).GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 140 },
        { "the padding", t => t._rows[0].GameObject.GetComponent<HorizontalLayoutGroup>()!.Padding.Top = 40 },
        { "the spacing", t => t._content.GameObject.GetComponent<VerticalLayoutGroup>()!.Spacing = 30 },
        { "the viewport narrower", t => ((RectTransform)t._content.Parent!).SizeDelta = new Vector2(400, 800) },
        { "a group switched off", t => t._rows[6].GameObject.GetComponent<HorizontalLayoutGroup>()!.Enabled = false },
        { "a badge given a sprite", t => t.Badge(7).Sprite = IconLibrary.Shared.GetSprite("game/house", 64) },
        { "a row moved by hand inside the list", t => t._rows[8].AnchoredPosition += new Vector2(0, 300) },
        { "a row destroyed", t => EngineObject.Destroy(t._rows[4].GameObject) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_list_is_where_a_full_layout_puts_it(string name, Action<LayoutChangeTests> change)
    {
        var passes = _counter.Passes;
        change(this);
        _host.StepFrames(2);
        // Must be read before the forced rebuild, which moves anything the frames left out of
        // place. A rectangle the frames missed then differs between the two lists.
        var stepped = Rects();
        LayoutRebuilder.ForceRebuildLayoutImmediate(_content);
        Assert.True(_counter.Passes > passes, name);
        Assert.Equal(Rects(), stepped);
    }

    /// <summary>
    /// Relies on the child order set when the row is built, as does the badge lookup below.
    /// </summary>
    private Text Label(int row) => _rows[row].GetChild(0).GameObject.GetComponent<Text>()!;

    private Image Badge(int row) => _rows[row].GetChild(1).GameObject.GetComponent<Image>()!;
}
