using Brindlemark.Platform;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Services;

/// <summary>Finds an object by the name its builder gave it, in the scene or among the objects that outlive it.</summary>
internal static class ObjectSearch
{
    public static GameObject Find(Engine engine, string name) =>
        FindIn(engine.sceneRootTransform, name) ?? FindIn(engine.persistentRootTransform, name)
        ?? throw new InvalidOperationException($"No object is named {name}.");

    /// <summary>The middle of the named element as drawn, where a player's finger would go.</summary>
    public static System.Numerics.Vector2 Centre(Engine engine, string name) =>
        Find(engine, name).GetComponent<RectTransform>()!.drawnRect.centre;

    private static GameObject? FindIn(Transform root, string name)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.gameObject.name == name)
            {
                return child.gameObject;
            }

            var found = FindIn(child, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
