/*
 * Checks two behaviours of WindowProviderFromFolder: which templates stay in its cache, and which
 * ones SetWindows keeps. Templates are built in code by Untyped and T, whose stub windows differ
 * in whether they carry a presenter type, the key GetWindow looks up. xUnit builds a new instance
 * of the class per test, so each runs with its own host and provider.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui;

public sealed class WindowProviderTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Six presenter types, one more than the cache holds, so the last lookup forces an eviction.
    /// </summary>
    public interface IP1; public interface IP2; public interface IP3; public interface IP4; public interface IP5; public interface IP6;

    public sealed class W<T> : PopupBaseGeneric<T> where T : class
    {
        public override void Open(T presenter)
        {
        }
    }

    // A window opened by its asset only, with no presenter type.
    public sealed class Plain : PopupBase
    {
        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
    }

    private static WindowTemplate Untyped(string name) => WindowTemplate.Create(name, parent => WindowLayout.Root<Plain>(parent, "w"));

    /// <summary>
    /// Without a name the template takes its presenter's, such as "IP1"; explicit names tell apart
    /// two templates that share a presenter.
    /// </summary>
    private static WindowTemplate T<TP>(string? name = null) where TP : class =>
        WindowTemplate.Create(name ?? typeof(TP).Name, parent => WindowLayout.Root<W<TP>>(parent, "w"));

    [Fact]
    public void The_cache_keeps_the_five_most_recently_added_templates()
    {
        var provider = new WindowProviderFromFolder();
        provider.SetWindows([T<IP1>(), T<IP2>(), T<IP3>(), T<IP4>(), T<IP5>(), T<IP6>()]);

        provider.GetWindow<IP1>();
        provider.GetWindow<IP2>();
        provider.GetWindow<IP1>(); // cached: not added again
        provider.GetWindow<IP3>();
        provider.GetWindow<IP4>();
        provider.GetWindow<IP5>();
        Assert.Equal(["IP1", "IP2", "IP3", "IP4", "IP5"], provider.CachedWindows.Select(w => w.Name));

        var sixth = provider.GetWindow<IP6>();

        Assert.Equal("IP6", sixth!.Name);
        // Order follows first insertion, not last use: IP1 was requested again after IP2, yet it
        // is the one dropped.
        Assert.Equal(["IP2", "IP3", "IP4", "IP5", "IP6"], provider.CachedWindows.Select(w => w.Name));
    }

    [Fact]
    public void Duplicates_are_taken_out_and_a_missing_type_is_logged()
    {
        // Must exist before SetWindows, since only lines logged during its lifetime are collected.
        using var errors = new LogCapture(LogLevel.Error);
        var provider = new WindowProviderFromFolder();

        provider.SetWindows([Untyped("plain"), T<IP1>("first"), T<IP2>(), T<IP1>("again"), Untyped("other plain")]);

        // The first template for a presenter wins, so "again" goes; the two untyped ones have no
        // presenter to clash over and both stay.
        Assert.Equal(["plain", "first", "IP2", "other plain"], provider.windows.Select(w => w!.Name));
        Assert.Null(provider.GetWindow<IP3>());
        Assert.Equal(
            ["Windows with same presenter detected: first and again,taken out from list again", "Missing window with type IP3"],
            errors.Messages);
    }
}
