namespace Brindlemark.Platform.Objects;

/// <summary>
/// The one reset point for the managers' shared <c>instance</c> fields. Those fields are static, so
/// without help a manager stays reachable after its scene has gone, and one engine's managers after a
/// new engine has started. A manager claims its field here with the action that empties it; the
/// field is emptied when the claiming manager's object is destroyed (its scene went), unless it was
/// claimed to outlive its scene, and every field is emptied when an engine shuts down or a game starts.
/// </summary>
public static class SharedInstances
{
    private static readonly List<Entry> claims = [];

    /// <summary>
    /// <paramref name="clear"/> empties one manager class's field (pass a static lambda: the same
    /// action names the same field, and a newer claim of it replaces the older one).
    /// </summary>
    public static void Claim(Component owner, Action clear) => Add(new Entry(owner, clear, false));

    /// <summary>As <see cref="Claim"/>, but the field keeps its manager after the manager's scene has gone.</summary>
    public static void ClaimBeyondScene(Component owner, Action clear) => Add(new Entry(owner, clear, true));

    /// <summary>Empties every claimed field, whichever engine its manager belongs to.</summary>
    public static void Reset()
    {
        for (var i = 0; i < claims.Count; i++)
        {
            claims[i].clear();
        }

        claims.Clear();
    }

    /// <summary>The component's object was destroyed.</summary>
    internal static void Release(Component destroyed)
    {
        for (var i = claims.Count - 1; i >= 0; i--)
        {
            var claim = claims[i];
            if (claim.owner == destroyed && !claim.outlivesScene)
            {
                claim.clear();
                claims.RemoveAt(i);
            }
        }
    }

    internal static void ReleaseAllOf(Engine engine)
    {
        for (var i = claims.Count - 1; i >= 0; i--)
        {
            var claim = claims[i];
            if (claim.owner.engine == engine)
            {
                claim.clear();
                claims.RemoveAt(i);
            }
        }
    }

    private static void Add(Entry claim)
    {
        for (var i = 0; i < claims.Count; i++)
        {
            if (claims[i].clear.Equals(claim.clear))
            {
                claims[i] = claim;
                return;
            }
        }

        claims.Add(claim);
    }

    private readonly record struct Entry(Component owner, Action clear, bool outlivesScene);
}
