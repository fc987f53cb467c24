/*
 * Shares an int starting at 0; setting 5 over 5 notifies nobody.
 */
namespace Plotvale.Scripts.Core.Reactive;

public class IntReactive : ReactiveValue<int>;
