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
var draw = false;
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
        case "--draw":
            draw = true;
            break;
        case "--size":
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
        default:
            Console.Error.WriteLine("usage: barewindow [--frames N] [--msaa] [--audio] [--size WxH] [--draw]");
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

var page = draw ? LoadRenderTexture(256, 256) : default;
if (draw)
{
    BeginTextureMode(page);
    ClearBackground(Color.Blank);
    DrawCircle(128, 128, 100, Color.Orange);
    EndTextureMode();
}

for (var frame = 0; frame != frames && !WindowShouldClose(); frame++)
{
    BeginDrawing();
    ClearBackground(Color.White);
    if (draw)
    {
        BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawRectangleRounded(new Rectangle(40, 40, 400, 120), 0.3f, 8, Color.SkyBlue);
        DrawText("Push-ups 0123456789", 60, 80, 40, Color.DarkGray);
        DrawTexture(page.Texture, 40, 200, Color.White);
        EndBlendMode();
    }

    EndDrawing();
}

if (draw)
{
    UnloadRenderTexture(page);
}

if (audio)
{
    CloseAudioDevice();
}

CloseWindow();
return 0;
