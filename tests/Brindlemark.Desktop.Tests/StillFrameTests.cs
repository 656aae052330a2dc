/*
 * Compares frame fingerprints to decide whether a redraw would be asked for, and checks two
 * neighbours of that decision: where the picture sits in the window and which panel hides what is
 * under it. Single changes are tried on a Board, a small hand-built scene that has settled before
 * the test touches it. Whole screens are started through Opened and stepped by a HeadlessHost.
 * Both ways end in the static Fingerprint method, which gathers cameras, renderers and graphics
 * afresh from the engine on each call, so a test only has to change the engine and ask again.
 */
using System.Numerics;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Game.Battle;
using Brindlemark.Game.Content;
using Brindlemark.Game.Progression;
using Brindlemark.Platform;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Rendering;
using Brindlemark.Platform.Storage;
using Brindlemark.Platform.UI;
using Color = Brindlemark.Platform.Rendering.Color;

namespace Brindlemark.Desktop.Tests;

/// <summary>
/// A frame is drawn only when its fingerprint differs from the last one drawn: a still screen must
/// keep it, and every change a player could see must move it.
/// </summary>
public sealed class StillFrameTests
{
    private const int Width = 544;
    private const int Height = 1088;

    /// <summary>
    /// Only the names go to the test runner, and the test looks its action up by name. As a
    /// computed property it reads the dictionary when asked, so the order of the static fields does
    /// not matter.
    /// </summary>
    public static TheoryData<string> Changes => new(changes.Keys);

