/*
 * Holds one scene node's component list and its cached activity, while its Transform holds the
 * place in the tree. Activity flows downwards: SetActive and a parent change both end in
 * RefreshActivity, which recomputes this node, calls OnEnable or OnDisable on its enabled
 * components and then visits the children. Destruction has two phases: Destroy marks the subtree
 * and queues each node with the engine, and FinishDestroy later runs the callbacks and detaches
 * the node from its parent.
 */
namespace Brindlemark.Platform.Objects;

/// <summary>
/// A node of the scene tree carrying components. Objects are made through <see cref="Engine.CreateObject"/>
/// or a parent's <see cref="CreateChild"/> so that the engine knows every one of them.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelfInner = true;
    private bool activeInHierarchyInner = true;

    internal GameObject(Engine owner, string objectName)
    {
        engine = owner;
        name = objectName;
        transform = new Transform(this);
    }

    public Engine engine { get; }

    public string name { get; set; }

    public Transform transform { get; }

    /// <summary>Physics layer index; see <see cref="Physics.LayerMask"/>.</summary>
    public int layer { get; set; }

    public bool activeSelf => activeSelfInner;

    public bool activeInHierarchy => activeInHierarchyInner;

    public bool isDestroyed { get; private set; }

    public GameObject CreateChild(string childName) => engine.CreateObject(childName, this);

    public T AddComponent<T>()
        where T : Component, new()
    {
        // The initializer sets gameObject only after T's constructor has run, so a component can
        // reach its engine or transform from Awake onwards, not in its constructor. It is also
        // listed before Awake, so GetComponent already finds it there.
        var component = new T { gameObject = this };
        components.Add(component);
        engine.UI.LayoutChanged();
        engine.Register(component);
        component.Awake();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public int componentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    /// <summary>
    /// Switches the object on or off. Switching off stops the routines of every component below it;
    /// they do not come back when it is switched on again.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfInner == value)
        {
            return;
        }

        activeSelfInner = value;
        RefreshActivity();
        engine.UI.LayoutChanged();
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }

        isDestroyed = true;
        engine.UI.LayoutChanged();
        // Marking the components now makes isActiveAndEnabled false for the rest of the frame,
        // although OnDestroy has yet to run.
        foreach (var component in components)
        {
            component.destroyed = true;
        }

        engine.QueueDestroy(this);
        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.Destroy();
        }
    }

    internal void AfterParentChange() => RefreshActivity();

    internal void FinishDestroy()
    {
        // Routines and delayed calls end before OnDestroy. The manager's place is released after
        // it, so OnDestroy can still find its own manager through the registry.
        foreach (var component in components)
        {
            engine.Routines.StopAllOf(component);
            engine.DelayedCalls.CancelAllOf(component);
            component.OnDestroy();
            engine.Managers.Release(component);
        }

        transform.parent?.DetachChildForDestroy(transform);
        engine.UI.LayoutChanged();
    }

    private void RefreshActivity()
    {
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = activeSelfInner && parentActive;
        // Children depend on this node only through this value, so an unchanged result ends the
        // walk. With the parent off, switching a child off gives false again and calls nothing;
        // when the parent returns, that child stays off.
        if (now == activeInHierarchyInner)
        {
            return;
        }

        // Stored before the callbacks and the walk below, since both read it.
        activeInHierarchyInner = now;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (now)
            {
                if (component.enabled)
                {
                    component.OnEnable();
                }
            }
            else
            {
                // Routines stop even on a disabled component, which gets no OnDisable. Delayed
                // calls are not cancelled here.
                engine.Routines.StopAllOf(component);
                if (component.enabled)
                {
                    component.OnDisable();
                }
            }
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.RefreshActivity();
        }
    }
}
