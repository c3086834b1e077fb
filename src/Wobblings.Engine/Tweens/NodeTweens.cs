/*
 * Builds tweens that drive a node's position, scale, rotation, opacity or a free value. Each
 * starter hands Start a begin function, which the tween calls once when its delay is over; that
 * function reads the node's current value and returns the step applied for each eased progress t.
 * Start passes the tween to the host's TweenRunner, which kills the running tween of the same node
 * and property, so a punch or shake also replaces a move, scale or turn of its kind. Value tweens
 * are exempt from that replacement.
 */
using System.Numerics;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tweens;

/// <summary>
/// Tweens started from a node: <c>node.MoveTo(target, 0.3f, Ease.OutBack)</c>, <c>node.FadeTo(0f, 0.2f)</c>,
/// <c>node.PunchScale(new(0.2f, 0.2f), 0.4f)</c>. The node must be in a loaded scene.
/// </summary>
public static class NodeTweens
{
    /// <summary>
    /// The start is read and the steps are written in the same space; mixing the two would make the
    /// node jump at the first step.
    /// </summary>
    public static Tween MoveTo(this Node node, Vector3 target, float duration, Ease ease = Ease.Linear,
        TweenSpace space = TweenSpace.Local) =>
        Start(node, TweenProperty.Position, duration, ease, () =>
        {
            Vector3 from = space == TweenSpace.World ? node.Position : node.LocalPosition;
            return t => SetPosition(node, Vector3.Lerp(from, target, t), space);
        });

    /// <summary>Moves in x and y, keeping the depth.</summary>
    public static Tween MoveTo(this Node node, Vector2 target, float duration, Ease ease = Ease.Linear,
        TweenSpace space = TweenSpace.Local) =>
        Start(node, TweenProperty.Position, duration, ease, () =>
        {
            Vector3 from = space == TweenSpace.World ? node.Position : node.LocalPosition;
            // Depth comes from the start value, so each step writes that same Z back and overrides
            // depth changes made while the tween runs.
            Vector3 to = new(target, from.Z);
            return t => SetPosition(node, Vector3.Lerp(from, to, t), space);
        });

    /// <summary>
    /// Lerp does not clamp, so an overshooting ease passes the target: going from 1 to 2 with
    /// OutBack peaks near 2.1 before settling on 2.
    /// </summary>
    public static Tween ScaleTo(this Node node, Vector2 target, float duration, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Scale, duration, ease, () =>
        {
            Vector2 from = node.LocalScale;
            return t => node.LocalScale = Vector2.Lerp(from, target, t);
        });

    public static Tween ScaleTo(this Node node, float target, float duration, Ease ease = Ease.Linear) =>
        node.ScaleTo(new Vector2(target), duration, ease);

