/*
 * Pins down when reactive values report a change: the setter stores first and reports only a
 * different value, and OnValidate separately reports an edit made in place.
 */
using Plotvale.Scripts.Core.Reactive;
using Plotvale.Testing;

namespace Plotvale.Tests.Core.Reactive;

[Collection(PureTests.Name)]
public sealed class ReactiveValueTests
{
    [Fact]
    public void Only_a_different_value_is_reported_and_handlers_see_it_stored()
    {
        // The starting 5 is set before anyone subscribes, so it is not recorded, and setting 5
        // again is no change.
        var balance = new DoubleReactive { Value = 5 };
        var seen = new List<(double Arg, double Stored)>();
        balance.OnValueChanged += v => seen.Add((v, balance.Value));

        balance.Value = 5;
        balance.Value = 5.5;
        balance.Value = 5.5;

        Assert.Equal([(5.5, 5.5)], seen);
    }

    [Theory]
    [InlineData(null, "", true)]
    [InlineData("", "a", true)]
    [InlineData("a", "a", false)]
    [InlineData("a\u00ADb", "ab", true)] // a soft hyphen makes a different text, even if culture rules ignore it
    [InlineData("ab", null, true)]
    public void Texts_compare_safely_and_by_their_characters(string? current, string? next, bool reported)
    {
        var text = new StringReactive();
        // A null case leaves the value unset, which shows that an unset text and an empty one
        // count as different.
        if (current is not null)
            text.Value = current;
        var calls = 0;
        text.OnValueChanged += _ => calls++;

        text.Value = next!;

        Assert.Equal(reported ? 1 : 0, calls);
        Assert.Equal(next, text.Value);
    }

    [Fact]
    public void An_in_place_edit_is_reported_once()
    {
        var level = new IntReactive();
        var seen = new List<int>();
        level.OnValueChanged += seen.Add;
        level.Value = 3; // reported by the setter
        level.OnValidate(); // the last edit-time report still held the old value
        level.OnValidate();
        // One 3 comes from the setter and one from the first OnValidate, which keeps its own last
        // reported value; the second OnValidate finds nothing new.
        Assert.Equal([3, 3], seen);
    }
}
