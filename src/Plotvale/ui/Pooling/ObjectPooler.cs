using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Pooling;

/// <summary>
/// The copies of one template: hands out an idle copy and grows by a single copy when all are in use,
/// so a list that needs N items never makes more than N.
/// </summary>
public class ObjectPooler<T> where T : Pooleable
{
    private List<T> _objects = [];
    private int _initialQuantity;
    private Transform? _parent;
    private Template<T>? _objectToPool;
    private Action<T>? _onGrow;

    public List<T> Objects => _objects;

    /// <summary>The pool's own container, under which idle copies wait.</summary>
    public Transform? Container => _parent;

    public void InstantiateObjects(int quantity, Template<T> pooleable, string ContainerName, Transform? parent, Action<T>? grow = null)
    {
        ArgumentNullException.ThrowIfNull(pooleable);
        _initialQuantity = quantity;
        _parent = new GameObject(ContainerName, parent).Transform;
        _objectToPool = pooleable;
        _onGrow = grow;
        _objects = new List<T>(Math.Max(quantity, 4));
        Grow();
    }

    public void Grow()
    {
        for (var i = 0; i < _initialQuantity; i++)
            AddObjectToPool();
    }

    public T AddObjectToPool()
    {
        if (_objectToPool is null)
            throw new InvalidOperationException("The pool has no template yet.");
        var copy = _objectToPool.Instantiate(_parent);
        copy.GameObject.SetActive(false);
        copy.SetPoolerParent(_parent);
        _objects.Add(copy);
        _onGrow?.Invoke(copy);
        return copy;
    }

    public virtual T GetNextObject()
    {
        while (true)
        {
            // A for loop: no enumerator, so taking a copy allocates nothing.
            for (var i = 0; i < _objects.Count; i++)
            {
                var candidate = _objects[i];
                if (!candidate.IsActive)
                {
                    candidate.Activate();
                    return candidate;
                }
            }
            AddObjectToPool();
        }
    }

    /// <summary>Hands back every copy placed somewhere else; copies still in the container are left alone.</summary>
    public void DeactivatePooleables()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            if (_objects[i].Transform.Parent != _parent)
                _objects[i].Deactivate();
        }
    }
}