    /// <summary>Turns to an angle in degrees (counter-clockwise), going the way the numbers say (no shortest path).</summary>
    public static Tween RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.Linear,
        TweenSpace space = TweenSpace.Local) =>
        Start(node, TweenProperty.Rotation, duration, ease, () =>
        {
            float from = space == TweenSpace.World ? node.Rotation : node.LocalRotation;
            return t =>
            {
                // Plain interpolation of the numbers: from 350 to 10 the halfway angle is 180, not
                // 0.
                float angle = float.Lerp(from, degrees, t);
                if (space == TweenSpace.World)
                {
                    node.Rotation = angle;
                }
                else
                {
                    node.LocalRotation = angle;
                }
            };
        });

    /// <summary>Fades the node and everything under it to an opacity.</summary>
    public static Tween FadeTo(this Node node, float alpha, float duration, Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Alpha, duration, ease, () =>
        {
            float from = node.Alpha;
            return t => node.Alpha = float.Lerp(from, alpha, t);
        });

    /// <summary>Knocks the node by an offset and lets it swing back to where it was.</summary>
    public static Tween PunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(node, TweenProperty.Position, duration, Ease.Linear, () =>
        {
            // The rest position is whatever the node has when the punch begins. If the punch
            // replaces a move that is under way, the node swings around the spot where that move
            // was stopped. Swing is 0 at t = 1, so a punch that runs to its end lands exactly on
            // rest.
            Vector3 rest = node.LocalPosition;
            return t => node.LocalPosition = rest + new Vector3(punch * Swing(t, vibrato, elasticity), 0f);
        });

    public static Tween PunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(node, TweenProperty.Scale, duration, Ease.Linear, () =>
        {
            Vector2 rest = node.LocalScale;
            return t => node.LocalScale = rest + punch * Swing(t, vibrato, elasticity);
        });

    public static Tween PunchRotation(this Node node, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(node, TweenProperty.Rotation, duration, Ease.Linear, () =>
        {
            float rest = node.LocalRotation;
            return t => node.LocalRotation = rest + degrees * Swing(t, vibrato, elasticity);
        });

    /// <summary>Shakes the node in random directions, dying down to where it was.</summary>
    public static Tween ShakePosition(this Node node, float strength, float duration, int vibrato = 10) =>
        Start(node, TweenProperty.Position, duration, Ease.Linear, () =>
        {
            Vector3 rest = node.LocalPosition;
            // Kicks are drawn once per tween and kept by the step function, so looping cycles
            // repeat the same shake.
            Vector2[] kicks = RandomKicks(node, vibrato);
            return t => node.LocalPosition = rest + new Vector3(Shake(kicks, t) * strength, 0f);
        });

    public static Tween ShakeRotation(this Node node, float degrees, float duration, int vibrato = 10) =>
        Start(node, TweenProperty.Rotation, duration, Ease.Linear, () =>
        {
            float rest = node.LocalRotation;
            Vector2[] kicks = RandomKicks(node, vibrato);
            // Only X of each kick is used. It lies within -1..1, so the turn stays within the
            // given degrees either way.
            return t => node.LocalRotation = rest + Shake(kicks, t).X * degrees;
        });

    public static Tween ShakeScale(this Node node, float strength, float duration, int vibrato = 10) =>
        Start(node, TweenProperty.Scale, duration, Ease.Linear, () =>
        {
            Vector2 rest = node.LocalScale;
            Vector2[] kicks = RandomKicks(node, vibrato);
            // The same X value goes to both axes, so equal amounts are added to width and height.
            return t => node.LocalScale = rest + new Vector2(Shake(kicks, t).X * strength);
        });

    /// <summary>A free value tween that dies with this node.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float duration, Action<float> setter,
        Ease ease = Ease.Linear) =>
        Start(node, TweenProperty.Value, duration, ease, () => t => setter(float.Lerp(from, to, t)));

    /// <summary>Kills every tween of the node, without completion calls.</summary>
    public static void KillTweens(this Node node) => Runner(node).KillAll(node);

    /// <summary>
    /// The running tween of this property is killed here at once, even if the new one is then given
    /// a delay. A duration of zero or less makes the tween jump to its end on its first step after
    /// the delay.
    /// </summary>
    private static Tween Start(Node node, TweenProperty property, float duration, Ease ease, Func<Action<float>> begin) =>
        Runner(node).Add(new Tween(node, property, duration, ease, begin));

    /// <summary>
    /// Starting and killing tweens both pass through here, so KillTweens also throws for a node
    /// without a host.
    /// </summary>
    private static TweenRunner Runner(Node node) => (node.Host is { } host ? ITweenHost.Of(host).Tweens : null) ?? throw new InvalidOperationException(
        $"\"{node.Name}\" is not in a loaded scene, so nothing would run its tweens.");

    private static void SetPosition(Node node, Vector3 position, TweenSpace space)
    {
        if (space == TweenSpace.World)
        {
            node.Position = position;
        }
        else
        {
            node.LocalPosition = position;
        }
    }

    // A decaying swing that starts and ends at zero; elasticity below 1 softens the back swings.
    private static float Swing(float t, int vibrato, float elasticity)
    {
        // Vibrato counts half swings, at least one: with 10, the wave peaks forward at t = 0.05
        // and back at t = 0.15. With elasticity 0.5 those peaks are 0.95 and -0.425 after the fade
        // below; elasticity 0 removes the back swings.
        float wave = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI);
        if (wave < 0f)
        {
            wave *= Math.Clamp(elasticity, 0f, 1f);
        }
        return wave * (1f - t);
    }

    /// <summary>
    /// Makes unit vectors in random directions between two zero entries, so a shake starts and ends
    /// at rest. Vibrato 10 gives 11 entries, 9 of them random; vibrato 1 or less leaves just the
    /// two zeros and no movement. It runs when the tween begins, so the node must still have a host
    /// then.
    /// </summary>
    private static Vector2[] RandomKicks(Node node, int vibrato)
    {
        Random random = node.Host!.Random;
        var kicks = new Vector2[Math.Max(1, vibrato) + 1];
        for (int i = 1; i < kicks.Length - 1; i++)
        {
            float angle = random.NextSingle() * MathF.Tau;
            kicks[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return kicks;
    }

    // Walks through the kicks, first and last being zero, shrinking as it goes.
    private static Vector2 Shake(Vector2[] kicks, float t)
    {
        float position = t * (kicks.Length - 1);
        // At t = 1 the position equals the last index; the cap keeps index + 1 inside the array
        // and lets Lerp land on the final zero. With 11 kicks, t = 0.25 gives position 2.5:
        // halfway between kicks 2 and 3, scaled by 0.75.
        int index = Math.Min((int)position, kicks.Length - 2);
        return Vector2.Lerp(kicks[index], kicks[index + 1], position - index) * (1f - t);
    }
}
