/*
 * Turns raw progress into eased progress for tweens and keeps no state. Evaluate clamps its input
 * and picks one formula per Ease value; short curves are written in place, while several with
 * separate pieces or exact end cases go to private helpers. Back, elastic and spring curves leave
 * the 0..1 range between their ends, so a caller must interpolate without clamping to show the
 * overshoot. Parse goes from a name to an Ease, and its null result leaves the fallback to the
 * caller.
 */
namespace Wobblings.Engine.Tweens;

/// <summary>Evaluates easing curves on 0..1 (every curve gives 0 at 0 and 1 at 1) and reads them by name.</summary>
public static class Easing
{
    /// <summary>
    /// Weight of the pull-back in the back curves. InBack at t = 0.5 gives 2.70158 * 0.125 -
    /// 1.70158 * 0.25, about -0.088, so it first moves backwards.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float Pi = MathF.PI;

    public static float Evaluate(Ease ease, float t)
    {
        // Beyond 1 the circular curves would take the root of a negative number and return NaN.
        t = Math.Clamp(t, 0f, 1f);
        // The halves of an InOut curve must meet: InOutQuad reaches 0.5 at t = 0.5 from either
        // side. OutExpo tests for 1 because 1 - 2^-10 would end near 0.999. A value outside the
        // enum runs linearly.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InQuart => MathF.Pow(t, 4f),
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * MathF.Pow(t, 4f) : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
            Ease.InQuint => MathF.Pow(t, 5f),
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InOutQuint => t < 0.5f ? 16f * MathF.Pow(t, 5f) : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * Pi / 2f),
            Ease.OutSine => MathF.Sin(t * Pi / 2f),
            Ease.InOutSine => -(MathF.Cos(Pi * t) - 1f) / 2f,
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f) + BackOvershoot * MathF.Pow(t - 1f, 2f),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Spring => Spring(t),
            _ => t,
        };
    }

    /// <summary>
    /// Reads an easing name: "linear", "spring", "easeOutBack", "outBack", "OutBack", "easeInOutQuad"… (any case).
    /// Null when the name is not one of them.
    /// </summary>
    public static Ease? Parse(string name)
    {
        string key = name.Trim();
        if (key.StartsWith("ease", StringComparison.OrdinalIgnoreCase) && key.Length > 4)
        {
            key = key[4..];
        }
        // TryParse also accepts numeric text, so IsDefined is what turns "99" into null.
        return Enum.TryParse(key, ignoreCase: true, out Ease ease) && Enum.IsDefined(ease) ? ease : null;
    }

    /// <summary>
    /// The exact ends need their own arms: the formula alone would start at 2^-10 / 2, about
    /// 0.0005.
    /// </summary>
    private static float InOutExpo(float t) => t switch
    {
        0f => 0f,
        1f => 1f,
        < 0.5f => MathF.Pow(2f, 20f * t - 10f) / 2f,
        _ => (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
    };

    private static float InElastic(float t) => t is 0f or 1f
        ? t
        : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * Pi / 3f));

    private static float OutElastic(float t) => t is 0f or 1f
        ? t
        : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * Pi / 3f)) + 1f;

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, where the sine is at -1; changing 11.125 or the period in
    /// one half only would make the curve jump.
    /// </summary>
    private static float InOutElastic(float t)
    {
        if (t is 0f or 1f)
        {
            return t;
        }
        float c5 = 2f * Pi / 4.5f;
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c5)) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c5) / 2f + 1f;
    }

    private static float InOutBack(float t)
    {
        float c2 = BackOvershoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2f * t, 2f) * ((c2 + 1f) * 2f * t - c2) / 2f
            : (MathF.Pow(2f * t - 2f, 2f) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f;
    }

    /// <summary>
    /// Four parabolas of equal steepness. As 7.5625 is 2.75 squared, each arc meets the next at
    /// exactly 1, with low points of 0.75, 0.9375 and 0.984375 between. For t = 0.5 the second arc
    /// applies: 0.5 - 0.5455 = -0.0455, giving 0.0156 + 0.75 = 0.7656.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }
        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return n1 * t * t + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return n1 * t * t + 0.9375f;
        }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    // Overshoots and settles like a spring; exact at both ends.
    private static float Spring(float t) =>
        (MathF.Sin(t * Pi * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
}
