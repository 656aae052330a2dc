using System.Diagnostics;
using Brindlemark.Desktop.Art;
using Brindlemark.Desktop.Audio;
using Brindlemark.Desktop.Cli;
using Brindlemark.Desktop.Gallery;
using Brindlemark.Desktop.Hosting;
using Brindlemark.Desktop.Hosting.Diagnostics;
using Brindlemark.Desktop.Rendering;
using Brindlemark.Game.Content;
using Brindlemark.Game.Content.Services;
using Brindlemark.Game.I18n;
using Brindlemark.Game.Replays;
using Brindlemark.Game.Services.Online;
using Brindlemark.Platform;
using Brindlemark.Platform.Diagnostics;
using Brindlemark.Platform.Hosting;
using Brindlemark.Platform.Maths;
using Brindlemark.Platform.Storage;
using Raylib_cs;

namespace Brindlemark.Desktop;

/// <summary>
/// The program: reads the command line, builds the engine and the game, runs it in a window or
/// headless, and prints the run's summary line. Exit codes: 0 done, 1 the run failed, 2 bad arguments.
/// </summary>
public static class DesktopProgram
{
    public const int Done = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;

    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(10);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        CommandLineOptions options;
        InputScript? script;
        try
        {
            options = CommandLine.Parse(args);
            if (options.printOnly is not null)
            {
                output.Write(options.printOnly);
                return Done;
            }

            ProgramLog.Open(options, errors);
            CheckScene(options.scene, options.stage);
            CheckScreenshotPath(options.screenshot);
            script = LoadScript(options.script);
        }
        catch (CommandLineException bad)
        {
            errors.WriteLine(PrintableText.Escape(bad.Message));
            errors.WriteLine("Try --help.");
            return BadArguments;
        }

        // Before the folder is read, so a signal from the first moment on ends the run cleanly.
        using var ending = new EndSignals();
        using var folderLock = HoldDataFolder(options, errors);
        if (folderLock is null)
        {
            return Failed;
        }

        StreamWriter? recordFile;
        try
        {
            recordFile = options.record is null ? null : new StreamWriter(options.record, false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return StoreFailed(failure, errors);
        }

        using (recordFile)
        {
            var recorder = recordFile is null ? null : new InputRecorder(recordFile);
            var seed = options.seed ?? GameRandom.FreshSeed();
            return options.headless
                ? RunHeadless(options, script, recorder, seed, ending.endRequested, output, errors)
                : RunInWindow(options, script, recorder, seed, ending.endRequested, output, errors);
        }
    }

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the data folder cannot be used.</summary>
    private static ISaveStore OpenStore(CommandLineOptions options) =>
        KeepsNoData(options)
            ? new MemorySaveStore()
            : new FileSaveStore(StoreLocation.Resolve(options.dataDir));

    private static bool KeepsNoData(CommandLineOptions options) => options.headless && options.dataDir is null;

    /// <summary>Held until the run's last save has landed; null when another run plays on the folder, which this start then leaves alone.</summary>
    private static DataFolderLock? HoldDataFolder(CommandLineOptions options, TextWriter errors)
    {
        if (KeepsNoData(options))
        {
            return DataFolderLock.None;
        }

        var folder = StoreLocation.Resolve(options.dataDir);
        var held = DataFolderLock.TryTake(folder);
        if (held is null)
        {
            AlreadyRunning(folder, errors);
        }

        return held;
    }

    /// <summary>The one thing a start on a folder that another run holds says.</summary>
    private static void AlreadyRunning(string folder, TextWriter errors) =>
        FaultReport.Refused($"The game is already running on the data folder {folder}. Close that copy first, or start this one with --data-dir and another folder.", errors);

    private static int StoreFailed(Exception failure, TextWriter errors)
    {
        errors.WriteLine(PrintableText.Escape(failure.Message));
        return BadArguments;
    }

    private static Engine Build(ISaveStore store, CommandLineOptions options, int seed, WindowReplayViewer? viewer = null)
    {
        var engine = new Engine(store, seed);
        if (!KeepsNoData(options))
        {
            var dataFolder = StoreLocation.Resolve(options.dataDir);
            var shelf = ReplayShelf.AttachTo(engine, dataFolder);
            if (options.leaderboard is not null)
            {
                LeaderboardAddress.Remember(store, options.leaderboard);
            }

            if ((options.leaderboard ?? LeaderboardAddress.Remembered(store)) is { } server)
            {
                RunSubmitter.Attach(engine, shelf, server, dataFolder);
            }
        }

        if (viewer is not null)
        {
            engine.Provide<IReplayViewer>(viewer);
        }

        // Runs that must replay exactly take the services' file work on the game thread, frame for frame.
        engine.Dispatcher.runsWorkInline = options.headless || options.frames is not null || options.script is not null || options.record is not null;
        GameBootstrap.RegisterScenes(engine, Services(options));
        engine.Scenes.Register(GalleryScene.Name, built => GalleryScene.Build(built, options.lang ?? 0));
        return engine;
    }

