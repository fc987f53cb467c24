using System.Runtime.CompilerServices;
using Plotvale.Scripts.Core.Scheduling;

namespace Plotvale.Scripts.Backend.Cache;

/// <summary>
/// The level-up action a cache hangs on upgrade countdowns: one per countdown, however often an entry is
/// updated, so the level-up calls run once when it finishes. A later registration only retargets it.
/// </summary>
internal sealed class UpgradeFinishActions<TEntity> where TEntity : class
{
    private readonly ConditionalWeakTable<CountdownWithEvents, Action> _actions = new();
    private readonly Action<TEntity> _run;

    public UpgradeFinishActions(Action<TEntity> run) => _run = run;

    public void Register(CountdownWithEvents countdown, TEntity target)
    {
        if (_actions.TryGetValue(countdown, out var held) && held.Target is Holder holder)
        {
            holder.Entity = target;
            return;
        }
        var fresh = new Holder(target, _run);
        Action run = fresh.Run;
        _actions.AddOrUpdate(countdown, run);
        countdown.OnCountdownFinished += run;
    }

    internal bool IsRegistered(CountdownWithEvents countdown) => _actions.TryGetValue(countdown, out _);

    private sealed class Holder(TEntity entity, Action<TEntity> run)
    {
        public TEntity Entity { get; set; } = entity;

        public void Run() => run(Entity);
    }
}
