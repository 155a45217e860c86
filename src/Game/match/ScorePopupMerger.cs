using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Score pop-ups that would overlap read as one: a new pop-up close to one that just rose joins it,
/// which then shows the sum ("+30" for three bubbles side by side) while the newcomer stays hidden.
/// Sits on the pop-ups' parent and only changes what they show.
/// </summary>
public sealed class ScorePopupMerger : Component
{
    /// <summary>Pop-ups whose centres are closer than this (world units) overlap.</summary>
    public const float MergeDistance = 0.9f;

    /// <summary>A pop-up takes in newcomers for this long after it appeared.</summary>
    public const float OpenSeconds = 0.35f;

    // What each shown pop-up reads, and since when (the time's bits), in two maps changed in step, so
    // they list alike. Maps of objects to whole numbers come compiled ahead of time; maps to a tuple
    // or a float were compiled at run time, in the match's first frames.
    private readonly Dictionary<GameObject, int> _shown = [];
    private readonly Dictionary<GameObject, int> _shownSince = [];
    private readonly HashSet<GameObject> _merged = [];
    private readonly List<GameObject> _gone = [];

    protected override void LateUpdate()
    {
        float now = Engine.Timing.Time.time;
        _gone.Clear();
        foreach (var popup in _shown.Keys)
        {
            if (!popup.IsAlive())
            {
                _gone.Add(popup);
            }
        }
        foreach (var popup in _gone)
        {
            _shown.Remove(popup);
            _shownSince.Remove(popup);
        }
        _merged.RemoveWhere(p => !p.IsAlive());

        for (int i = 0; i < transform.childCount; i++)
        {
            var popup = transform.GetChild(i).gameObject;
            if (_shown.ContainsKey(popup) || _merged.Contains(popup) || !popup.activeSelf || Points(popup) is not { } points)
            {
                continue;
            }
            if (Nearby(popup, now) is { } host)
            {
                int total = _shown[host];
                _shown[host] = total + points;
                Write(host, total + points);
                popup.SetActive(false);
                _merged.Add(popup);
            }
            else
            {
                _shown[popup] = points;
                _shownSince[popup] = BitConverter.SingleToInt32Bits(now);
            }
        }
    }

    private GameObject? Nearby(GameObject popup, float now)
    {
        var at = new Vector2(popup.transform.position.X, popup.transform.position.Y);
        foreach (var other in _shown.Keys)
        {
            var there = new Vector2(other.transform.position.X, other.transform.position.Y);
            float since = BitConverter.Int32BitsToSingle(_shownSince[other]);
            if (now - since <= OpenSeconds && Vector2.Distance(at, there) < MergeDistance)
            {
                return other;
            }
        }
        return null;
    }

    private static int? Points(GameObject popup)
    {
        var text = popup.GetComponentInChildren<TextMesh>()?.text;
        return text is ['+', .. var digits] && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int points) ? points : null;
    }

    private static void Write(GameObject popup, int points)
    {
        string text = "+" + points.ToString(CultureInfo.InvariantCulture);
        foreach (var mesh in popup.GetComponentsInChildren<TextMesh>())
        {
            mesh.text = text;
        }
    }
}
