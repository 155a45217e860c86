/*
 * Drives the face that flies from a freed squirrel's bubble to the counter, from spawn to removal.
 * The test builds a counter and an inactive face template by hand, spawns a copy through the
 * static CreateSquirrelFace, then samples it at three moments: just after the start, after the
 * flight and after the wait. The samples are taken in order as frames advance and asserted
 * together at the end.
 */
using System.Numerics;
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class SquirrelFaceTests
{
    [Fact]
    public void A_rescued_squirrel_s_face_flies_from_the_bubble_to_the_counter_in_a_second_and_goes_five_seconds_later()
    {
        var game = new HeadlessGame();
        var counter = new GameObject("SquirrelCounter").AddComponent<SquirrelCounterController>();
        counter.transform.position = new Vector3(1, 4, 0);
        var templates = new GameObject("Templates");
        // The inactive parent keeps the template itself from running; only the spawned copy should
        // fly.
        templates.SetActive(false);
        var face = new GameObject("Face");
        face.transform.SetParent(templates.transform, worldPositionStays: false);
        // A far-off template position would show up in the early sample if the copy failed to
        // start at the bubble.
        face.transform.localPosition = new Vector3(50, 50, 0);
        face.AddComponent<SquirrelFaceController>().targetPosition = new Vector3(-0.5f, 0, 0);
        var animation = face.AddComponent<Engine.Animation.Animation>();
        animation.playAutomatically = false;
        animation.AddClip(new AnimationClip("End") { length = 0.5f });
        counter.facePrefab = face;
        game.Frames(1);

        SquirrelCounterController.CreateSquirrelFace(new Vector3(-1, 2, 0));
        var flying = counter.GetComponentInChildren<SquirrelFaceController>()!;
        game.Frames(2);
        var early = flying.transform.position;
        game.Seconds(1);
        var landed = flying.transform.localPosition;
        bool endPlayed = flying.GetComponent<Engine.Animation.Animation>()!.IsPlaying("End");
        game.Seconds(5);

        Assert.InRange(Vector3.Distance(early, new Vector3(-1, 2, 0)), 0f, 0.2f);
        Assert.Equal(new Vector3(-0.5f, 0, 0), landed);
        Assert.True(endPlayed);
        Assert.True(flying.IsDestroyed);
    }
}
