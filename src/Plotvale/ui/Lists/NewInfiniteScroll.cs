using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Lists;

/// <summary>Fills a row item for the entry at an absolute position.</summary>
public delegate void FillPooleable<in T>(int index, T item);

/// <summary>Supplies a fresh row item.</summary>
public delegate T GetItemCallback<out T>();

/// <summary>Gives a row item back.</summary>
public delegate void DeactivateItemCallback<in T>(T item);

/// <summary>
/// A recycling list over a scroll view: however long the list, only <c>itemPageSize</c> row items exist. The
/// content is sized as if every entry were there, the layout's top padding pushes the live items to the
/// visible rows, and items leaving one end are refilled at the other. The owner calls <see cref="Update"/>
/// every frame; a step touches only the items that cross the window's edge and allocates nothing.
/// </summary>
public class NewInfiniteScroll<T> where T : Component
{
    public const string DuplicateKeyMessage = " An item with the same key has already been added. Key: {0}";
    public const string MissingKeyMessage = "Key: {0},The given key was not present in the dictionary. [Stack] {1}";

    /// <summary>The options of <see cref="Init(int, Settings)"/>.</summary>
    public sealed class Settings
    {
        /// <summary>Row height; when absent the first item is measured.</summary>
        public float? ItemHeight { get; set; }

        public int Columns { get; set; } = 1;

        public int InitialPosition { get; set; }

        public int InitialFocus { get; set; }

        public float HeightOffset { get; set; }

        /// <summary>First position of the list; positions below it are not shown.</summary>
        public int RowsSkipped { get; set; }
    }

    private readonly RectTransform _entriesContainer;
    private int _itemPageSize;
    private readonly ScrollRect? _scrollRect;
    private readonly LayoutGroup? _layoutGroup;
    private readonly FillPooleable<T> _fillPooleable;
    private readonly GetItemCallback<T> _getItem;
    private readonly DeactivateItemCallback<T> _deactivateItem;
    private readonly float _paddingMultiplier;
    private readonly Dictionary<int, T> _items;
    private int _initialTopPadding;
    private int _verticalPading;
    private bool _initialized;
    private int _currentFocusRow;
    private int _firstItem;
    private int _lastItem;
    private float _itemHeight;
    private int _columns = 1;
    private float _heightOffset;
    private int _skippedEntries;

    public NewInfiniteScroll(RectTransform entriesContainer, FillPooleable<T> dataFillPooleable, GetItemCallback<T> getItem,
        DeactivateItemCallback<T> deactivateItem, float paddingMultiplier = 1f, int itemPageSize = 20)
    {
        ArgumentNullException.ThrowIfNull(entriesContainer);
        ArgumentNullException.ThrowIfNull(dataFillPooleable);
        ArgumentNullException.ThrowIfNull(getItem);
        ArgumentNullException.ThrowIfNull(deactivateItem);
        _entriesContainer = entriesContainer;
        _fillPooleable = dataFillPooleable;
        _getItem = getItem;
        _deactivateItem = deactivateItem;
        _paddingMultiplier = paddingMultiplier;
        _itemPageSize = Math.Max(1, itemPageSize);
        _items = new Dictionary<int, T>(_itemPageSize * 2);
        _scrollRect = entriesContainer.GameObject.GetComponentInParent<ScrollRect>(true);
        _layoutGroup = entriesContainer.GameObject.GetComponent<LayoutGroup>();
    }

    public int TotalEntries { get; private set; }

    public int CurrentFocusRow => _currentFocusRow;

    public bool Initialized => _initialized;

    /// <summary>Live row items; never more than <see cref="ItemPageSize"/>.</summary>
    public int LiveItems => _items.Count;

    public int ItemPageSize => _itemPageSize;

    public int FirstItem => _firstItem;

    public int LastItem => _lastItem;

    public float PaddingMultiplier => _paddingMultiplier;

    /// <summary>The last position shown: the list counts <see cref="TotalEntries"/> positions from the first one.</summary>
    private int LastPosition => _skippedEntries + TotalEntries - 1;

    private float ViewportHeight => (_scrollRect?.Viewport ?? _scrollRect?.Transform ?? _entriesContainer.Parent as RectTransform)?.Rect.Height ?? 0f;

    private float RowStride => _itemHeight + _verticalPading;

    public void Init(int totalEntries, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _skippedEntries = Math.Max(0, settings.RowsSkipped);
        settings.ItemHeight ??= 0f;
        Init(totalEntries - _skippedEntries, settings.ItemHeight.Value, settings.Columns, settings.InitialPosition, settings.InitialFocus,
            settings.HeightOffset);
    }

    public void Init(int totalEntries, float itemHeight, int columns = 1, int initialPosition = 0, int initialFocus = 0, float heightOffset = 0f)
    {
        if (_initialized)
            Reset();
        columns = Math.Max(1, columns);
        _entriesContainer.AnchoredPosition = default;
        TotalEntries = Math.Max(0, totalEntries);
        // An odd total in a grid would leave a hole in the last row: the window takes the remainder too.
        if (TotalEntries % columns != _itemPageSize % columns)
            _itemPageSize += TotalEntries % columns;
        var start = initialFocus != 0 ? initialFocus - _itemPageSize / 2 + 1 : initialPosition;

        _initialized = true;
        _columns = columns;
        _initialTopPadding = _layoutGroup?.Padding.Top ?? 0;
        _verticalPading = (_layoutGroup?.Padding.Top ?? 0) + (_layoutGroup?.Padding.Bottom ?? 0);
        _heightOffset = heightOffset;

        SetWindow(start);
        if (TotalEntries > 0)
        {
            for (var p = _firstItem; p <= _lastItem; p++)
            {
                var item = _getItem();
                item.Transform.SetParent(_entriesContainer, false);
                InitItem(p, item);
            }
        }

        _itemHeight = itemHeight;
        if (_itemHeight == 0f && _items.TryGetValue(_firstItem, out var first))
            _itemHeight = first.Transform.Rect.Height;

        var rows = (TotalEntries + _columns - 1) / _columns;
        _entriesContainer.SetSizeWithCurrentAnchors(Axis.Vertical, _itemHeight * rows + _verticalPading + _heightOffset);
        SetTopPadding();
        if (initialFocus != 0 && initialFocus > _skippedEntries)
            SetFocusToRow(initialFocus);
        _currentFocusRow = ComputeFocusRow();
        _scrollRect?.StopMovement();
    }

