using System.Globalization;
using System.Runtime.Versioning;
using BubbleGrove.Desktop.Tests.Window;
using BubbleGrove.Game.Match;
using BubbleGrove.TestSupport.Input;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>
/// The game played as a new player with only a keyboard would: from the home screen to level 1 by
/// the menus' focus ring, the whole level by turn keys, fine steps, swap and Space, then back
/// home from the win panel and out of the game. Where to
/// aim comes from the game's aim hints (the bot's choice, in the log), and the launcher's angle is
/// read back from the log's "Launcher at" lines; nothing sets the angle but the keys. Without a
/// browser, as the platform's lobby page would otherwise lie over the home screen.
/// </summary>
[SupportedOSPlatform("linux")]
[Collection(RaylibCollection.Name)]
public sealed class KeyboardLevelTests : IDisposable
{
    private static readonly TimeSpan Screen = TimeSpan.FromSeconds(30);
    private static readonly HandTurn Hand = new(LauncherTurn.StartSpeed, LauncherTurn.Acceleration, LauncherTurn.TopSpeed, LauncherTurn.FineStep);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-keyboard-level-");

    public void Dispose() => _folder.Delete(recursive: true);

    [DisplayFact]
    public void Level_1_is_reached_from_the_home_screen_won_and_left_with_the_keyboard_alone()
    {
        using var game = new GameProcess(_folder.FullName, "--browser", "off", "--aim-hints", "--seed", "3", "--size", "540x960");
        var log = new LogFollower(game);
        var window = GameWindow.Find(game.Id, TimeSpan.FromMinutes(1));
        log.Next(TimeSpan.FromMinutes(1), "First frame of scene \"HomeScene\"");
        // The menu comes up once the level tables are in, a moment after the first frame.
        Thread.Sleep(2000);
        window.Focus();

        // Home: the sound switch, the options, then Play.
        window.Keys("Tab", "Tab", "Tab", "Return");
        log.Next(Screen, "First frame of scene \"LevelSelect\"");
        // The map fades in; what lies under the fade takes no focus yet.
        Thread.Sleep(2500);
        // The map: its home button, then level 1 (the locked levels take no focus); its dialog: close, then Play.
        window.Keys("Tab", "Tab", "Return");
        Thread.Sleep(1500);
        window.Keys("Tab", "Tab", "Return");
        log.Next(Screen, "First frame of scene \"GameScene\"");

        string end = PlayToTheEnd(window, log, out int shots);
        // The fireworks, then the stars and the score.
        Thread.Sleep(6000);
        window.Screenshot(Path.Combine(_folder.FullName, "won.png"));
        // The win panel: again, home, next. Home leads to the map; Escape goes back home, and from there quits.
        window.Keys("Tab", "Tab", "Return");
        log.Next(Screen, "First frame of scene \"LevelSelect\"");
        Thread.Sleep(2500);
        window.Keys("Escape");
        log.Next(Screen, "First frame of scene \"HomeScene\"");
        Thread.Sleep(2000);
        window.Keys("Escape");
        var (exitCode, _, errors) = game.WaitForExit(Screen);

        Assert.Contains("the match won", end);
        Assert.InRange(shots, 1, 10);
        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
    }

    /// <summary>Follows the hints shot by shot until the match ends: its end line, and the shots fired.</summary>
    private static string PlayToTheEnd(GameWindow window, LogFollower log, out int shots)
    {
        shots = 0;
        while (true)
        {
            string line = log.Next(TimeSpan.FromMinutes(1), "Aim hint: ", "Aim hints: the match");
            if (line.Contains("Aim hints: the match is paused", StringComparison.Ordinal))
            {
                // A new kind of bubble is explained: "Got it" takes Return.
                Thread.Sleep(500);
                window.Keys("Return");
            }
            else if (line.Contains("Aim hints: the match ", StringComparison.Ordinal))
            {
                return line;
            }
            else if (line.EndsWith("Aim hint: swap", StringComparison.Ordinal))
            {
                window.Keys("Down");
            }
            else
            {
                TurnTo(window, log, Degrees(line, "Aim hint: "), Degrees(line, "(launcher at "));
                window.Keys("space");
                shots++;
            }
        }
    }

    private static void TurnTo(GameWindow window, LogFollower log, float target, float angle)
    {
        target = Math.Clamp(target, LauncherTurn.MinAngle, LauncherTurn.MaxAngle);
        for (int moves = 0; moves < 40; moves++)
        {
            var (direction, holdFrames, _) = Hand.Next(angle, target);
            if (direction == 0)
            {
                return;
            }
            string key = direction > 0 ? "Left" : "Right";
            if (holdFrames > 0)
            {
                window.KeyDown(key);
                Thread.Sleep(holdFrames * 1000 / 60);
                window.KeyUp(key);
            }
            else
            {
                // One fine step a press, Shift held around it.
                window.KeyDown("shift");
                Thread.Sleep(100);
                window.Keys(key);
                window.KeyUp("shift");
            }
            angle = Degrees(log.Next(Screen, "Launcher at "), "Launcher at ");
        }
        Assert.Fail($"the keys never brought the launcher to {target}°; it rests at {angle}°");
    }

    /// <summary>The degrees written after <paramref name="label"/> in a log line ("71.25°").</summary>
    private static float Degrees(string line, string label)
    {
        int at = line.IndexOf(label, StringComparison.Ordinal) + label.Length;
        return float.Parse(line[at..line.IndexOf('°', at)], CultureInfo.InvariantCulture);
    }
}
