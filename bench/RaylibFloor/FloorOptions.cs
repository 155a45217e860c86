/*
 * Turns the arguments into a mode and whole-number settings, which keep their defaults unless
 * named. The mode is not checked here: an unknown or missing one reaches the program's own switch,
 * which reports it.
 */
using System.Globalization;

namespace BubbleGrove.RaylibFloor;

/// <summary>The floor's command line: a mode, then --name value pairs.</summary>
internal sealed class FloorOptions
{
    public FloorOptions(string[] args)
    {
        Mode = args.Length > 0 ? args[0] : "";
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            // Digits only: a sign, space or decimal point throws, so no setting can be negative. A
            // repeated option keeps its last value.
            int value = int.Parse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--count": Count = value; break;
                case "--frames": Frames = value; break;
                case "--warmup": Warmup = value; break;
                case "--width": Width = value; break;
                case "--height": Height = value; break;
                default: throw new ArgumentException($"Unknown option {args[i]}.");
            }
        }
    }

    public string Mode { get; }

    public int Count { get; private set; } = 400;

    public int Frames { get; private set; } = 600;

    public int Warmup { get; private set; } = 60;

    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;
}
