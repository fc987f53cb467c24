/*
 * Checks a paginator that holds one continuous window of a remote list and extends it as entries
 * are looked up. The nested source stands for the remote side: it records each request and answers
 * at once or when the test tells it to. A test initializes the paginator, looks up indexes, and
 * compares the requests with the answers its recorder gathered. Loaded pages, requests in flight,
 * failures and far jumps all show in those two lists, so their order matters.
 */
using Plotvale.Scripts.UI.Lists;
using Plotvale.Testing;

namespace Plotvale.Tests.ui.Lists;

[Collection(PureTests.Name)]
public sealed class PaginatorTests
{
    /// <summary>A remote list of the numbers 0 … length − 1; answers at once, or when told to.</summary>
    private sealed class Numbers(int length, bool defer = false) : IPageSource<int>
    {
        /// <summary>
        /// Answers leave in the order of the requests; taking one when none is waiting throws.
        /// </summary>
        private readonly Queue<Action> _pending = new();

        public List<(int Skip, int Limit)> Asked { get; } = [];

        public bool Fail { get; set; }

        public void GetPage(int skip, int limit, Action<bool, List<int>?> callback)
        {
            Asked.Add((skip, limit));
            // Fail is read when the answer runs, not when the page is asked for, so a deferred
            // request can still be turned into a failure.
            void Answer()
            {
                if (Fail)
                {
                    callback(false, null);
                    return;
                }
                // The range is clipped to the list: with length 120, skip 100 and limit 50 give
                // the 20 numbers from 100. A skip beyond the end succeeds with an empty list and
                // is no failure.
                var from = Math.Min(skip, length);
                callback(true, Enumerable.Range(from, Math.Max(0, Math.Min(length, skip + limit) - from)).ToList());
            }
            if (defer)
                _pending.Enqueue(Answer);
            else
                Answer();
        }

        public void AnswerNext() => _pending.Dequeue()();

        public int Pending => _pending.Count;
    }

    /// <summary>
    /// The returned list is the one the callback adds to, so a test can keep it and read answers
    /// that arrive later.
    /// </summary>
    private static (List<(bool, int)> Answers, Action<bool, int> Callback) Recorder()
    {
        var answers = new List<(bool, int)>();
        return (answers, (ok, value) => answers.Add((ok, value)));
    }

    [Fact]
    public void Pages_are_fetched_ahead_of_the_lookups_and_stop_at_the_known_total()
    {
        var source = new Numbers(120);
        // Pages hold 50 entries, and the next one is fetched when a lookup comes within 5 of the
        // loaded end.
        var paginator = new Paginator<int>(50, 5, source);
        var reports = new List<bool>();

        paginator.Initialize(120, reports.Add);

        // Nothing lies before index 0: that half reports a failure at once, then the first page arrives.
        Assert.Equal([false, true], reports);
        Assert.Equal([(0, 50)], source.Asked);

        var (answers, callback) = Recorder();
        // 44 is six short of the end at 50 and asks for nothing. 46 is four short and brings the
        // second page, as 96 does for the third, which yields only the 20 entries left of 120.
        paginator.GetDataAtIndex(44, callback);
        Assert.Single(source.Asked);
        paginator.GetDataAtIndex(46, callback);
        Assert.Equal((50, 50), source.Asked[^1]);
        paginator.GetDataAtIndex(96, callback);
        Assert.Equal((100, 50), source.Asked[^1]);
        Assert.Equal(120, paginator.Data.Count);
        Assert.False(paginator.MoreDataNext);

        // 119 is the last entry and already loaded. 120 and -1 lie outside the list, so they
        // answer false with 0 and send no request.
        paginator.GetDataAtIndex(119, callback);
        paginator.GetDataAtIndex(120, callback);
        paginator.GetDataAtIndex(-1, callback);

        Assert.Equal([(0, 50), (50, 50), (100, 50)], source.Asked);
        Assert.Equal([(true, 44), (true, 46), (true, 96), (true, 119), (false, 0), (false, 0)], answers);
    }

    /// <summary>
    /// The earlier page ends where the window starts: a start of 70 asks for 50 from 20. A start of
    /// 30 has only 30 entries before it, so the limit shrinks to 30 and nothing is left to fetch in
    /// that direction.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0, 30, 0, false)]
    [InlineData(70, false, 20, 50, 20, true)]
    [InlineData(130, true, 80, 50, 80, true)]
    public void A_previous_page_asks_for_what_lies_before_the_window(int start, bool withTotal, int skip, int limit, int skippedAfter,
        bool morePrevAfter)
    {
        var source = new Numbers(1000);
        var paginator = new Paginator<int>(50, 5, start, source);

        if (withTotal)
            paginator.Initialize(1000, null);
        else
            paginator.Initialize(null);

        // The page before the start is requested ahead of the page at the start, and their results
        // must join without a gap: start 70 gives the numbers 20 to 119.
        Assert.Equal((skip, limit), source.Asked[0]);
        Assert.Equal((start, 50), source.Asked[1]);
        Assert.Equal(skippedAfter, paginator.SkippedAmount);
        Assert.Equal(morePrevAfter, paginator.MoreDataPrev);
        Assert.Equal(Enumerable.Range(skip, start + 50 - skip), paginator.Data);
    }

