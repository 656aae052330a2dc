using System.Text;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.UI;

namespace Brindlemark.Game.Scenes;

/// <summary>
/// Tells the player, over any scene, when saved data had to be recovered or reset, and waits for a tap
/// on its button before it goes away. New notices bring it back.
/// </summary>
public sealed class RecoveryNoticeBoard : Component
{
    public GameObject panel = null!;
    public UiText message = null!;
    public int shownCount;

    /// <summary>Dismisses the notices shown so far.</summary>
    public void OnNoticeCloseClick() => panel.SetActive(false);

    protected override void Update()
    {
        var notices = engine.Store.recoveryNotices;
        if (notices.Count == shownCount)
        {
            return;
        }

        var text = new StringBuilder();
        for (var i = 0; i < notices.Count; i++)
        {
            if (i > 0)
            {
                text.Append("\n\n");
            }

            text.Append(notices[i]);
        }

        message.text = text.ToString();
        shownCount = notices.Count;
        panel.SetActive(true);
    }
}