    /// <summary>
    /// Each action must leave a value different from the one Board sets up, or its case would fail:
    /// the sprite starts as enemy/1, the world text as 12 and the screen text as Wave 1.
    /// </summary>
    private static readonly Dictionary<string, Action<Board>> changes = new()
    {
        ["a sprite moves"] = board => board.sprite.transform.localPosition += new Vector3(0.01f, 0f, 0f),
        ["a sprite's parent moves"] = board => board.sprite.transform.parent!.localPosition += new Vector3(0f, 0.01f, 0f),
        ["a sprite turns"] = board => board.sprite.transform.localRotationZ = 10f,
        ["a sprite grows"] = board => board.sprite.transform.localScale = new Vector3(1.1f, 1f, 1f),
        ["a sprite flips"] = board => board.sprite.flipX = true,
        ["a sprite changes picture"] = board => board.sprite.spriteId = "enemy/2",
        ["a sprite fades"] = board => board.sprite.color = Color.white.WithAlpha(0.5f),
        ["a sprite is switched off"] = board => board.sprite.gameObject.SetActive(false),
        ["a sprite comes to the front"] = board => board.sprite.sortingOrder = 10,
        ["a world text changes"] = board => board.worldText.text = "13",
        ["a line moves"] = board => board.line.end += new Vector3(0.5f, 0f, 0f),
        ["a trail grows"] = board => board.trail.transform.localPosition += new Vector3(0.5f, 0f, 0f),
        ["an effect starts"] = board => board.effect.Play(),
        ["a screen text changes"] = board => board.text.text = "Wave 2",
        ["a screen text is written from characters"] = board => board.text.SetText("Wave 3".AsSpan()),
        ["a bar fills"] = board => board.image.fillAmount = 0.5f,
        ["a panel moves"] = board => board.image.rectTransform.anchoredPosition = new Vector2(0f, 1f),
        ["a panel fades with its group"] = board => board.group.alpha = 0.5f,
        ["a panel is recoloured"] = board => board.image.color = new Color(1f, 0f, 0f),
        ["a panel's corners round"] = board => board.image.roundness = 0.2f,
        ["a button is held"] = board => board.Hold(board.button),
        ["a button cannot be pressed"] = board => board.button.interactable = false,
        ["the camera moves"] = board => board.camera.transform.localPosition += new Vector3(0f, 0.1f, 0f),
        ["the camera shows less"] = board => board.camera.orthographicSize = 11f,
        ["the background changes"] = board => board.camera.backgroundColor = new Color(0.2f, 0f, 0f),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_a_player_could_see_asks_for_a_new_frame(string change)
    {
        var board = new Board();
        var before = board.Fingerprint();
        // Asking twice without a change must give the same value; otherwise the inequality below
        // would prove nothing.
        Assert.Equal(before, board.Fingerprint());

        // No step follows the change, so it has to show in the fingerprint at once; Hold is the
        // exception and takes a step itself.
        changes[change](board);

        Assert.NotEqual(before, board.Fingerprint());
    }

    [Fact]
    public void A_settled_board_keeps_its_fingerprint_from_step_to_step()
    {
        var board = new Board();
        var before = board.Fingerprint();

        board.engine.Step(HeadlessHost.FixedStep);

        Assert.Equal(before, board.Fingerprint());
    }

    /// <summary>
    /// The first case changes only the size and the second only the language, so each is shown to
    /// count by itself.
    /// </summary>
    [Theory]
    [InlineData(Width + 2, Height + 4, false)]
    [InlineData(Width, Height, true)]
    public void A_picture_of_another_size_or_language_is_drawn_anew(int width, int height, bool inJapanese)
    {
        var board = new Board();

        Assert.NotEqual(board.Fingerprint(), board.Fingerprint(width, height, inJapanese));
    }

    [Theory]
    [InlineData(GameBootstrap.LobbyAlias, false)]
    [InlineData(GameBootstrap.MenuAlias, false)]
    [InlineData(GameBootstrap.BattleAlias, true)]
    public void A_screen_nobody_touches_is_drawn_once_and_then_left_alone(string scene, bool paused)
    {
        var (engine, host) = Opened(scene);
        if (paused)
        {
            // Only the battle is paused before it is watched; the other two screens must come to
            // rest by themselves.
            host.PressKey(BattleKeyboard.pauseKey);
        }

        // The scene change's panels open, and the lobby's list scrolls to its stage.
        host.Run(480);
        var settled = Fingerprint(engine);
        for (var frame = 0; frame < 180; frame++)
        {
            // Each frame is compared with the settled one, not with the one before, and the
            // message tells how many frames the screen held.
            host.RunFrame();
            Assert.True(settled == Fingerprint(engine), $"{scene} changed by itself {frame + 1} frames after it settled.");
        }
    }

    [Fact]
    public void A_wave_under_way_asks_for_a_frame_every_step()
    {
        var (engine, host) = Opened(GameBootstrap.BattleAlias);
        host.Run(120);
        host.PressKey(BattleKeyboard.waveStartKey);
        host.Run(120);

        // Here the comparison is with the frame just before, so a single step that changes nothing
        // fails the test.
        var last = Fingerprint(engine);
        for (var frame = 0; frame < 60; frame++)
        {
            host.RunFrame();
            var now = Fingerprint(engine);
            Assert.NotEqual(last, now);
            last = now;
        }
    }

    /// <summary>
    /// The rows give the window, then the expected box. A 545 by 1087 window takes the even height
    /// 1086 so that half of it, 543, is whole; the 2 columns left over put it at x = 1, and the odd
    /// row rounds down to y = 0. At 500 by 1200 the width is the limit: the height is 1000, with
    /// 100 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 1088, 368, 0, 544, 1088)]
    [InlineData(544, 1088, 0, 0, 544, 1088)]
    [InlineData(545, 1087, 1, 0, 543, 1086)]
    [InlineData(3840, 2160, 1380, 0, 1080, 2160)]
    [InlineData(1000, 700, 325, 0, 350, 700)]
    [InlineData(500, 1200, 0, 100, 500, 1000)]
    public void The_picture_sits_on_whole_pixels_at_half_its_height_in_the_middle_of_the_window(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal((x, y, width, height), ((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height));
        // The casts above would hide a fraction, so this checks that the box's own values are
        // whole.
        Assert.Equal((box.X, box.Y, box.Width, box.Height), (MathF.Floor(box.X), MathF.Floor(box.Y), MathF.Floor(box.Width), MathF.Floor(box.Height)));
    }

    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent", false)]
    [InlineData("rounded", false)]
    [InlineData("a sprite", false)]
    [InlineData("half filled", false)]
    [InlineData("turned", false)]
    [InlineData("smaller than the frame", false)]
    [InlineData("in a faded group", false)]
    public void Only_a_whole_opaque_plain_panel_hides_what_lies_under_it(string panel, bool hides)
    {
        var board = new Board();
        var cover = board.canvas.gameObject.CreateChild("cover");
        var rect = cover.AddComponent<RectTransform>();
        rect.Stretch();
        var image = cover.AddComponent<UiImage>();
        // The "opaque" case has no branch: the stretched image is used as it was made. Every other
        // case spoils one property only, some by very little, such as a turn of 1 or a group alpha
        // of 0.99.
        switch (panel)
        {
            case "translucent": image.color = Color.white.WithAlpha(0.7f); break;
            case "rounded": image.roundness = 0.05f; break;
            case "a sprite": image.spriteId = "hero/1"; break;
            case "half filled": image.fillAmount = 0.5f; break;
            case "turned": cover.transform.localRotationZ = 1f; break;
            case "smaller than the frame": rect.sizeDelta = new Vector2(-2f, 0f); break;
            case "in a faded group": cover.AddComponent<CanvasGroup>().alpha = 0.99f; break;
        }

        var graphics = new List<UiGraphic>();
        board.engine.UI.CollectDrawOrder(graphics);

        // The expected answer is the cover's position in the draw order, or -1 when nothing hides
        // what lies under it.
        Assert.Equal(hides ? graphics.IndexOf(image) : -1, UiPainter.LastOpaqueCover(graphics));
    }

    /// <summary>
    /// Scenes are registered before Start, which opens one of them by name. Only the battle gets a
    /// stage number, 0; other scenes get null.
    /// </summary>
    private static (Engine engine, HeadlessHost host) Opened(string scene)
    {
        var store = new MemorySaveStore();
        // Both tutorial keys are stored before the engine is created, so they are already set when
        // a scene first looks.
        store.Save(SaveKeys.firstStageTuto, true);
        store.Save(SaveKeys.positionTuto, true);
        var engine = new Engine(store, 3);
        var host = new HeadlessHost(engine);
        GameBootstrap.RegisterScenes(engine);
        GameBootstrap.Start(engine, scene, scene == GameBootstrap.BattleAlias ? 0 : null, 0);
        return (engine, host);
    }

    /// <summary>
    /// The lists are new on each call, so nothing is carried over between two fingerprints.
    /// </summary>
    private static ulong Fingerprint(Engine engine, int width = Width, int height = Height, bool inJapanese = false)
    {
        var renderers = new List<WorldRenderer>();
        var graphics = new List<UiGraphic>();
        engine.Renderers.CollectDrawOrder(renderers);
        engine.UI.CollectDrawOrder(graphics);
        // Switched-off cameras are left out, and the rest go by depth; cameras of equal depth keep
        // the engine's order, as OrderBy is stable.
        var cameras = engine.Cameras.Where(camera => camera.isActiveAndEnabled).OrderBy(camera => camera.depth).ToList();
        return FrameFingerprint.Of(cameras, engine.mainCamera, renderers, graphics, width, height, inJapanese);
    }

    /// <summary>One of every kind of thing a frame draws.</summary>
    private sealed class Board
    {
        public Board()
        {
            // The design size belongs to the Canvas type and not to one canvas, so it is set
            // before the board's own canvas is made.
            Canvas.UseDesignSize(GameFrame.DesignWidth, GameFrame.DesignHeight);
            engine = new Engine(new MemorySaveStore(), 1);
            // The host is not kept: only what its constructor does to the engine is wanted, and
            // the board steps the engine directly.
            _ = new HeadlessHost(engine);
            camera = engine.CreateObject("camera").AddComponent<Camera>();
            camera.isMain = true;
            // The sprite gets a parent of its own so that a test can move it through the parent
            // alone.
            var holder = engine.CreateObject("holder");
            sprite = holder.CreateChild("sprite").AddComponent<SpriteRenderer>();
            sprite.spriteId = "enemy/1";
            worldText = engine.CreateObject("damage").AddComponent<WorldText>();
            worldText.text = "12";
            line = engine.CreateObject("line").AddComponent<LineRenderer>();
            line.SetPositions(Vector3.Zero, Vector3.One);
            trail = engine.CreateObject("shot").AddComponent<TrailRenderer>();
            effect = engine.CreateObject("hit").AddComponent<ParticleEffect>();
            canvas = engine.CreateObject("canvas").AddComponent<Canvas>();
            var panel = canvas.gameObject.CreateChild("panel");
            panel.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 40f);
            image = panel.AddComponent<UiImage>();
            group = panel.AddComponent<CanvasGroup>();
            var label = panel.CreateChild("label");
            label.AddComponent<RectTransform>().Stretch();
            text = label.AddComponent<UiText>();
            text.text = "Wave 1";
            var buttonObject = canvas.gameObject.CreateChild("button");
            // The button stands 300 units away from the panel, so that a press on its middle does
            // not land on the panel.
            buttonObject.AddComponent<RectTransform>().anchoredPosition = new Vector2(0f, -300f);
            buttonObject.AddComponent<UiImage>();
            button = buttonObject.AddComponent<UiButton>();

            // Long enough for the trail to hold only points it keeps renewing where they were.
            for (var frame = 0; frame < 60; frame++)
            {
                engine.Step(HeadlessHost.FixedStep);
            }
        }

        public Engine engine { get; }

        public Camera camera { get; }

        public SpriteRenderer sprite { get; }

        public WorldText worldText { get; }

        public LineRenderer line { get; }

        public TrailRenderer trail { get; }

        public ParticleEffect effect { get; }

        public Canvas canvas { get; }

        public UiImage image { get; }

        public CanvasGroup group { get; }

        public UiText text { get; }

        public UiButton button { get; }

        /// <summary>
        /// The type name is needed because this method hides the outer one of the same name.
        /// </summary>
        public ulong Fingerprint(int width = Width, int height = Height, bool inJapanese = false) => StillFrameTests.Fingerprint(engine, width, height, inJapanese);

        /// <summary>
        /// Presses the middle of the button and never queues a release, so it is still held when
        /// the fingerprint is taken.
        /// </summary>
        public void Hold(UiButton held)
        {
            // The drawn rectangle is in canvas units while the pointer works in screen units,
            // hence the conversion.
            var at = engine.UI.CanvasToScreen(held.gameObject.GetComponent<RectTransform>()!.drawnRect.centre);
            engine.Input.QueuePointerDown(new Vector2(at.X, at.Y));
            // The queued press takes effect only in a step. A step alone leaves a settled board's
            // fingerprint as it was, so a difference comes from the press.
            engine.Step(HeadlessHost.FixedStep);
        }
    }
}
