/*
 * Builds one sequence of slides from a list of panel motions, and can let a button drive it. While
 * the component is enabled, a click on the button runs Toggle, which asks the precondition, picks
 * a direction and calls MoveTo. Callers can also ask for either direction themselves, which leaves
 * m_state as it was.
 */
namespace Orbtrail.Shell;

/// <summary>Whether panels move one after another or together.</summary>
public enum AnimationType
{
    APPEND,
    JOIN,
}

/// <summary>Slides panels between their begin and end positions.</summary>
public sealed class MotionPanelsControler : Component
{
    public List<MotionPanleAnimation> m_motionPanelAnims = [];
    public AnimationType m_animation;
    public bool m_isBiDirectional;
    public Button? m_executer;
    public PreCondition? m_preCondition;

    /// <summary>0 while the next toggle goes to the end positions.</summary>
    public uint m_state;

    public delegate bool PreCondition();

    public static Tween MoveTo(SceneItem rect, float x, float y, float duration, Ease ease) =>
        rect.MoveTo(new Vector2(x, y), duration).Eased(ease);

    public Sequence MovetoStart() => MoveTo(toEnd: false);

    public Sequence MovetoEnd() => MoveTo(toEnd: true);

    public Sequence MoveTo(bool toEnd)
    {
        var sequence = new Sequence();
        foreach (var motion in m_motionPanelAnims)
        {
            var place = toEnd ? motion.endPos : motion.beginPos;
            var slide = MoveTo(motion.panel, place.X, place.Y, motion.duration, motion.ease);
            sequence = m_animation == AnimationType.JOIN ? sequence.Join(slide) : sequence.Append(slide);
        }

        return sequence;
    }

    protected override void OnEnable() => m_executer?.Clicked += Toggle;

    protected override void OnDisable() => m_executer?.Clicked -= Toggle;

    private void Toggle()
    {
        // Without a precondition the result is null, which isn't false, so the move goes ahead.
        if (m_preCondition?.Invoke() == false)
            return;

        // One-way panels head for the end on each click. Two-way panels alternate: at 0 to the
        // end, at 1 back.
        MoveTo(toEnd: !m_isBiDirectional || m_state == 0);
        if (m_isBiDirectional)
            m_state = m_state == 0 ? 1u : 0u;
    }
}
