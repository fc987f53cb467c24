/*
 * Shares a text that starts null; setting "a" over "A" notifies subscribers.
 */
namespace Plotvale.Scripts.Core.Reactive;

public class StringReactive : ReactiveValue<string>;
