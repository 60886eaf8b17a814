using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The baseline for the window's process figures: a raylib window opened the way the app opens
// its own (resizable, 60 frames a second, the same size), cleared to white every frame and
// nothing else. --frames N exits after N frames; --msaa asks for 4x multisampling; --audio opens
// the sound device; --size WxH (default 720x1280).
var frames = -1;
var (width, height) = (720, 1280);
var flags = ConfigFlags.ResizableWindow;
var audio = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames":
            frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--msaa":
            flags |= ConfigFlags.Msaa4xHint;
            break;
        case "--audio":
            audio = true;
            break;
        case "--size":
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
        default:
            Console.Error.WriteLine("usage: barewindow [--frames N] [--msaa] [--audio] [--size WxH]");
            return 2;
    }
}

SetTraceLogLevel(TraceLogLevel.None);
SetConfigFlags(flags);
InitWindow(width, height, "bare window");
SetTargetFPS(60);
if (audio)
{
    InitAudioDevice();
}

for (var frame = 0; frame != frames && !WindowShouldClose(); frame++)
{
    BeginDrawing();
    ClearBackground(Color.White);
    EndDrawing();
}

if (audio)
{
    CloseAudioDevice();
}

CloseWindow();
return 0;
