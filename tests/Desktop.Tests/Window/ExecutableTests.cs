using System.Diagnostics;
using SkiaSharp;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>The game executable as a user starts it, in a process of its own.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bubblegrove-exe-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int ExitCode, string Output, string Errors) Start(Action<ProcessStartInfo> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BubbleGrove.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        environment(start);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_non_zero()
    {
        var (exitCode, _, errors) = Start(start => start.Environment.Remove("DISPLAY"), "--frames", "1", "--data-dir", _folder);

        Assert.Equal(2, exitCode);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot open a window", line);
        Assert.Contains("DISPLAY is not set", line);
    }

    [Fact]
    public void An_unknown_scene_is_named_with_the_scenes_there_are()
    {
        var (exitCode, _, errors) = Start(_ => { }, "--scene", "Nowhere", "--data-dir", _folder);

        Assert.Equal(1, exitCode);
        Assert.Contains("Unknown scene \"Nowhere\"", errors);
        Assert.Contains("Startup", errors);
    }

    [DisplayFact]
    public void It_runs_the_asked_frames_and_writes_the_last_one()
    {
        string shot = Path.Combine(_folder, "shots", "last.png");

        var (exitCode, output, errors) = Start(_ => { }, "--frames", "40", "--screenshot", shot, "--data-dir", _folder, "--seed", "3", "--size", "450x800");

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.Contains("Frame loop ended after 40 frames.", output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((450, 800), (bitmap.Width, bitmap.Height));
        Assert.True(bitmap.Pixels.Select(p => (p.Red, p.Green, p.Blue)).Distinct().Count() > 100, "the start-up scene looks empty");
        Assert.Contains("Screenshot saved", File.ReadAllText(Path.Combine(_folder, "BubbleGrove.log")));
    }

    [DisplayFact]
    public void Without_a_sound_card_it_says_so_in_one_line_of_its_own()
    {
        // An ALSA set-up with no card at all, as on a machine without sound hardware.
        string noCards = Path.Combine(_folder, "alsa.conf");
        File.WriteAllText(noCards, "");

        var (exitCode, output, errors) = Start(start => start.Environment["ALSA_CONFIG_PATH"] = noCards, "--frames", "5", "--data-dir", _folder);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.DoesNotContain("ALSA lib", errors + output);
        Assert.Single(output.Split('\n'), l => l.Contains("No sound device is available"));
    }

    [DisplayFact]
    public void The_window_opens_again_at_the_size_it_had_when_the_game_last_quit()
    {
        string shot = Path.Combine(_folder, "second.png");

        var first = Start(_ => { }, "--frames", "5", "--data-dir", _folder, "--size", "450x800");
        var second = Start(_ => { }, "--frames", "5", "--data-dir", _folder, "--screenshot", shot);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Errors + second.Errors);
        Assert.Matches(@"^-?\d+ -?\d+ 450 800 0$", File.ReadAllText(Path.Combine(_folder, "window.txt")).Trim());
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((450, 800), (bitmap.Width, bitmap.Height));
    }
}
