using Brindlemark.Game.Content;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Board;

/// <summary>The picture beside the remaining-enemies count: the kind the wave's first open entry sends.</summary>
public sealed class RemainingEnemyIcon : Component
{
    public UiImage icon = null!;

    /// <summary>
    /// No accepted kind equals -1, so the first one found sets the sprite; later updates touch it
    /// only on a change.
    /// </summary>
    private int shownKind = -1;

    protected override void Update()
    {
        foreach (var kind in Manager.Required<EnemyManager>().ableSpawnerPosition)
        {
            if (kind >= 0)
            {
                if (kind != shownKind)
                {
                    shownKind = kind;
                    icon.spriteId = SpriteIds.Enemy(kind);
                }

                return;
            }
        }
    }
}
