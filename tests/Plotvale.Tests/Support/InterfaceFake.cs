using System.Reflection;

namespace Plotvale.Tests.Support;

/// <summary>
/// An object of interface T whose calls go to handlers by member name; events subscribe to nothing and
/// any other member throws, so a test states only what it uses of a wide interface.
/// </summary>
public class InterfaceFake<T> : DispatchProxy where T : class
{
    private Dictionary<string, Func<object?[], object?>> _handlers = [];

    public static T Create(Dictionary<string, Func<object?[], object?>> handlers)
    {
        var proxy = Create<T, InterfaceFake<T>>();
        ((InterfaceFake<T>)(object)proxy)._handlers = handlers;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        if (_handlers.TryGetValue(targetMethod.Name, out var handler))
            return handler(args ?? []);
        if (targetMethod.Name.StartsWith("add_", StringComparison.Ordinal) || targetMethod.Name.StartsWith("remove_", StringComparison.Ordinal))
            return null;
        throw new NotSupportedException(typeof(T).Name + "." + targetMethod.Name + " is not faked.");
    }
}
