namespace Orbtrail.Shell;

/// <summary>Steps around an enumeration, and along a polyline.</summary>
public static class GenericFunctions
{
    /// <summary>The following value; the first after the last, and for a value that is no member.</summary>
    public static T NextEnum<T>(T src) where T : struct
    {
        var values = ValuesOf<T>();
        return values[(Array.IndexOf(values, src) + 1) % values.Length];
    }

    /// <summary>The preceding value; the last before the first, and for a value that is no member.</summary>
    public static T PrevEnum<T>(T src) where T : struct
    {
        var values = ValuesOf<T>();
        var index = Array.IndexOf(values, src);
        return index > 0 ? values[index - 1] : values[^1];
    }

    /// <summary>The point at <paramref name="t"/>, from 0 to 1, on the line through two or more points.</summary>
    public static Vector3 SplineLerp(IReadOnlyList<Vector3> points, float t)
    {
        var place = Math.Clamp(t, 0, 1) * (points.Count - 1);
        var segment = (int)place;
        return segment == points.Count - 1 ? points[^1] : Vector3.Lerp(points[segment], points[segment + 1], place - segment);
    }

    private static T[] ValuesOf<T>() => typeof(T).IsEnum
        ? (T[])Enum.GetValues(typeof(T))
        : throw new ArgumentException($"Argumnent {typeof(T).FullName} is not an Enum");
}
