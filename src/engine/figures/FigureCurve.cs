using System.Text.Json;

namespace Orbtrail.Engine;

/// <summary>How one channel of a bone changes over an animation.</summary>
internal abstract class FigureCurve
{
    /// <summary>Reads a list of [time, value, ease] keys, or a { sway, cycles, lag } wave around the value at rest.</summary>
    public static FigureCurve Read(JsonElement json, float rest, float duration) => json.ValueKind == JsonValueKind.Array
        ? new Keyed([.. json.EnumerateArray().Select(ReadKey)])
        : new Waved(json.Deserialize<Wave>(Resources.JsonOptions)!, rest, duration);

    public abstract float At(float time);

    private static Key ReadKey(JsonElement key) => new(
        key[0].GetSingle(),
        key[1].GetSingle(),
        key.GetArrayLength() > 2 ? key[2].Deserialize<Ease>(Resources.JsonOptions) : Ease.InOutSine);

    /// <summary>The ease shapes the way to this key.</summary>
    private readonly record struct Key(float Time, float Value, Ease Ease);

    /// <summary>Whole cycles make a seamless loop. The lag, in cycles, lets a loose part trail behind the body.</summary>
    private sealed record Wave(float Sway, int Cycles, float Lag);

    private sealed class Keyed(Key[] keys) : FigureCurve
    {
        public override float At(float time)
        {
            var from = keys[0];
            if (time <= from.Time)
                return from.Value;

            foreach (var to in keys)
            {
                if (time < to.Time)
                    return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
                from = to;
            }

            return from.Value;
        }
    }

    private sealed class Waved(Wave wave, float rest, float duration) : FigureCurve
    {
        public override float At(float time) =>
            rest + (wave.Sway * MathF.Sin(MathF.Tau * ((wave.Cycles * time / duration) - wave.Lag)));
    }
}
