/*
 * Gives balloon events their own presenter type, passing reward and service to the inherited
 * behaviour.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Models;

namespace Plotvale.Scripts.Windows.RandomEvents.Presenters;

public sealed class BalloonRandomEventPresenter(RandomEventReward reward, IRandomEventService service) : RandomEventWindowPresenter(reward, service), IBalloonRandomEventPresenter;
