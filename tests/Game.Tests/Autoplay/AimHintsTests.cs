/*
 * Runs one puzzle match in a headless scene and checks the log lines that AimHints writes about
 * it. The local Frames helper polls the hints and then steps the game, so both advance in
 * lockstep, and FramesUntil builds on it to wait for a condition. The test then walks one match in
 * order: first shot, a turn of the launcher, a pause, and the defeat.
 */
using System.Globalization;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Input;
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Match;

namespace BubbleGrove.Game.Tests.Autoplay;

/// <summary>The aim hints' readout: one hint a shot, one line each time the launcher comes to rest, the pause and the end told once.</summary>
public sealed class AimHintsTests
{
    [Fact]
    public void A_match_played_by_hand_is_told_shot_by_shot_without_a_line_per_frame()
    {
        using var log = new LogCapture("Aim hint", "Launcher at");
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        var c = scene.Controller;
        var hints = new AimHints(new ScriptedInput(), seed: 7);
        var snapshot = new InputSnapshot();
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                hints.Poll(snapshot);
                scene.Game.Frames(1);
            }
        }
        bool FramesUntil(Func<bool> condition)
        {
            // The 3000-frame limit turns a hint that never comes into a failed assertion instead
            // of an endless loop.
            for (int i = 0; i < 3000 && !condition(); i++)
            {
                Frames(1);
            }
            return condition();
        }

        Assert.True(FramesUntil(() => log.Infos.Count > 0), "no hint for the first shot");
        // Nothing is fired in these thirty frames, so a second line would mean the hint is
        // repeated while the shot waits.
        Frames(30);
        string first = Assert.Single(log.Infos);
        Assert.Matches(@"^Aim hint: (swap|\d+\.\d\d° \(launcher at 90\.00°\))$", first);

        scene.Game.Input.KeyDown(KeyCode.LeftArrow);
        Frames(40);
        scene.Game.Input.KeyUp(KeyCode.LeftArrow);
        Frames(5);
        c.gamePaused = true;
        Frames(5);
        c.gamePaused = false;
        Frames(5);
        Assert.Equal(
            [first, $"Launcher at {c.KeyAimAngle.ToString("F2", CultureInfo.InvariantCulture)}°", "Aim hints: the match is paused"],
            log.Infos);

        c.AnnounceDefeated();
        Frames(10);
        Assert.Equal("Aim hints: the match lost with 0 points, 0 of 2 squirrels rescued", log.Infos[^1]);
        // Ten frames have passed since the defeat, so a readout repeated per frame would show up
        // here.
        Assert.Single(log.Infos, line => line.StartsWith("Aim hints: the match lost", StringComparison.Ordinal));
    }
}
