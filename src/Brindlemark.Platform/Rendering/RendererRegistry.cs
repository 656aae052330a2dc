/*
 * Holds each world renderer from its Awake to its OnDestroy, switched-off ones included, so
 * collecting the draw order and recording trails both test isActiveAndEnabled on every call.
 */
namespace Brindlemark.Platform.Rendering;

/// <summary>Every world renderer, and the order in which a host should draw them.</summary>
public sealed class RendererRegistry
{
    private readonly List<WorldRenderer> renderers = [];
    private long nextOrder;

    public int count => renderers.Count;

    /// <summary>Fills <paramref name="into"/> with the active renderers in drawing order.</summary>
    public void CollectDrawOrder(List<WorldRenderer> into)
    {
        into.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].isActiveAndEnabled)
            {
                into.Add(renderers[i]);
            }
        }

        // List.Sort is unstable, so renderers with equal sorting order and depth could swap places
        // between frames if creationOrder did not settle the tie.
        into.Sort(static (a, b) =>
        {
            var bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
            if (bySorting != 0)
            {
                return bySorting;
            }

            // Operands are swapped to sort z descending: z 5 comes before z 1, which is then drawn
            // over it.
            var byDepth = b.transform.position.Z.CompareTo(a.transform.position.Z);
            return byDepth != 0 ? byDepth : a.creationOrder.CompareTo(b.creationOrder);
        });
    }

    internal void Register(WorldRenderer renderer)
    {
        // The counter never goes back, so Unregister frees no number for reuse.
        renderer.creationOrder = nextOrder++;
        renderers.Add(renderer);
    }

    internal void Unregister(WorldRenderer renderer) => renderers.Remove(renderer);

    internal void RecordTrails(double now)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is TrailRenderer trail && trail.isActiveAndEnabled)
            {
                trail.Record(now);
            }
        }
    }
}