    [Fact]
    public void Lookups_in_flight_attach_to_the_request_and_the_index_after_the_window_waits_for_every_request()
    {
        var source = new Numbers(500, defer: true);
        var paginator = new Paginator<int>(50, 5, source);
        paginator.Initialize(500, null);
        // The first page has to arrive before the lookups, since they are meant to meet a loaded
        // window of 0 to 49 with one further request open.
        source.AnswerNext();

        var (answers, callback) = Recorder();
        paginator.GetDataAtIndex(48, callback);           // pre-fetches 50 … 99
        paginator.GetDataAtIndex(60, callback);           // inside that page: waits on it
        paginator.GetDataAtIndex(50, callback);           // the end itself: waits for all requests
        // Three lookups share a single open request. Only 48 is answered, because it was already
        // loaded when it triggered the fetch.
        Assert.Equal(1, source.Pending);
        Assert.Equal([(true, 48)], answers);

        source.AnswerNext();

        Assert.Equal([(0, 50), (50, 50)], source.Asked);
        // 60 comes before 50 although both were waiting for this page: lookups tied to a request
        // are answered first, and those waiting for all requests follow.
        Assert.Equal([(true, 48), (true, 60), (true, 50)], answers);
    }

    [Fact]
    public void A_failed_page_reports_false_keeps_the_window_and_the_next_lookup_retries()
    {
        var source = new Numbers(500);
        var paginator = new Paginator<int>(50, 5, source);
        paginator.Initialize(500, null);
        var (answers, callback) = Recorder();

        // Index 55 lies beyond the loaded 50, so its answer depends on the page that fails here.
        // The window must stay at 50 entries and still expect more, or the second lookup would
        // have no reason to ask again.
        source.Fail = true;
        paginator.GetDataAtIndex(55, callback);
        Assert.Equal(50, paginator.Data.Count);
        Assert.True(paginator.MoreDataNext);

        source.Fail = false;
        paginator.GetDataAtIndex(55, callback);

        Assert.Equal([(false, 0), (true, 55)], answers);
        Assert.Equal([(0, 50), (50, 50), (50, 50)], source.Asked);
    }

    [Fact]
    public void A_far_jump_reloads_around_the_index_and_gives_up_after_a_few_reloads_when_the_list_is_shorter_than_its_total()
    {
        var source = new Numbers(1000);
        var paginator = new Paginator<int>(50, 5, source);
        paginator.Initialize(1000, null);
        var (answers, callback) = Recorder();

        // 700 is far from the loaded 0 to 49, so the pages between are not fetched. The window is
        // dropped and rebuilt from the page before the index and the page at it, which makes it
        // start at 650.
        paginator.GetDataAtIndex(700, callback);
        Assert.Equal([(true, 700)], answers);
        Assert.Equal([(0, 50), (650, 50), (700, 50)], source.Asked);
        Assert.Equal(650, paginator.SkippedAmount);

        // The server lost entries since it gave the total: 100 remain of the 1000 it announced.
        var shorter = new Numbers(100);
        var stale = new Paginator<int>(50, 5, shorter);
        stale.Initialize(1000, null);
        var (lost, lostCallback) = Recorder();

        stale.GetDataAtIndex(500, lostCallback);

        Assert.Equal([(false, 0)], lost);
        // Initialize asks once and a reload like the one above asks twice, so three requests mean
        // that at least one reload was tried. The upper bound ties the rest to MaxFarJumps;
        // without such a limit the lookup of 500 could go on reloading an empty range.
        Assert.InRange(shorter.Asked.Count, 3, 2 + 2 * Paginator<int>.MaxFarJumps);
    }

    [Fact]
    public void Removing_an_entry_shifts_the_later_ones_down_and_keeps_the_total()
    {
        var paginator = new Paginator<int>(50, 5, new Numbers(120));
        paginator.Initialize(120, null);
        var (answers, callback) = Recorder();

        // The entry 10 leaves the window, so index 10 now yields 11. Total remains 120 as
        // announced, although one entry fewer is held.
        paginator.RemoveDataAtIndex(10);
        paginator.GetDataAtIndex(10, callback);
        paginator.GetDataAtIndex(119, callback);

        Assert.Equal((true, 11), answers[0]);
        Assert.Equal(120, paginator.Total);
    }
}