    /// <summary>One scroll step; does nothing until <see cref="Init(int, float, int, int, int, float)"/>.</summary>
    public void Update()
    {
        if (!_initialized || _entriesContainer.Rect.Height == 0f)
            return;
        var previous = _currentFocusRow;
        _currentFocusRow = ComputeFocusRow();
        if (_currentFocusRow > previous)
            MoveDown();
        else if (_currentFocusRow < previous)
            MoveUp();
    }

    /// <summary>Scrolls so that <paramref name="row"/> sits in the middle of the viewport.</summary>
    public void SetFocusToRow(int row)
    {
        var y = _heightOffset + (RowStride * (row - _skippedEntries) - ViewportHeight / 2f) + _itemHeight / 2f;
        _entriesContainer.AnchoredPosition = new System.Numerics.Vector2(_entriesContainer.AnchoredPosition.X, y);
    }

    public T? TryToGetItem(int index) => _items.TryGetValue(index, out var item) ? item : null;

    /// <summary>After the owner removed the entry: the rows below it move up one, and the last live item goes back.</summary>
    public void RemoveItemAt(int index)
    {
        if (_items.Count == 0 || index < _firstItem || index > _lastItem)
            return;
        for (var p = index; p < _lastItem; p++)
        {
            if (_items.TryGetValue(p, out var item))
                _fillPooleable(p, item);
        }
        if (_items.Remove(_lastItem, out var last))
            _deactivateItem(last);
        _lastItem--;
    }

    public void ChangeTotalEntries(int newTotalEntries) => TotalEntries = newTotalEntries;

    public void Reset()
    {
        if (_layoutGroup is not null)
            _layoutGroup.Padding.Top = _initialTopPadding;
        _initialized = false;
        foreach (var item in _items.Values)
            _deactivateItem(item);
        _items.Clear();
    }

    private int ComputeFocusRow()
    {
        if (RowStride <= 0f)
            return _skippedEntries;
        var y = _entriesContainer.AnchoredPosition.Y;
        return (int)MathF.Round((y - _itemHeight / 2f - _heightOffset + ViewportHeight / 2f) / RowStride + _skippedEntries,
            MidpointRounding.ToEven);
    }

    private void SetWindow(int first)
    {
        var last = LastPosition;
        _firstItem = Math.Clamp(first, _skippedEntries, Math.Max(_skippedEntries, last));
        _lastItem = _firstItem + _itemPageSize - 1;
        if (_lastItem > last)
        {
            _lastItem = last;
            _firstItem = Math.Clamp(last + 1 - _itemPageSize, _skippedEntries, Math.Max(_skippedEntries, last));
        }
    }

    private void RecomputeWindow() =>
        SetWindow(_columns * _currentFocusRow - (_itemPageSize - _columns - TotalEntries % _columns) / 2);

    private void SetTopPadding()
    {
        if (_layoutGroup is null)
            return;
        _layoutGroup.Padding.Top = (int)MathF.Round(RowStride * ((_firstItem - _skippedEntries) / _columns) + _initialTopPadding,
            MidpointRounding.ToEven);
    }

    private void MoveDown()
    {
        var oldFirst = _firstItem;
        var oldLast = _lastItem;
        RecomputeWindow();
        if (_lastItem == oldLast)
            return;
        SetTopPadding();
        var n = Math.Clamp(Math.Abs(_firstItem - oldFirst), 0, _items.Count);
        var to = Math.Max(_firstItem, oldLast + 1);
        for (var i = 0; i < n; i++)
            MoveItem(oldFirst + i, to + i, down: true);
    }

    private void MoveUp()
    {
        var oldFirst = _firstItem;
        var oldLast = _lastItem;
        RecomputeWindow();
        if (_firstItem == oldFirst)
            return;
        SetTopPadding();
        var n = Math.Clamp(Math.Abs(_firstItem - oldFirst), 0, _items.Count);
        var to = Math.Min(_lastItem, oldFirst - 1);
        for (var i = 0; i < n; i++)
            MoveItem(oldLast - i, to - i, down: false);
    }

    private void MoveItem(int from, int to, bool down)
    {
        var last = LastPosition;
        if (down ? from < 0 || to > last : to < 0 || from > last)
            return;
        if (!_items.Remove(from, out var item))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingKeyMessage, from, Environment.StackTrace));
            return;
        }
        InitItem(to, item);
        if (down)
            item.Transform.SetAsLastSibling();
        else
            item.Transform.SetAsFirstSibling();
    }

    private void InitItem(int position, T item)
    {
        _fillPooleable(position, item);
        if (!_items.TryAdd(position, item))
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, DuplicateKeyMessage, position));
    }
}
