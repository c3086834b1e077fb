namespace Wobblings.Core.Numbers;

public static class MyExtensions
{
    /// <summary>The ascending indices at which the sequence holds val (exact equality for floats).</summary>
    public static int[] FindAllIndexOf<T>(this IEnumerable<T> values, T val)
    {
        var indices = new List<int>();
        int index = 0;
        foreach (T value in values)
        {
            if (EqualityComparer<T>.Default.Equals(value, val))
            {
                indices.Add(index);
            }
            index++;
        }
        return indices.ToArray();
    }
}