    /// <summary>The exit code of a run that ended after <paramref name="frames"/> frames, or failed when they are -1.</summary>
    private static int Finish(Engine engine, int frames, int seed, InputRecorder? recorder, TextWriter output)
    {
        // A cloud save asked in the last frames is written before the program ends, as far as it goes in time.
        if (!engine.Dispatcher.Settle(SettleLimit))
        {
            GameLog.Warn($"The game ended before its work in the cloud folder was done, after waiting {SettleLimit.TotalSeconds:F0} s for it.");
        }

        engine.Get<RunSubmitter>()?.Dispose();

        recorder?.Flush();
        if (frames < 0)
        {
            return Failed;
        }

        output.WriteLine(RunSummary.Describe(engine, frames, seed));
        engine.Shutdown();
        return Done;
    }

    private static void Start(Engine engine, CommandLineOptions options)
    {
        if (options.scene == GalleryScene.Name)
        {
            engine.Scenes.LoadScene(GalleryScene.Name);
            return;
        }

        GameBootstrap.Start(engine, options.scene, options.stage, options.lang, Services(options), SystemLanguage.Detect);
    }

    /// <summary>
    /// The cloud folder is the one given, else "cloud" in the data folder; a headless run that keeps no
    /// data has none, so it cannot sign in.
    /// </summary>
    private static ServiceOptions Services(CommandLineOptions options)
    {
        var cloud = options.cloudDir is not null
            ? Path.GetFullPath(options.cloudDir)
            : KeepsNoData(options) ? null : Path.Combine(StoreLocation.Resolve(options.dataDir), "cloud");
        return new ServiceOptions(cloud, !options.noAds, options.developer);
    }

    private static int RunHeadless(CommandLineOptions options, InputScript? script, InputRecorder? recorder, int seed, CancellationToken stop, TextWriter output, TextWriter errors)
    {
        ISaveStore store;
        try
        {
            store = OpenStore(options);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return StoreFailed(failure, errors);
        }

        var engine = Build(store, options, seed);
        var host = new HeadlessHost(engine, script, recorder);
        Start(engine, options);
        return Finish(engine, host.Run(options.frames ?? (script!.lastFrame + 1), stop), seed, recorder, output);
    }

    private static int RunInWindow(CommandLineOptions options, InputScript? script, InputRecorder? recorder, int seed, CancellationToken stop, TextWriter output, TextWriter errors)
    {
        // Opening the window takes longest and needs neither the game nor the font, so it is asked for
        // first; threads of their own read the store, build the game, start its first scene and take
        // its first step, read the font, make the sprite painters and rasterise the first frame's
        // texts meanwhile, and the main thread touches the engine only once they are done. The first
        // scene starts only when there is a display.
        var noDisplay = DisplayCheck.Problem();
        var viewer = new WindowReplayViewer();
        var fontFolder = Path.Combine(GameFiles.folder, "fonts");
        Task<FontFaces>? fontReading = null;
        Task<SpriteAtlas>? spritesMaking = null;
        var building = OnOwnThread(() =>
        {
            // Started from here: a thread start keeps its starter waiting, and the main thread has a window to open.
            if (noDisplay is null)
            {
                fontReading = OnOwnThread(() => new FontFaces(fontFolder));
                spritesMaking = fontReading.ContinueWith(_ => new SpriteAtlas(new SpritePainter()), TaskContinuationOptions.ExecuteSynchronously);
            }

            return Build(OpenStore(options), options, seed, viewer);
        });
        // With a display, the building thread has set both tasks before it builds.
        var pictureHeight = noDisplay is null ? WindowHost.ExpectedPictureHeight() : 0;
        var starting = noDisplay is null ? building.ContinueWith(built => StartForWindow(built.Result, options, script, recorder, fontReading!, spritesMaking!, pictureHeight), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously) : null;
        var noWindow = noDisplay ?? WindowHost.Open();
        Engine engine;
        try
        {
            engine = building.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (noWindow is null)
            {
                WindowHost.Close();
            }

            return StoreFailed(failure, errors);
        }

        if (starting is null || fontReading is null || spritesMaking is null || noWindow is not null)
        {
            // What the start writes to the store lands whole before the program ends.
            ((IAsyncResult?)starting)?.AsyncWaitHandle.WaitOne();
            FaultReport.NoWindow(noWindow ?? throw new UnreachableException(), errors);
            return Finish(engine, -1, seed, recorder, output);
        }

        var (frames, last) = ShowWindow(engine, starting, fontReading, spritesMaking, fontFolder, options, seed, viewer, stop, errors);
        return Finish(last, frames, seed, recorder, output);
    }

