/*
 * Shares a flag that starts false and ignores being set to its current state.
 */
namespace Plotvale.Scripts.Core.Reactive;

public class BoolReactive : ReactiveValue<bool>;
