/*
 * Looks up both animation components once in Start, and disableAnimator switches off whichever
 * were found; before Start has run it does nothing.
 */
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>Handlers for animation events: stop the object's animations, or remove the object.</summary>
public sealed class DisableAnimator : Component
{
    private Animator? _animator;
    private Animation? _animation;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _animation = GetComponent<Animation>();
    }

    public void disableAnimator()
    {
        if (_animator is not null)
        {
            _animator.enabled = false;
        }
        if (_animation is not null)
        {
            _animation.enabled = false;
        }
    }

    /// <summary>
    /// Passes a delay of 0.1 to Destroy, so the object outlives the event that asked for its
    /// removal.
    /// </summary>
    public void Suicide() => Destroy(gameObject, 0.1f);
}
