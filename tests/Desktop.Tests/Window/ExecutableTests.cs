/*
 * Runs the built game as a child process and judges it by its exit code, its two output streams
 * and the files it leaves. Start launches it with a case's arguments and environment, waits for it
 * to quit and returns all three results. Each test passes its own temporary folder, or a path made
 * to fail, as the data folder, so runs do not touch a player's files. Exit code 2 is expected when
 * no window can be opened, 1 when an argument cannot be used, and 0 after a normal run.
 */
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
        // DOTNET_HOST_PATH, where set, names the dotnet that runs the tests, so the game starts
        // under the same one; otherwise the one on the path is used.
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

        // Runs last before the start, on the child's copy of the environment, so a change made
        // here does not reach the test process.
        environment(start);
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. Waiting first could hang: a child that fills
        // a pipe nobody reads stops at its next write and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Takes any children along, so a hung game does not outlive the test or keep its
            // folder in use.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not quit.");
        }

        // The readers finish when the streams close, so Result may still wait a moment after the
        // exit.
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A case's path with "{folder}" standing for the test's folder.</summary>
    private string InFolder(string path) => path.Replace("{folder}", _folder, StringComparison.Ordinal);

    /// <summary>
    /// A plain Theory, since it sets or removes DISPLAY itself and so needs no display to run.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":64999", "the X display \":64999\" cannot be opened")]
    public void Without_a_display_it_says_so_in_one_line_and_exits_with_code_2(string? display, string why)
    {
        var (exitCode, _, errors) = Start(
            start =>
            {
                if (display is null)
                {
                    // The child inherits the variables of the test process, so the missing display
                    // has to be made by removing it.
                    start.Environment.Remove("DISPLAY");
                }
                else
                {
                    start.Environment["DISPLAY"] = display;
                }
            },
            "--frames", "1", "--data-dir", _folder);

        Assert.Equal(2, exitCode);
        // Empty entries are dropped, so the final line break does not count as a second line; a
        // stack trace would.
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot open a window", line);
        Assert.Contains(why, line);
    }

    [DisplayFact]
    public void A_display_without_the_OpenGL_it_needs_is_one_line_and_exit_code_2_not_a_crash()
    {
        // Mesa then offers OpenGL 2.1 only; raylib asks for 3.3, fails, and would crash right after.
        var (exitCode, _, errors) = Start(start => start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1", "--frames", "1", "--data-dir", _folder);

        Assert.Equal(2, exitCode);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("BubbleGrove cannot open a window: GLX: Failed to create context", line);
    }

    [Fact]
    public void An_unknown_scene_is_named_with_the_scenes_there_are_and_the_developer_scenes_are_not_among_them()
    {
        // Runs without a display too, where trying to open the window first would give exit code
        // 2. Expecting 1 therefore asks that the name is checked before.
        var (exitCode, _, errors) = Start(_ => { }, "--scene", "Nowhere", "--data-dir", _folder);

        Assert.Equal(1, exitCode);
        Assert.Contains("Unknown scene \"Nowhere\"", errors);
        Assert.Contains("LevelSelect", errors);
        Assert.DoesNotContain("Startup", errors);
        Assert.DoesNotContain("BoardPreview", errors);
    }

    [DisplayFact]
    public void It_runs_the_asked_frames_and_writes_the_last_one()
    {
        // The test does not make the "shots" folder: the game has to.
        string shot = Path.Combine(_folder, "shots", "last.png");

        // 450x800 has the same 9:16 shape as the 540x960 viewport, so there are no bars and the
        // picture is as large as the window.
        var (exitCode, output, errors) = Start(_ => { }, "--frames", "40", "--screenshot", shot, "--data-dir", _folder, "--seed", "3", "--size", "450x800");

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.Contains("Frame loop ended after 40 frames.", output);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((450, 800), (bitmap.Width, bitmap.Height));
        // A blank or one-coloured frame would have the right size too; more than 100 different
        // colours show that a scene was drawn.
        Assert.True(bitmap.Pixels.Select(p => (p.Red, p.Green, p.Blue)).Distinct().Count() > 100, "the start-up scene looks empty");
        Assert.Contains("Screenshot saved", File.ReadAllText(Path.Combine(_folder, "BubbleGrove.log")));
    }

    [Theory]
    [InlineData("", "no folder was named")]
    [InlineData("/proc/bubblegrove-data", "it cannot be made in \"/proc\"")]
    [InlineData("{folder}/file", "it is a file, not a folder")]
    [InlineData("{folder}/file/data", "/file\" is a file, not a folder")]
    public void A_data_folder_that_cannot_be_used_is_one_line_naming_it_and_how_to_choose_another(string folder, string why)
    {
        // An ordinary file used by the last two cases: once as the data folder itself, once as the
        // parent of one.
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        // Attribute arguments must be constants, so the cases carry a placeholder that is filled
        // in here, before the path is also used in the expected message.
        folder = InFolder(folder);

        var (exitCode, output, errors) = Start(_ => { }, "--frames", "1", "--data-dir", folder);

        Assert.Equal(1, exitCode);
        Assert.Empty(output);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"BubbleGrove cannot use the data folder \"{folder}\": ", line);
        Assert.Contains(why, line);
        Assert.EndsWith("Choose another with --data-dir DIR.", line);
    }

    [DisplayFact]
    public void A_second_run_on_a_data_folder_in_use_plays_without_saving_and_says_so()
    {
        string records = Path.Combine(_folder, "progress.dat");
        File.WriteAllText(records, "LevelStar-1 : 3 : I");
        // The test process holds the lock until the method ends, playing the part of the first
        // run.
        using var firstRun = Engine.Storage.DataFolderLock.TryAcquire(_folder);

        var (exitCode, output, errors) = Start(_ => { }, "--frames", "20", "--data-dir", _folder);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        Assert.Contains("(read only)", output);
        Assert.Contains("is in use by another BubbleGrove", errors);
        // The records must be unchanged to the letter, which shows that the second run did not
        // save over them.
        Assert.Equal("LevelStar-1 : 3 : I", File.ReadAllText(records));
    }

    [DisplayTheory]
    [InlineData("/dev/zero", "larger than the 67108864 bytes")]
    [InlineData("{folder}/replay.txt", "level 999 is not a level of the game")]
    [InlineData("{folder}/missing.txt", "there is no such file")]
    public void A_replay_that_cannot_be_played_is_refused_with_exit_code_1(string replay, string why)
    {
        // Well formed apart from its level, so the second case gets past the reading and fails on
        // the level number.
        File.WriteAllText(Path.Combine(_folder, "replay.txt"), "BubbleGrove replay 1\nseed 1\nmode PUZZLE_MODE\nlevel 999\nviewport 540 960\nend 10 0 0\n");
        replay = InFolder(replay);

        var (exitCode, _, errors) = Start(_ => { }, "--replay", replay, "--data-dir", _folder);

        // /dev/zero never ends, so that case reaches an exit code only if the game stops at its
        // limit of 67108864 bytes (64 × 1024 × 1024).
        Assert.Equal(1, exitCode);
        Assert.Contains(why, errors);
    }

    [DisplayFact]
    public void A_recording_that_cannot_be_written_is_refused_before_the_match()
    {
        var (exitCode, output, errors) = Start(_ => { }, "--mode", "puzzle", "--record", "/proc/match.rec", "--data-dir", _folder);

        Assert.Equal(1, exitCode);
        Assert.Contains("Cannot record to \"/proc/match.rec\"", errors);
        // The game prints a "Frame loop ended" line after playing; its absence shows that the
        // match was not started.
        Assert.DoesNotContain("Frame loop", output);
    }

    [DisplayFact]
    public void Without_a_sound_card_it_says_so_in_one_line_of_its_own()
    {
        // An ALSA set-up with no card at all, as on a machine without sound hardware.
        string noCards = Path.Combine(_folder, "alsa.conf");
        File.WriteAllText(noCards, "");

        var (exitCode, output, errors) = Start(start => start.Environment["ALSA_CONFIG_PATH"] = noCards, "--frames", "5", "--data-dir", _folder);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        // Both streams are searched, so the library's own messages may not slip out on either.
        Assert.DoesNotContain("ALSA lib", errors + output);
        Assert.Single(output.Split('\n'), l => l.Contains("No sound device is available"));
    }

    [DisplayFact]
    public void The_window_opens_again_at_the_size_it_had_when_the_game_last_quit()
    {
        string shot = Path.Combine(_folder, "second.png");

        var first = Start(_ => { }, "--frames", "5", "--data-dir", _folder, "--size", "450x800");
        // Given no size, so 450x800 can only come from what the first run stored. Start returns
        // after the exit, so the two runs do not hold the folder at once.
        var second = Start(_ => { }, "--frames", "5", "--data-dir", _folder, "--screenshot", shot);

        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, first.Errors + second.Errors);
        // The first two numbers may be negative; the next two must be the width and height of the
        // first run.
        Assert.Matches(@"^-?\d+ -?\d+ 450 800 0$", File.ReadAllText(Path.Combine(_folder, "window.txt")).Trim());
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((450, 800), (bitmap.Width, bitmap.Height));
    }
}
