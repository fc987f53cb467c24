/*
 * Shares a float compared without tolerance, so the smallest difference notifies subscribers.
 */
namespace Plotvale.Scripts.Core.Reactive;

public class FloatReactive : ReactiveValue<float>;
