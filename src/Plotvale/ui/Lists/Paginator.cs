namespace Plotvale.Scripts.UI.Lists;

/// <summary>Asks a remote list for <paramref name="limit"/> entries from absolute index <paramref name="skip"/>.</summary>
public delegate void GetData<T>(int skip, int limit, Action<bool, List<T>?> callback);

/// <summary>A remote list read a page at a time (auctions, rankings, offers); answers on the main thread.</summary>
public interface IPageSource<T>
{
    void GetPage(int skip, int limit, Action<bool, List<T>?> callback);
}

/// <summary>
/// One contiguous window of a remote list: lookups by absolute index are answered from it, the page ahead or
/// behind is fetched before the scroll reaches the window's edge, and a distant index reloads around itself.
/// </summary>
public sealed class Paginator<T>
{
    /// <summary>Reloads a far lookup may cause before it gives up (the source can hold fewer entries than its total said).</summary>
    public const int MaxFarJumps = 3;

    private List<T> _data;
    private readonly int _dataLeftToRequestPage;
    private readonly GetData<T> _getData;
    private readonly int _pageSize;
    private int _totalData;
    private bool _hasTotalData;
    private bool _moreDataNext;
    private bool _moreDataPrev;
    private bool _gettingPreviousData;
    private bool _gettingNextData;
    private bool _isInitialized;
    private Action<bool>? _waitingForData;
    private Action<bool>? _gottenNextData;
    private Action<bool>? _gottenPreviousData;

    public Paginator(int pageSize, int dataLeftToRequestPage, GetData<T> getData, List<T>? preData)
        : this(pageSize, dataLeftToRequestPage, 0, getData, preData)
    {
    }

