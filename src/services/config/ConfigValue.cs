using System.Globalization;

namespace Orbtrail.Services;

/// <summary>One value of the remote configuration. Reading it as what it is not throws.</summary>
public readonly record struct ConfigValue(string Text)
{
    public bool AsBool => bool.Parse(Text);

    public long AsLong => long.Parse(Text, CultureInfo.InvariantCulture);

    public double AsDouble => double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
