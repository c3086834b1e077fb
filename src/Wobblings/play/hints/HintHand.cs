using System.Collections;
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tweens;

namespace Wobblings.Play;

/// <summary>The see-through helping hand: it presses on a creature, drags to a seat and lets go, touching nothing.</summary>
public sealed class HintHand : Component
{
    public const float ALPHA = 0.75f;
    public const float DRAG_SECONDS = 1.1f;

    /// <summary>Big enough to read as a child's hand beside a creature on the start row.</summary>
    public const float SIZE = 1.6f;

    public SpriteRenderer? picture;

    private Routine? _showing;

    public bool IsShowing => _showing is { IsRunning: true };

    protected override void Awake() => Hide();

    /// <summary>One drag from <paramref name="from"/> to <paramref name="to"/> (world points); a drag already shown is cut short.</summary>
    public void ShowDrag(Vector2 from, Vector2 to)
    {
        _showing?.Stop();
        _showing = StartRoutine(Drag(from, to));
    }

    public void Hide()
    {
        _showing?.Stop();
        _showing = null;
        Node.KillTweens();
        SetAlpha(0f);
    }

    private IEnumerator Drag(Vector2 from, Vector2 to)
    {
        Node.KillTweens();
        Node.Position = new Vector3(from + new Vector2(0.5f, -0.6f), Node.Position.Z);
        Node.LocalScale = new Vector2(SIZE);
        SetAlpha(0f);
        Node.TweenValue(0f, ALPHA, 0.25f, SetAlpha);
        Node.MoveTo(new Vector3(from, Node.Position.Z), 0.35f, Ease.OutQuad, TweenSpace.World);
        yield return Wait.Seconds(0.4f);
        // The press: the hand grows smaller as a finger pushes down.
        Node.ScaleTo(SIZE * 0.88f, 0.15f, Ease.OutQuad);
        yield return Wait.Seconds(0.2f);
        Node.MoveTo(new Vector3(to, Node.Position.Z), DRAG_SECONDS, Ease.InOutQuad, TweenSpace.World);
        yield return Wait.Seconds(DRAG_SECONDS + 0.1f);
        Node.ScaleTo(SIZE, 0.15f, Ease.OutQuad);
        yield return Wait.Seconds(0.35f);
        Node.TweenValue(ALPHA, 0f, 0.3f, SetAlpha);
        yield return Wait.Seconds(0.3f);
        _showing = null;
    }

    private void SetAlpha(float alpha)
    {
        if (picture != null)
        {
            picture.Color = picture.Color.WithAlpha(alpha);
        }
    }
}