    public Paginator(int pageSize, int dataLeftToRequestPage, int initialPos, GetData<T> getData, List<T>? preData)
    {
        ArgumentNullException.ThrowIfNull(getData);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 1);
        _pageSize = pageSize;
        _dataLeftToRequestPage = dataLeftToRequestPage;
        _getData = getData;
        SkippedAmount = initialPos;
        _data = preData ?? new List<T>(pageSize);
    }

    public Paginator(int pageSize, int dataLeftToRequestPage, IPageSource<T> source, List<T>? preData = null)
        : this(pageSize, dataLeftToRequestPage, 0, source, preData)
    {
    }

    public Paginator(int pageSize, int dataLeftToRequestPage, int initialPos, IPageSource<T> source, List<T>? preData = null)
        : this(pageSize, dataLeftToRequestPage, initialPos, (source ?? throw new ArgumentNullException(nameof(source))).GetPage, preData)
    {
    }

    /// <summary>One-shot: raised when no page request is left in flight, then its listeners are dropped.</summary>
    public event Action<bool>? WaitingForData
    {
        add => _waitingForData += value;
        remove => _waitingForData -= value;
    }

    /// <summary>One-shot: the next completing next-page request.</summary>
    public event Action<bool>? GottenNextData
    {
        add => _gottenNextData += value;
        remove => _gottenNextData -= value;
    }

    /// <summary>One-shot: the next completing previous-page request.</summary>
    public event Action<bool>? GottenPreviousData
    {
        add => _gottenPreviousData += value;
        remove => _gottenPreviousData -= value;
    }

    /// <summary>The loaded window; element k is the entry at <see cref="SkippedAmount"/> + k.</summary>
    public List<T> Data => _data;

    public int SkippedAmount { get; set; }

    public bool GettingData => _gettingNextData || _gettingPreviousData;

    public bool HasTotal => _hasTotalData;

    public int Total => _totalData;

    public bool MoreDataNext => _moreDataNext;

    public bool MoreDataPrev => _moreDataPrev;

    public void Initialize(int totalAmount, Action<bool>? callback)
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            InitData(totalAmount, callback);
        }
        else
        {
            ResetPaginatorOnIndex(0, totalAmount, callback);
        }
    }

    public void Initialize(Action<bool>? callback)
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            InitData(callback);
        }
        else
        {
            ResetPaginatorOnIndex(0, callback);
        }
    }

    /// <summary>
    /// Answers the entry at <paramref name="index"/>, fetching what it needs. An answer that went through a reload
    /// can arrive more than once (a failed empty previous page, then the entry), so fill rows idempotently.
    /// </summary>
    public void GetDataAtIndex(int index, Action<bool, T?> callback) => GetDataAtIndex(index, callback, 0);

    private void GetDataAtIndex(int index, Action<bool, T?> callback, int farJumps)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (index < 0 || (_hasTotalData && index >= _totalData))
        {
            callback(false, default);
            return;
        }
        var end = _data.Count + SkippedAmount;
        if (index >= SkippedAmount && index < end)
        {
            callback(true, _data[index - SkippedAmount]);
            PreFetchData(index);
            return;
        }

        if (index > end && index < end + _pageSize && _moreDataNext)
        {
            var retry = Retry(index, callback, farJumps);
            if (_gettingNextData)
                _gottenNextData += retry;
            else
                GetNextDataPage(retry);
            return;
        }
        if (index > SkippedAmount - _pageSize && index < SkippedAmount && _moreDataPrev)
        {
            var retry = Retry(index, callback, farJumps);
            if (_gettingPreviousData)
                _gottenPreviousData += retry;
            else
                GetPreviousDataPage(retry);
            return;
        }

        if (GettingData)
        {
            _waitingForData += Retry(index, callback, farJumps);
            return;
        }
        // A reload that still misses the index would reload again for ever when the source is shorter than it said.
        if (farJumps >= MaxFarJumps)
        {
            callback(false, default);
            return;
        }
        ResetPaginatorOnIndex(index, Retry(index, callback, farJumps + 1));
    }

    // A reload answers twice (previous and next page); the second success finds the lookup already re-asked.
    private Action<bool> Retry(int index, Action<bool, T?> callback, int farJumps)
    {
        var asked = false;
        return success =>
        {
            if (!success)
            {
                callback(false, default);
                return;
            }
            if (asked)
                return;
            asked = true;
            GetDataAtIndex(index, callback, farJumps);
        };
    }

    /// <summary>Removes an entry the owner dropped from its data; the total stays.</summary>
    public void RemoveDataAtIndex(int index) => _data.RemoveAt(index - SkippedAmount);

    private void InitData(Action<bool>? callback)
    {
        _moreDataNext = true;
        _moreDataPrev = true;
        // The next page counts as asked from the start, so a previous page answered at once does not look
        // like the end of every request to a lookup waiting on it.
        _gettingNextData = true;
        GetPreviousDataPage(callback);
        GetNextDataPage(callback);
    }

    private void InitData(int totalData, Action<bool>? callback)
    {
        _hasTotalData = true;
        _totalData = totalData;
        InitData(callback);
    }

    private void ResetPaginatorOnIndex(int index, Action<bool>? callback)
    {
        SkippedAmount = index;
        _data.Clear();
        InitData(callback);
    }

    private void ResetPaginatorOnIndex(int index, int totalAmount, Action<bool>? callback)
    {
        SkippedAmount = index;
        _data.Clear();
        InitData(totalAmount, callback);
    }

    private void PreFetchData(int lastIndexRequested)
    {
        var end = _data.Count + SkippedAmount;
        if (end - lastIndexRequested < _dataLeftToRequestPage && !GettingData && _moreDataNext)
            GetNextDataPage(null);
        else if (lastIndexRequested < SkippedAmount + _dataLeftToRequestPage && !GettingData && _moreDataPrev)
            GetPreviousDataPage(null);
    }

    private void GetNextDataPage(Action<bool>? callback)
    {
        _gettingNextData = true;
        _getData(_data.Count + SkippedAmount, _pageSize, (success, newData) =>
        {
            if (success)
            {
                var count = newData?.Count ?? 0;
                if (newData is not null)
                    _data.AddRange(newData);
                if (_hasTotalData && _data.Count >= _totalData)
                    _moreDataNext = false;
                else if (count < _pageSize)
                    _moreDataNext = false;
            }
            _gettingNextData = false;
            callback?.Invoke(success);
            RaiseGottenNextData(success);
            if (!GettingData)
                RaiseWaitingForData(success);
        });
    }

    private void GetPreviousDataPage(Action<bool>? callback)
    {
        _gettingPreviousData = true;
        var start = _hasTotalData
            ? Math.Clamp(SkippedAmount - _pageSize, 0, Math.Max(0, _totalData))
            : Math.Max(SkippedAmount - _pageSize, 0);
        var count = Math.Min(SkippedAmount, _pageSize);
        if (count <= 0)
        {
            _gettingPreviousData = false;
            callback?.Invoke(false);
            return;
        }
        _getData(start, count, (success, newData) =>
        {
            if (success)
            {
                SkippedAmount = start;
                if (newData is { Count: > 0 })
                    _data.InsertRange(0, newData);
                if (SkippedAmount == 0)
                    _moreDataPrev = false;
                else if ((newData?.Count ?? 0) < _pageSize)
                    _moreDataPrev = false;
            }
            _gettingPreviousData = false;
            callback?.Invoke(success);
            RaiseGottenPreviousData(success);
            if (!GettingData)
                RaiseWaitingForData(success);
        });
    }

    // Listeners are taken off before they run, so one that subscribes again is kept for the next time.
    private void RaiseWaitingForData(bool success)
    {
        var listeners = _waitingForData;
        _waitingForData = null;
        listeners?.Invoke(success);
    }

    private void RaiseGottenNextData(bool success)
    {
        var listeners = _gottenNextData;
        _gottenNextData = null;
        listeners?.Invoke(success);
    }

    private void RaiseGottenPreviousData(bool success)
    {
        var listeners = _gottenPreviousData;
        _gottenPreviousData = null;
        listeners?.Invoke(success);
    }
}
