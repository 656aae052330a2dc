using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Tests.Scenes;

/// <summary>Finds what a player would press by the name its scene builder gave it.</summary>
internal static class SceneSearch
{
    /// <summary>The picture of the element named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static UiGraphic Element(GameObject root, string name) =>
        Object(root, name).GetComponent<UiImage>() ?? throw new InvalidOperationException($"{name} under {root.name} has no picture.");

    /// <summary>The object named <paramref name="name"/> under <paramref name="root"/> (itself included), the first found.</summary>
    public static GameObject Object(GameObject root, string name) =>
        FindOrNull(root, name) ?? throw new InvalidOperationException($"No {name} under {root.name}.");

    private static GameObject? FindOrNull(GameObject root, string name)
    {
        if (root.name == name)
        {
            return root;
        }

        for (var i = 0; i < root.transform.childCount; i++)
        {
            var found = FindOrNull(root.transform.GetChild(i).gameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
