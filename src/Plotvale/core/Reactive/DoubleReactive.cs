/*
 * Shares a double starting at 0; setting NaN over NaN notifies nobody.
 */
namespace Plotvale.Scripts.Core.Reactive;

public class DoubleReactive : ReactiveValue<double>;
