/*
 * Supplies minimal windows, and the templates and assets to register them with, for tests of the
 * window system. Asset wraps a Template, which builds a window's root and panel under the parent
 * it is given. The windows differ in how Open responds: one counts its openings on the presenter,
 * one obeys the data passed to it, and the others report success at once.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.ui;

public interface IProbePresenter
{
}

public sealed class ProbePresenter : IProbePresenter
{
    public int Opened { get; set; }
}

/// <summary>Small windows for the window-system tests.</summary>
public static class TestWindows
{
    public sealed class ProbePopup : PopupBaseGeneric<IProbePresenter>
    {
        /// <summary>
        /// The cast accepts only a ProbePresenter; another implementation of the interface would
        /// throw here.
        /// </summary>
        public override void Open(IProbePresenter presenter) => ((ProbePresenter)presenter).Opened++;
    }

    /// <summary>An old-style window that answers what it was told to.</summary>
    public sealed class Answering : PopupBase
    {
        public override void Open(Action<bool>? displayWindow, object? data)
        {
            // The data decides the outcome: an exception is thrown as it is, true reports success,
            // and anything else, null included, reports false.
            if (data is Exception ex)
                throw ex;
            displayWindow?.Invoke(data is true);
        }
    }

    /// <summary>
    /// Has the same behaviour as ThirdPopup; separate types give them separate template names,
    /// since Template uses the type's name.
    /// </summary>
    public sealed class OtherPopup : PopupBase
    {
        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
    }

    public sealed class ThirdPopup : PopupBase
    {
        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
    }

    public sealed class KindWindow : WindowBase
    {
        private WindowType _type;

        /// <summary>
        /// Settable, so one window class can stand for any kind a test needs.
        /// </summary>
        public override WindowType WindowType { get => _type; set => _type = value; }

        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);
    }

    public static WindowTemplate Template<T>() where T : WindowBase, new() =>
        WindowTemplate.Create(typeof(T).Name, parent =>
        {
            var window = WindowLayout.Root<T>(parent, typeof(T).Name);
            var panel = WindowLayout.Panel(window, new System.Numerics.Vector2(600, 400));
            // Only windows with this presenter type have their animationRoot set, to the panel;
            // the others come back without that step.
            if (window is WindowBaseGeneric<IProbePresenter> generic)
                generic.animationRoot = panel;
            return window;
        });

    public static WindowAsset Asset<T>(WindowType type = WindowType.POPUP) where T : WindowBase, new() => new(type, Template<T>());
}
