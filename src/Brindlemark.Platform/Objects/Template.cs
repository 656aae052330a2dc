namespace Brindlemark.Platform.Objects;

/// <summary>
/// A factory standing in for a template object: every <see cref="Instantiate"/> builds a fresh object tree
/// under the given parent and returns its main component.
/// </summary>
public sealed class Template<T>(Func<GameObject, T> build)
    where T : Component
{
    public T Instantiate(GameObject parent) => build(parent);
}
