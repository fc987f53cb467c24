/*
 * Creates a row of reward items, plays their claim and reports when the whole row is done. Calls
 * enter through RewardControllerView, whose presenter asks RewardFactory for the items and keeps
 * them. The factory picks a template by currency, and RewardItemTemplates supplies the default
 * ones. On PlayAnimation the presenter claims each item and ticks off its two callbacks by index;
 * when a list of flags is full it calls the view, which runs its listeners. Rewards must be
 * created before the animation is played.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Styles;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Scriptables
{
    /// <summary>One reward item template per currency; rows show experience, vault level, soft and hard currency in that order.</summary>
    public sealed class RewardFactory
    {
        public const string UnexpectedTypeMessage = "Reward currency type not expected";
        public const string InvalidPrefabMessage = "Factory error! Invalid Prefab for ";

        /// <summary>
        /// These can be replaced per factory. A null one is reported with UnexpectedTypeMessage,
        /// the same as a currency without a template.
        /// </summary>
        public Template? reward_SoftC;
        public Template? reward_HardC;
        public Template? reward_Trucks;
        public Template? reward_Xp;

        /// <summary>The factory with the game's own item looks.</summary>
        public static RewardFactory Default { get; } = new()
        {
            reward_SoftC = RewardItemTemplates.Item("reward_SoftC", "tabler/coin", Palette.SoftCurrency),
            reward_HardC = RewardItemTemplates.Item("reward_HardC", "tabler/diamond", Palette.HardCurrency),
            reward_Trucks = RewardItemTemplates.Item("reward_Trucks", "tabler/truck", Palette.Secondary),
            reward_Xp = RewardItemTemplates.Item("reward_Xp", "tabler/star", Palette.AccentGold),
        };

        /// <summary>One reward per currency, experience first; a later reward of a currency replaces an earlier one, and amounts below 1 go.</summary>
        public static List<Reward> SortRewards(IEnumerable<Reward> rewards)
        {
            // Each currency has a fixed place, which both sorts and removes duplicates in one
            // pass. Hard 3, soft 50, hard 7 leave slot 2 with soft 50 and slot 3 with hard 7,
            // whatever order they came in. Currencies outside the four get -1 and are left out
            // without an error.
            var slots = new Reward?[4];
            foreach (var reward in rewards)
            {
                var slot = reward.Type switch
                {
                    CurrencyType.Experience => 0,
                    CurrencyType.VaultLevel => 1,
                    CurrencyType.SoftCurrency => 2,
                    CurrencyType.HardCurrency => 3,
                    _ => -1,
                };
                if (slot >= 0)
                    slots[slot] = reward;
            }
            // An empty slot is null and fails the pattern, as does an amount below 1, so Value is
            // read only where a reward exists.
            return [.. slots.Where(r => r is { Amount: >= 1 }).Select(r => r!.Value)];
        }

        /// <summary>
        /// The list is built at once, not lazily, so the items exist under the parent when this
        /// returns; those that could not be made are left out.
        /// </summary>
        public List<RewardItem> CreateRewardItems(IEnumerable<Reward> rewards, RewardState state, Transform parent) =>
            [.. SortRewards(rewards).Select(r => CreateRewardItem(r, state, parent)).OfType<RewardItem>()];

        /// <summary>A ticket's rewards as given, zero amounts too; nothing when a template is broken.</summary>
        public List<RewardItem> CreateRewardTicket(TicketReward reward, RewardState state, Transform parent)
        {
            var items = new List<RewardItem>();
            foreach (var entry in reward.Rewards)
            {
                // Unlike CreateRewardItems, this gives up at the first failure, so the returned
                // list holds either an item for each entry or nothing.
                if (Instantiate(entry.Type, parent) is not { } item)
                    return [];
                item.SetUp(entry, state);
                items.Add(item);
            }
            return items;
        }

        public RewardItem? CreateRewardItem(Reward reward, RewardState state, Transform parent)
        {
            var item = Instantiate(reward.Type, parent);
            // SetUp runs only on an item that was made; the error for a missing one has already
            // been logged in Instantiate.
            item?.SetUp(reward, state);
            return item;
        }

        private RewardItem? Instantiate(CurrencyType type, Transform parent)
        {
            Template? template = type switch
            {
                CurrencyType.SoftCurrency => reward_SoftC,
                CurrencyType.HardCurrency => reward_HardC,
                CurrencyType.VaultLevel => reward_Trucks,
                CurrencyType.Experience => reward_Xp,
                _ => null,
            };
            if (template is null)
            {
                Log.Error(UnexpectedTypeMessage);
                return null;
            }
            var item = template.Instantiate(parent).GetComponent<RewardItem>();
            if (item is null)
                Log.Error(InvalidPrefabMessage + type);
            return item;
        }
    }

    internal static class RewardItemTemplates
    {
        public static Template Item(string name, string iconName, Color color) => new(name, parent =>
        {
            var go = new GameObject(name, parent);
            go.Transform.SizeDelta = new Vector2(150f, 150f);
            go.AddComponent<LayoutElement>().PreferredWidth = 150f;
            var item = go.AddComponent<RewardItem>();
            item.background = go.AddComponent<Image>();
            item.background.CornerRadius = 24f;
            // The centres of icon and amount lie 65 apart, from 20 to -45. Half the icon is 35 and
            // half the amount box 22, which leaves 8 free between them; a larger font or icon has
            // to keep that gap.
            item.icon = WindowLayout.Icon(go.Transform, iconName, 70f, color, new Vector2(0f, 20f));
            // SetState puts defaultIcon back on each change to a look without disabledIcon, so it
            // has to hold the picture the icon starts with.
            item.defaultIcon = item.icon.Sprite;
            item.ammountText = WindowLayout.Label(go.Transform, "Amount", "", new TextStyle(34f, true, Palette.TextDark), new Vector2(0f, -45f), new Vector2(140f, 44f));
            // RewardItem finds its look here by state. A state used on these items needs an entry,
            // except Default, in which they start and which keeps the plain background set below.
            item.stateAssets =
            [
                // Pale faces, so the gold and green currency icons stay visible on them.
                Look(RewardState.Claimable, new Color(1f, 0.93f, 0.66f), Palette.TextDark, glow: true),
                Look(RewardState.Claimed, Palette.Muted, Palette.TextLight, glow: false),
                Look(RewardState.InProgress, Palette.PanelBorder, Palette.TextDark, glow: false),
                Look(RewardState.Award, new Color(0.82f, 0.95f, 0.84f), Palette.TextDark, glow: true),
            ];
            item.background.Color = Palette.PanelBorder;
            return go;
        });

        private static RewardStateAssets Look(RewardState state, Color background, Color text, bool glow) =>
            new() { state = state, backgroundColor = background, textColor = text, outerGlow = glow, backgroundGlow = glow };
    }
}

namespace Plotvale.Scripts.Rewards
{
    using Plotvale.Scripts.Scriptables;

    /// <summary>
    /// The presenter's only way back to the view: each method is called when the last missing flag
    /// of the row is set, not once per item.
    /// </summary>
    public interface IRewardControllerView
    {
        void AnimationFinished();

        void AllParticlesDeployed();
    }

    /// <summary>Follows the claim animation of a row's items and tells the view when all have fired and all have ended.</summary>
    public sealed class RewardControllerPresenter(IRewardControllerView view, RewardFactory rewardFactory)
    {
        private readonly IRewardControllerView _view = view;
        private readonly List<RewardItem> _rewardItems = [];
        private readonly RewardFactory _rewardFactory = rewardFactory;
        /// <summary>
        /// Both flag lists run parallel to _rewardItems: position i belongs to item i, which is how
        /// the claim callbacks find their flag.
        /// </summary>
        private readonly List<bool> _rewardsFinished = [];
        private readonly List<bool> _rewardsDeployed = [];

        public IReadOnlyList<RewardItem> Items => _rewardItems;

        public void SetRewards(IEnumerable<Reward> rewards, RewardState state, Transform parent)
        {
            _rewardItems.AddRange(_rewardFactory.CreateRewardItems(rewards, state, parent));
            InitRewardsList(state);
        }

        public void SetRewards(IEnumerable<RewardItem> items)
        {
            _rewardItems.AddRange(items);
            // The first item's state stands for the whole row, so the row must hold at least one
            // item here; an empty one throws.
            InitRewardsList(_rewardItems[0].RewardState);
        }

        // An already claimed row has nothing left to animate.
        private void InitRewardsList(RewardState state)
        {
            foreach (var _ in _rewardItems)
            {
                _rewardsFinished.Add(state == RewardState.Claimed);
                _rewardsDeployed.Add(state == RewardState.Claimed);
            }
        }

        public void ClaimRewards()
        {
            for (var i = 0; i < _rewardItems.Count; i++)
            {
                // A for loop has one variable for all its rounds, so callbacks that captured i
                // would later see the final count and index past the end. The copy keeps each
                // item's own position.
                var index = i;
                _rewardItems[i].Claim(
                    () =>
                    {
                        _rewardsDeployed[index] = true;
                        // In a row of three whose items fire their last particles at different
                        // times, the first two calls find a false flag and stay quiet; the third
                        // reports to the view.
                        if (_rewardsDeployed.All(d => d))
                            _view.AllParticlesDeployed();
                    },
                    () =>
                    {
                        _rewardsFinished[index] = true;
                        if (_rewardsFinished.All(f => f))
                            _view.AnimationFinished();
                    });
            }
        }

        public void NewRewardsState(RewardState state)
        {
            // An item may be destroyed while the presenter still holds it, so dead ones are passed
            // over but keep their position in the list.
            foreach (var item in _rewardItems.Where(i => i.IsAlive()))
                item.SetState(state);
        }
    }

    /// <summary>A row of reward items placed in a screen's template.</summary>
    public sealed class RewardControllerView : Behaviour, IRewardControllerView
    {
        public RewardFactory rewardFactory = RewardFactory.Default;
        public Transform? defaultParent;

        private RewardControllerPresenter? _presenter;
        private readonly List<Action?> _onAnimationFinishListeners = [];
        private readonly List<Action?> _onAllParticlesDeployedListeners = [];

        public Action? OnAnimationFinished { get; private set; }

        /// <summary>
        /// Created on demand and then kept, so the items survive between calls; rewardFactory is
        /// read once, at that first access.
        /// </summary>
        public RewardControllerPresenter Presenter => _presenter ??= new RewardControllerPresenter(this, rewardFactory);

        public void CreateRewards(RewardState state, Transform rewardsParent, Reward[] rewards) => Presenter.SetRewards(rewards, state, rewardsParent);

        public void CreateRewards(RewardState state, Reward[] rewards) => CreateRewards(state, defaultParent ?? Transform, rewards);

        public RewardControllerView PlayAnimation(Action? onAnimationFinished)
        {
            // Set before claiming so that it is in place when the items report back. A null clears
            // the callback of an earlier run, while the listeners added through
            // OnCompleteAnimation stay.
            OnAnimationFinished = onAnimationFinished;
            Presenter.ClaimRewards();
            return this;
        }

        public RewardControllerView OnCompleteAnimation(Action callback)
        {
            _onAnimationFinishListeners.Add(callback);
            return this;
        }

        public RewardControllerView OnAllParticlesDeployed(Action callback)
        {
            _onAllParticlesDeployedListeners.Add(callback);
            return this;
        }

        public void SetState(RewardState rewardState) => Presenter.NewRewardsState(rewardState);

        public void AnimationFinished()
        {
            // Runs over a copy because a listener may add another, which would break a loop over
            // the list itself. The lasting listeners go first, then the callback of the current
            // PlayAnimation.
            foreach (var listener in _onAnimationFinishListeners.ToList())
                listener?.Invoke();
            OnAnimationFinished?.Invoke();
        }

        public void AllParticlesDeployed()
        {
            foreach (var listener in _onAllParticlesDeployedListeners.ToList())
                listener?.Invoke();
        }
    }
}
