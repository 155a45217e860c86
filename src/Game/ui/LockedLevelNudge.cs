using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.UI;

/// <summary>A press on a locked level shakes its stone (not with reduced motion) and says which win opens it.</summary>
public sealed class LockedLevelNudge : Component, IPointerClickHandler
{
    private const float ShakeStep = 0.04f;
    private static readonly float[] ShakeOffsets = [9f, -9f, 7f, -7f, 4f, -4f, 0f];

    public SelectLevel level = null!;

    /// <summary>The map's one line of notice, shared by all levels.</summary>
    public MapNotice? notice;

    private Coroutine? _shake;
    private Vector3 _rest;

    /// <summary>How many presses on locked levels were answered (for tests and logs).</summary>
    public int nudges;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (PlayerRecords.IsLevelUnlocked(level.ID))
        {
            return;
        }
        nudges++;
        if (_shake is null && !PlayerOptions.ReducedMotion)
        {
            _rest = transform.localPosition;
            _shake = StartCoroutine(Shake());
        }
        notice?.Show(Texts.Format("map.locked", level.ID - 1, level.ID));
    }

    private IEnumerator Shake()
    {
        foreach (float x in ShakeOffsets)
        {
            transform.localPosition = _rest + new Vector3(x, 0, 0);
            yield return new WaitForSeconds(ShakeStep);
        }
        transform.localPosition = _rest;
        _shake = null;
    }
}