    /// <summary>
    /// The first scene started and its first step taken, the sound player listening from that step on,
    /// and, once the font is read, the renderer with that step's texts laid out and rasterised (none
    /// when the font could not be read).
    /// </summary>
    private static (WindowHost host, AudioPlayer audio, PictureRenderer? renderer) StartForWindow(
        Engine engine, CommandLineOptions options, InputScript? script, InputRecorder? recorder, Task<FontFaces> fontReading, Task<SpriteAtlas> spritesMaking, int pictureHeight)
    {
        Start(engine, options);
        var audio = AudioPlayer.Open(engine, !options.noSound);
        var host = new WindowHost(engine, script, recorder);
        host.TakeFirstStep();
        Task.WaitAny(spritesMaking);
        if (!fontReading.IsCompletedSuccessfully)
        {
            return (host, audio, null);
        }

        var renderer = new PictureRenderer(spritesMaking.Result, new TextPainter(fontReading.Result));
        renderer.PrepareTexts(engine, pictureHeight);
        return (host, audio, renderer);
    }

    // Not the pool's threads, which would first have to start up.
    private static Task<T> OnOwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Frames run in the open window, which it closes, or -1 when the font or the screenshot failed; and
    /// the engine the game ended in, which is a new one after each replay watched.
    /// </summary>
    private static (int frames, Engine last) ShowWindow(Engine engine, Task<(WindowHost host, AudioPlayer audio, PictureRenderer? renderer)> starting, Task<FontFaces> fontReading, Task<SpriteAtlas> spritesMaking, string fontFolder, CommandLineOptions options, int seed, WindowReplayViewer viewer, CancellationToken stop, TextWriter errors)
    {
        try
        {
            var (host, audioPlayer, prepared) = starting.GetAwaiter().GetResult();
            using var audio = audioPlayer;
            FontFaces fontFaces;
            try
            {
                fontFaces = fontReading.GetAwaiter().GetResult();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                errors.WriteLine($"Cannot read the game's fonts in {fontFolder}: {failure.Message} Reinstalling the game brings them back.");
                return (-1, engine);
            }

            using var fonts = fontFaces;
            using var sprites = spritesMaking.GetAwaiter().GetResult();
            // Made as soon as the font was read, as it was.
            var renderer = prepared ?? throw new UnreachableException();
            var box = WindowHost.pictureBox;
            using var picture = new Picture((int)box.Width, (int)box.Height);
            var settings = new WindowSettings(engine, audio, host.input);
            settings.Restore();
            void EachFrame()
            {
                settings.Update();
                audio.Update();
            }

            var frames = host.Run(options.frames, renderer, picture, EachFrame, stop, () => viewer.isRequested);

            // The replay's engines take the managers' shared instances, so the game comes back in a new
            // engine, in the lobby, reading the same store.
            while (viewer.TakeRequest() is { } replay && !Raylib.WindowShouldClose() && !stop.IsCancellationRequested)
            {
                var store = engine.Store;
                var lang = TranslateMaanger.instance.langCode;
                engine.Get<RunSubmitter>()?.Dispose();
                engine.Shutdown();
                ReplayWindow.Run(replay, lang, renderer, picture, audio, stop);
                if (Raylib.WindowShouldClose() || stop.IsCancellationRequested)
                {
                    break;
                }

                engine = Build(store, options, seed, viewer);
                GameBootstrap.Start(engine, GameBootstrap.LobbyAlias, null, null, Services(options));
                audio.Follow(engine);
                host = new WindowHost(engine, null, null);
                settings = new WindowSettings(engine, audio, host.input);
                frames += host.Run(options.frames - frames, renderer, picture, EachFrame, stop, () => viewer.isRequested);
            }

            settings.Remember();
            if (options.screenshot is not null && !picture.Save(options.screenshot))
            {
                errors.WriteLine(PrintableText.Escape($"Could not write the screenshot {options.screenshot}."));
                return (-1, engine);
            }

            return (frames, engine);
        }
        finally
        {
            WindowHost.Close();
        }
    }

    private static void CheckScene(string? scene, int? stage)
    {
        if (stage is not null && scene is not null && scene != GameBootstrap.BattleAlias && scene != InGameScene.SceneName)
        {
            throw new CommandLineException($"--stage starts a battle; leave out --scene {scene}, or use --scene {GameBootstrap.BattleAlias}.");
        }

        if (scene is null || scene == GalleryScene.Name || GameBootstrap.StartableSceneNames.Contains(scene))
        {
            return;
        }

        throw new CommandLineException($"No scene is named \"{scene}\". Scenes: {string.Join(", ", GameBootstrap.StartableSceneNames.Append(GalleryScene.Name))}.");
    }

    private static void CheckScreenshotPath(string? path)
    {
        if (path is null)
        {
            return;
        }

        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"--screenshot writes a PNG; give a file name ending in .png, not \"{path}\".");
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder))
        {
            throw new CommandLineException($"The folder of --screenshot {path} does not exist.");
        }
    }

    private static InputScript? LoadScript(string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return InputScript.Load(path);
        }
        catch (InputScriptException bad)
        {
            throw new CommandLineException($"{path}: {bad.Message}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"Cannot read the script {path}: {failure.Message}");
        }
    }
}
