/*
 * Sits between the database's loosely typed values and the typed fields of a node. A reset takes
 * each plain field's start value from EmptyValue, a load then converts what the map holds with
 * ToFieldValue, and a save checks the type with RequireStorable. FirebaseDictionalizer catches
 * only InvalidCastException, so the kind of exception thrown here decides whether one field keeps
 * its reset value or the whole load stops.
 */
using System.Collections;
using System.Globalization;

namespace Orbtrail.Data;

/// <summary>
/// Turns database values into the kinds that a record stores.
/// An <see cref="InvalidCastException"/> costs one field its value; any other failure ends the load.
/// </summary>
internal static class ValueKinds
{
    private static readonly Type[] storable =
    [
        typeof(bool), typeof(int), typeof(float), typeof(string),
        typeof(Dictionary<string, bool>), typeof(Dictionary<string, int>), typeof(Dictionary<string, string>),
    ];

    public static void RequireStorable(StoredField stored)
    {
        if (!storable.Contains(stored.Type))
            throw new NotSupportedException($"{stored.Type} {stored.Name} is not supported for Firebase Data structure.");
    }

    public static object EmptyValue(StoredField stored)
    {
        RequireStorable(stored);
        // A string has no parameterless constructor, so it needs its own case. The others become
        // false, 0 or a new map that no other node shares.
        return stored.Type == typeof(string) ? "" : Activator.CreateInstance(stored.Type)!;
    }

    /// <summary>
    /// The result is complete before the caller writes it, so a failed cast leaves the field as the
    /// reset made it. A text field that meets null or a non-text throws InvalidDataException, which
    /// is not caught per field.
    /// </summary>
    public static object ToFieldValue(StoredField stored, object? value) => stored.Type switch
    {
        var type when type == typeof(bool) => As<bool>(value),
        var type when type == typeof(int) => As<int>(value),
        var type when type == typeof(float) => ParseFloat(TextOf(value)),
        var type when type == typeof(string) => value as string ?? throw new InvalidDataException(Mismatch<string>(value)),
        var type when type == typeof(Dictionary<string, bool>) => ToMap<bool>(As<IDictionary>(value)),
        var type when type == typeof(Dictionary<string, int>) => ToMap<int>(As<IDictionary>(value)),
        var type when type == typeof(Dictionary<string, string>) => ToMap<string>(As<IDictionary>(value)),
        var type when type.IsAssignableTo(typeof(IDictionary)) => throw new InvalidCastException(
            "Found [Dictionalizable] on Invalid Dictionary Type only String, bool, int are Supported"),
        var type => throw new NotSupportedException($"Found [Dictionalizable] on Invalid Variable Type {type}/{stored.Name}"),
    };

    /// <summary>
    /// One entry that fails to convert drops the whole map, not just that entry.
    /// </summary>
    public static Dictionary<string, T> ToMap<T>(IDictionary map) =>
        map.Keys.Cast<object>().ToDictionary(TextOf, key => As<T>(map[key]));

    /// <summary>An integer is parsed from the value's text; every other kind must match as it is.</summary>
    public static T As<T>(object? value) =>
        (typeof(T) == typeof(int) ? ParseInt(TextOf(value)) : value) is T match
            ? match
            : throw new InvalidCastException(Mismatch<T>(value));

    public static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// A long 5 or a double 5.0 both give the text "5" and pass; 2.5, null and numbers beyond the
    /// int range fail the cast.
    /// </summary>
    private static int ParseInt(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidCastException($"int cast failed value = {text}");

    /// <summary>
    /// Going through text accepts whole and fractional numbers alike. A number too large for a
    /// float, such as 1E+50, parses to infinity, so the finite check has to refuse it.
    /// </summary>
    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new InvalidCastException($"float cast failed value = {text}");

    private static string Mismatch<T>(object? value) =>
        $"Expected {typeof(T).Name} but found {value?.GetType().Name ?? "nothing"}.";
}
