using System.Collections;
using System.Globalization;
using Wobblings.Engine.Routines;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>
/// A text that counts up from one number to another, one value per step; a late frame shortens the next wait, so
/// the count keeps its pace.
/// </summary>
public sealed class ScoreCounter : Component
{
    public Label text = null!;

    public void StartCounting(int start, int end, float delay, float deltaTime)
    {
        if (start < end)
        {
            StartRoutine(Count(start, end, delay, deltaTime));
        }
    }

    private IEnumerator Count(int start, int end, float delay, float deltaTime)
    {
        yield return Wait.Seconds(delay);
        float previous = Time.Now;
        float wait = deltaTime;
        for (int value = start + 1; value <= end; value++)
        {
            yield return Wait.Seconds(wait);
            text.Text = value.ToString(CultureInfo.InvariantCulture);
            float lateness = Time.Now - previous - deltaTime;
            previous = Time.Now;
            wait = MathF.Max(0f, deltaTime - lateness);
        }
    }
}
