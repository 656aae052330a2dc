using Brindlemark.Platform.Objects;

namespace Brindlemark.Game.Scenes;

/// <summary>Keeps <see cref="shown"/> on screen exactly while one of <see cref="watched"/> is.</summary>
public sealed class ShownWithAny : Component
{
    public GameObject shown = null!;
    public List<GameObject> watched = [];

    protected override void Update()
    {
        var any = false;
        foreach (var candidate in watched)
        {
            any |= candidate.activeSelf;
        }

        if (shown.activeSelf != any)
        {
            shown.SetActive(any);
        }
    }
}
