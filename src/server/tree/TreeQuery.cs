/*
 * Turns the ordering, bound and count in a request's query string into a value, then sorts and
 * cuts down a node's children by it. Parse refuses malformed parameters, so a query it made has a
 * finite bound and a positive count. Apply ranks each child through OrderOf and builds a new
 * object from those kept.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Orbtrail.Server;

/// <summary>Which of a node's children a read wants, and in what order.</summary>
internal sealed record TreeQuery(string? OrderBy, double? EndAt, int? LimitToLast)
{
    public static TreeQuery Everything { get; } = new(null, null, null);

    public static TreeQuery Parse(IQueryCollection parameters)
    {
        string? orderBy = Single(parameters, CloudFields.OrderBy);
        double? endAt = Number<double>(parameters, CloudFields.EndAt, NumberStyles.Float, double.IsFinite);
        // A bound has nothing to compare without an ordering, so the refusal names the absent
        // field.
        if (endAt is not null && orderBy is null)
            throw Refusal.BadField(CloudFields.OrderBy);
        // Only digits parse, so "-1" and "+5" are refused; "0" parses but fails the check.
        int? limit = Number<int>(parameters, CloudFields.LimitToLast, NumberStyles.None, limit => limit > 0);
        return new TreeQuery(orderBy, endAt, limit);
    }

    /// <summary>Children without the ordering value come first, then numbers, then texts; ties go by key.</summary>
    public JsonNode? Apply(JsonNode? node)
    {
        // Records compare by value, so a request without parameters also stops here and gets the
        // node itself, uncloned.
        if (this == Everything || node is not JsonObject children)
            return node;

        // Of children ordered by 5, 12, "x" and nothing, a bound of 10 keeps the last and the 5,
        // as texts rank at positive infinity. The limit then keeps the highest.
        var kept = children
            .Select(child => (child.Key, child.Value, Order: OrderOf(child.Value)))
            .Where(child => EndAt is null || child.Order.Number <= EndAt)
            .OrderBy(child => child.Order.Number)
            .ThenBy(child => child.Order.Text, StringComparer.Ordinal)
            .ThenBy(child => child.Key, StringComparer.Ordinal)
            .TakeLast(LimitToLast ?? int.MaxValue);
        // A JSON node has one parent at most, so each child is cloned before joining the new
        // object.
        return JsonTree.Of(kept, child => child.Key, child => child.Value?.DeepClone());
    }

    private (double Number, string Text) OrderOf(JsonNode? child)
    {
        var value = OrderBy is null ? null : JsonTree.Get(child, DatabasePath.Split(OrderBy));
        // Going through the JSON text reads a number whatever numeric type the node holds.
        return value?.GetValueKind() switch
        {
            JsonValueKind.Number => (double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture), ""),
            JsonValueKind.String => (double.PositiveInfinity, value.GetValue<string>()),
            _ => (double.NegativeInfinity, ""),
        };
    }

    // A parameter given twice would be read as both values joined by a comma.
    private static string? Single(IQueryCollection parameters, string name) => parameters[name] switch
    {
        [] => null,
        [var text] => text,
        _ => throw Refusal.BadField(name),
    };

    // Without separators of thousands, which would read "1,5" as 15.
    private static T? Number<T>(IQueryCollection parameters, string name, NumberStyles style, Func<T, bool> isValid)
        where T : struct, INumberBase<T>
    {
        if (Single(parameters, name) is not { } text)
            return null;
        return T.TryParse(text, style, CultureInfo.InvariantCulture, out var number) && isValid(number)
            ? number
            : throw Refusal.BadField(name);
    }
}
