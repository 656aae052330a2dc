namespace Brindlemark.Platform.Objects;

/// <summary>
/// The pools' one way to get an object: the first object of the pool's idle list, taken off the list and
/// woken, or else a new one built from the template. The pools keep their own named in-use and idle lists.
/// </summary>
public static class ObjectPool
{
    /// <returns>True when <paramref name="taken"/> is new: a pool that reserves room for every object it made does so then.</returns>
    public static bool TakeOrMake<T>(List<T> idle, Template<T> template, GameObject parent, out T taken)
        where T : Component
    {
        if (idle.Count == 0)
        {
            taken = template.Instantiate(parent);
            return true;
        }

        taken = idle[0];
        idle.RemoveAt(0);
        taken.gameObject.SetActive(true);
        return false;
    }

    /// <inheritdoc cref="TakeOrMake{T}(List{T}, Template{T}, GameObject, out T)"/>
    public static bool TakeOrMake<T>(List<GameObject> idle, Template<T> template, GameObject parent, out GameObject taken)
        where T : Component
    {
        if (idle.Count == 0)
        {
            taken = template.Instantiate(parent).gameObject;
            return true;
        }

        taken = idle[0];
        idle.RemoveAt(0);
        taken.SetActive(true);
        return false;
    }
}
