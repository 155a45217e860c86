using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BubbleGrove.RaylibFloor;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The backend's floor for the benchmarks: a bare raylib window with nothing of the engine in it.
//   first-frame [--frames N]                     announce the first presented frame, then run N frames
//   sprites --count N --frames F [--warmup W]    draw N textured sprites per frame, unpaced; report frame times
// Results are printed as "result NAME VALUE" lines.
var options = new FloorOptions(args);
SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(options.Width, options.Height, "BubbleGrove floor");
if (!IsWindowReady())
{
    Console.Error.WriteLine("No window could be opened (is DISPLAY set?).");
    return 2;
}

int exitCode = options.Mode switch
{
    "first-frame" => FirstFrame(options),
    "sprites" => Sprites(options),
    _ => Unknown(options.Mode),
};
CloseWindow();
return exitCode;

static int FirstFrame(FloorOptions options)
{
    for (int frame = 0; frame < Math.Max(1, options.Frames); frame++)
    {
        BeginDrawing();
        ClearBackground(new Color(29, 82, 54, 255));
        EndDrawing();
        if (frame == 0)
        {
            Console.WriteLine("First frame presented.");
        }
    }
    return 0;
}

static int Sprites(FloorOptions options)
{
    Image image = GenImageGradientRadial(128, 128, 0.2f, new Color(255, 220, 120, 255), new Color(200, 60, 40, 0));
    Texture2D texture = LoadTextureFromImage(image);
    UnloadImage(image);
    GenTextureMipmaps(ref texture);
    SetTextureFilter(texture, TextureFilter.Trilinear);

    var source = new Rectangle(0, 0, texture.Width, texture.Height);
    const float size = 82f;
    int columns = (int)(options.Width / size);
    var times = new double[options.Frames];
    var clock = Stopwatch.StartNew();
    double last = 0;
    for (int frame = -options.Warmup; frame < options.Frames; frame++)
    {
        BeginDrawing();
        ClearBackground(new Color(29, 82, 54, 255));
        for (int i = 0; i < options.Count; i++)
        {
            int row = i / columns;
            float x = (i % columns) * size + (row % 2) * size / 2f + (frame % 60) * 0.1f;
            float y = (row * size * 0.866f) % options.Height;
            DrawTexturePro(texture, source, new Rectangle(x, y, size, size), new Vector2(size / 2f, size / 2f), 0f, Color.White);
        }
        EndDrawing();
        double now = clock.Elapsed.TotalMilliseconds;
        if (frame >= 0)
        {
            times[frame] = now - last;
        }
        last = now;
    }
    UnloadTexture(texture);

    // The driver works out the statistics, the same way for every workload.
    Console.WriteLine("result frame_ms " + string.Join(',', times.Select(t => t.ToString("F4", CultureInfo.InvariantCulture))));
    return 0;
}

static int Unknown(string mode)
{
    Console.Error.WriteLine($"Unknown mode \"{mode}\"; the modes are first-frame and sprites.");
    return 1;
}
