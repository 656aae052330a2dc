using Raylib_cs;

// The first-frame benchmark's baseline: a bare Raylib-cs window opened as the game opens its own,
// showing one cleared frame, then closed. With --hello it only prints a line, the baseline of a
// headless start.
if (args.Contains("--hello"))
{
    Console.WriteLine("hello");
    return;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 1080, "Bare window");
Raylib.SetTargetFPS(60);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Raylib.CloseWindow();
