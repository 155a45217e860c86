/*
 * Checks that World.Reset puts static game state back to its start values, and that the static
 * instance fields let go of destroyed objects. Cases pairs a name with an action that dirties some
 * state and a predicate that recognises it as fresh; Holders hands the names to the theory, which
 * looks the pair up again. The theory resets, dirties and resets once more, testing the predicate
 * after each step. The two facts run a headless game instead and watch the instance fields while
 * their objects are created and destroyed. A case added to Cases needs a dirty value that differs
 * from the fresh one.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using BubbleGrove.Game.UI;
using BubbleGrove.Game.UI.Visuals;

namespace BubbleGrove.Game.Tests.State;

/// <summary>A fresh world is a fresh run: every class-wide field is back where a new process has it.</summary>
public sealed class GameWideStateTests
{
    /// <summary>
    /// Built on each read, after Cases exists. As a field initialiser in this place it would run
    /// before the one of Cases, since static initialisers run in textual order, and would find
    /// null.
    /// </summary>
    public static TheoryData<string> Holders => [.. Cases.Keys];

    // What a run leaves behind, and how a fresh run has it.
    private static readonly Dictionary<string, (Action Dirty, Func<bool> IsFresh)> Cases = new()
    {
        ["level map"] = (
            () =>
            {
                // Each value differs from the fresh one below, such as 10 against 72 or 12 against
                // -1. The predicate joins its conditions with &&, so after a reset a single field
                // left behind makes it false. minCam is compared there too, though nothing here
                // changes it.
                LevelSelectController.maxCam = 10f;
                LevelSelectController.NewUnlockedLevel = 12;
                LevelSelectController.needUpdateMoveSquirrelIcon = true;
                LevelSelectController.LastVisit = 11;
                LevelSelectController.LastVisitLoc = new(1, 2, 3);
                LevelSelectController.needShowPlayDialog = true;
                LevelSelectController.QueuedLevel = 7;
            },
            () => LevelSelectController.maxCam == 72f && LevelSelectController.minCam == 0f
                && LevelSelectController.NewUnlockedLevel == -1 && !LevelSelectController.needUpdateMoveSquirrelIcon
                && LevelSelectController.LastVisit == -1 && LevelSelectController.LastVisitLoc == default
                && !LevelSelectController.needShowPlayDialog && LevelSelectController.QueuedLevel == 0),
        ["level buttons"] = (() => BranchPairSetup.BtnCounter = 40, () => BranchPairSetup.BtnCounter == 0),
        ["mode and level"] = (
            () =>
            {
                GlobalData.gameMode = GlobalData.GameMode.ENDLESS_MODE;
                GlobalData.SetCurrentLevel(9);
            },
            () => GlobalData.gameMode == GlobalData.GameMode.PUZZLE_MODE && GlobalData.GetCurrentLevel() == 1),
        ["platform match"] = (() => (FightMatchData.type, FightMatchData.round) = ("1", "2"), () => !FightMatchData.IsSet && FightMatchData.round.Length == 0),
        ["sound choice"] = (() => GameAudioSetting.AudioEnabling = false, () => GameAudioSetting.AudioEnabling),
        ["saved volumes"] = (() => AudioHelper.audioVolumes.Add(0.5f), () => AudioHelper.audioVolumes.Count == 0),
        ["music slots"] = (() => BaseManager.globalGameMusic = new GameObject("Music"), () => BaseManager.globalGameMusic is null),
        ["little squirrels"] = (() => LittleSquirrelController.noSquirrelFlying = false, () => LittleSquirrelController.noSquirrelFlying),
        ["bubble cards"] = (() => BubbleKindCards.forPlayer = true, () => !BubbleKindCards.forPlayer),
        ["web start"] = (() => UI_NoInter.isWeb = true, () => !UI_NoInter.isWeb),
        ["match fade"] = (() => GameSceneController.needShowFade = true, () => !GameSceneController.needShowFade),
        ["match controller"] = (() => GameplayController.instance = new GameObject("Old").AddComponent<GameplayController>(), () => GameplayController.instance is null),
        ["mix channels"] = (() => SoundMix.Music.volume = 0.3f, () => SoundMix.Music.volume == 1f && SoundMix.Effects.volume == 1f),
        ["full-screen switch"] = (() => FullScreenSwitch.Install(() => true, _ => { }), () => !FullScreenSwitch.IsOn),
        ["wall clock"] = (() => WallClock.Set(new DateTime(2001, 1, 1)), () => WallClock.Now.Year > 2001),
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_fresh_world_puts_class_wide_state_back_as_a_new_run_has_it(string holder)
    {
        // Static fields outlive a test, so an earlier one may have left them dirty; the case has
        // to start from a known state.
        World.Reset();
        var (dirty, isFresh) = Cases[holder];
        Assert.True(isFresh());

        dirty();
        // Proves that the predicate notices the dirt. Without this, a predicate that is true for
        // any state would let the last assertion pass even if the reset did nothing.
        Assert.False(isFresh());

        World.Reset();
        Assert.True(isFresh());
    }

    [Fact]
    public void An_instance_field_is_emptied_when_its_object_is_destroyed_but_not_by_another_copy()
    {
        var game = new HeadlessGame();
        // Two live copies compete for one static field, and the copy made last holds it after a
        // frame.
        var older = new GameObject("Cards").AddComponent<TurnCardManager>();
        var newer = new GameObject("Cards").AddComponent<TurnCardManager>();
        var share = new GameObject("Share").AddComponent<ShareManager>();
        game.Frames(1);
        Assert.Same(newer, TurnCardManager.instance);

        // Destroying the copy that does not hold the field must leave it alone; clearing it
        // without comparing would lose the newer manager here.
        EngineObject.Destroy(older.gameObject);
        game.Frames(1);
        Assert.Same(newer, TurnCardManager.instance);

        EngineObject.Destroy(newer.gameObject);
        EngineObject.Destroy(share.gameObject);
        game.Frames(1);
        Assert.Null(TurnCardManager.instance);
        Assert.Null(ShareManager.instance);
    }

    [Fact]
    public void The_match_controller_leaves_its_instance_field_when_its_scene_goes()
    {
        var game = new HeadlessGame();
        var controller = new GameObject("Gameplay").AddComponent<GameplayController>();
        game.Frames(1);
        Assert.Same(controller, GameplayController.instance);

        // Only the object is destroyed, with no World.Reset, so the field has to be emptied by the
        // destruction itself.
        EngineObject.Destroy(controller.gameObject);
        game.Frames(1);

        Assert.Null(GameplayController.instance);
    }
}
