/*
 * Checks that the UI's answer for the topmost element under the pointer stays right while the
 * pointer rests and the scene changes. Scene builds a small canvas with one image, RestPointer
 * puts the pointer on it, and a named action from the table then alters the scene. The pointer is
 * not moved again before the second look, so the new answer has to come from the change itself. A
 * second test moves the pointer instead and leaves the scene alone.
 */
using System.Numerics;
using Brindlemark.Platform.Objects;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.UI;

namespace Brindlemark.Platform.Tests.UI;

/// <summary>
/// The element under a resting pointer is kept between frames; every change that decides what the
/// pointer hits must be seen at once, or a tooltip or a press would answer for what is gone.
/// </summary>
public sealed class PointerHitTests
{
    /// <summary>
    /// Only the names are passed as test data; the test looks its action up by name, so a new table
    /// entry becomes a new case.
    /// </summary>
    public static TheoryData<string> Changes => new(changes.Keys);

    /// <summary>
    /// Each action gets the engine, the target image and the inactive parent, and must leave the
    /// target unhit at the resting point. Centred in the 600 by 1200 frame, the target spans x 200
    /// to 400 and the pointer rests at x 380: moved by 250 it starts at 450, and shrunk to 10 wide
    /// it ends at 305.
    /// </summary>
    private static readonly Dictionary<string, Action<Engine, UiImage, GameObject>> changes = new()
    {
        ["the element is switched off"] = (_, target, _) => target.gameObject.SetActive(false),
        ["its parent is switched off"] = (_, target, _) => target.transform.parent!.gameObject.SetActive(false),
        ["it moves away"] = (_, target, _) => target.rectTransform.anchoredPosition = new Vector2(250f, 0f),
        ["it shrinks"] = (_, target, _) => target.rectTransform.sizeDelta = new Vector2(10f, 10f),
        ["its anchors move"] = (_, target, _) => target.rectTransform.anchorMin = target.rectTransform.anchorMax = new Vector2(0.1f, 0.1f),
        ["its pivot moves"] = (_, target, _) => target.rectTransform.pivot = new Vector2(2f, 2f),
        ["it is scaled to nothing"] = (_, target, _) => target.transform.localScale = Vector3.Zero,
        ["its parent is scaled to nothing"] = (_, target, _) => target.transform.parent!.localScale = Vector3.Zero,
        ["it lets the pointer through"] = (_, target, _) => target.raycastTarget = false,
        ["its group lets the pointer through"] = (_, target, _) => target.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false,
        ["its graphic is disabled"] = (_, target, _) => target.enabled = false,
        ["it is destroyed"] = (_, target, _) => target.gameObject.Destroy(),
        ["it moves under a hidden parent"] = (_, target, hidden) => target.transform.SetParent(hidden.transform, false),
        ["a panel opens over it"] = (_, target, _) => Panel(target.transform.parent!.gameObject),
        ["a canvas opens over it"] = (engine, _, _) => CoverCanvas(engine, 1),
        ["a canvas below it comes to the top"] = (engine, _, _) => CoverCanvas(engine, -1).sortingOrder = 5,
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_element_under_a_resting_pointer_follows_every_change_that_moves_the_hit(string change)
    {
        var (engine, target, hidden) = Scene();
        // Off the element's centre, where it shrinks and scales to.
        RestPointer(engine, new Vector2(380f, 630f));
        // Asking before the change matters: it proves the target was hit, and gives the UI an
        // answer that could go stale.
        Assert.Same(target, engine.UI.TopmostUnderPointer());

        changes[change](engine, target, hidden);
        engine.RunFrames(1);

        // What replaces the target differs by case, such as a covering panel or nothing, so only
        // its absence is checked.
        Assert.NotSame(target, engine.UI.TopmostUnderPointer());
    }

    [Fact]
    public void A_pointer_that_moves_off_and_back_finds_the_element_again()
    {
        var (engine, target, _) = Scene();
        RestPointer(engine, new Vector2(300f, 600f));
        Assert.Same(target, engine.UI.TopmostUnderPointer());

        RestPointer(engine, new Vector2(20f, 20f));
        // The stretched parent covers this point too but has no graphic, so nothing is hit.
        Assert.Null(engine.UI.TopmostUnderPointer());

        RestPointer(engine, new Vector2(300f, 600f));
        Assert.Same(target, engine.UI.TopmostUnderPointer());
    }

    private static (Engine engine, UiImage target, GameObject hidden) Scene()
    {
        var engine = TestEngine.Create();
        engine.CreateObject("camera").AddComponent<Camera>().isMain = true;
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var parent = canvas.CreateChild("parent");
        parent.AddComponent<RectTransform>().Stretch();
        var element = parent.CreateChild("element");
        element.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, 100f);
        var target = element.AddComponent<UiImage>();
        // Stretched just like the target's first parent, so being inactive is what sets it apart
        // when the target moves under it.
        var hidden = canvas.CreateChild("hidden");
        hidden.AddComponent<RectTransform>().Stretch();
        hidden.SetActive(false);
        return (engine, target, hidden);
    }

    // An opaque panel over the whole frame, on a canvas of its own.
    private static Canvas CoverCanvas(Engine engine, int sortingOrder)
    {
        var cover = engine.CreateObject("cover");
        var canvas = cover.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        Panel(cover);
        // Returned so that a caller can change the sorting order once the panel is in place.
        return canvas;
    }

    private static void Panel(GameObject parent)
    {
        var panel = parent.CreateChild("panel");
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<UiImage>();
    }

    /// <summary>
    /// Takes a point in canvas units. One move is queued but two frames run, so the last frame
    /// passes without a new move and the pointer is at rest.
    /// </summary>
    private static void RestPointer(Engine engine, Vector2 canvasPoint)
    {
        var screen = engine.UI.CanvasToScreen(canvasPoint);
        engine.Input.QueuePointerMove(new Vector2(screen.X, screen.Y));
        engine.RunFrames(2);
    }
}
