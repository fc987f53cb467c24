using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority
{
    /// <summary>
    /// A step card of the older tutorial, opened with its step; it stays silent to the tutorial itself
    /// so its own opening and closing move no step.
    /// </summary>
    public sealed class TutorialHelperController : PriorityBase
    {
        public int step;
        public LocalizedText? title;
        public LocalizedText? message;
        private TutorialManager? _manager;

        public override void Open(Action<bool>? displayWindow, object? data)
        {
            _manager = TutorialManager.Instance;
            if (_manager is not null)
                _manager.TutorialStepFinished += OnStepFinished;
            triggerTutorialEvents = false;
            if (data is not int boxed)
            {
                displayWindow?.Invoke(false);
                return;
            }
            step = boxed;
            title?.ChangeKey("tutorial_step" + step + "_title");
            message?.ChangeKey("tutorial_step" + step + "_txt");
            displayWindow?.Invoke(true);
        }

        public void OnStepFinished(int stepIndex)
        {
            if (stepIndex == step)
                Close();
        }

        public override void Close()
        {
            Unsubscribe();
            _manager?.OnStepFinished(step);
            base.Close();
        }

        protected override void OnDestroy() => Unsubscribe();

        private void Unsubscribe()
        {
            if (_manager is not null)
                _manager.TutorialStepFinished -= OnStepFinished;
        }
    }

    /// <summary>
    /// Points the player at the upgrades after the second purchase. The upgrades live in the property's
    /// business window, so that is what its button opens.
    /// </summary>
    public sealed class UpgradeHighlightPriorityController : PriorityBaseGeneric<IUpgradeHighlightPresenter>
    {
        public Property? property;
        public ServiceLocator services = ServiceLocator.Instance;

        // From an asset the data is the property itself; the bought window sends its presenter.
        public override void Open(Action<bool>? displayWindow, object? data)
        {
            property = data switch
            {
                Property given => given,
                UpgradeHighlightPresenter presenter => presenter.Property,
                _ => null,
            };
            displayWindow?.Invoke(property is not null);
        }

        public override void Open(IUpgradeHighlightPresenter presenter) => property = (presenter as UpgradeHighlightPresenter)?.Property;

        public void OpenUpgrades()
        {
            if (property is not null)
                OpenWindow<IBusinessWindowPresenter>(new BusinessWindowPresenter.Builder(property).WithServices(services).BuildSync());
            Close();
        }
    }

    /// <summary>Points the player at exploring, then opens the drone's exploration popup.</summary>
    public sealed class ExploreHighlightPriorityController : PriorityBase
    {
        public WindowAsset? explorationPopup;

        public override void Open(Action<bool>? displayWindow, object? data) => displayWindow?.Invoke(true);

        public void OpenExplore()
        {
            if (explorationPopup is null)
                Close();
            else
                CloseThenOpenWindow(explorationPopup, null);
        }
    }
}

namespace Plotvale.Scripts.UI.Miscellaneous
{
    /// <summary>Switches the two older highlights on; bound in scene data.</summary>
    public sealed class TutorialWindowsManager : Singleton<TutorialWindowsManager>
    {
        public UIManager? uiManager;
        public WindowAsset? exploreHighlightPriority;
        public WindowAsset? upgradeHighlightPriority;

        public void OpenExploreHighlight() => Open(exploreHighlightPriority, null);

        public void OpenUpgradeHighlight(Property? property = null) => Open(upgradeHighlightPriority, property);

        private void Open(WindowAsset? asset, object? data)
        {
            if (asset is not null)
                uiManager?.OpenWindowAsset(asset, data);
        }
    }
}
