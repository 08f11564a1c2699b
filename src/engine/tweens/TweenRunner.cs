/*
 * Holds top-level tweens until they end, adding each frame's scaled or unscaled seconds to a
 * tween's own elapsed time.
 */
namespace Orbtrail.Engine;

/// <summary>Advances every playing tween once per frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(float scaled, float unscaled)
    {
        // The count is taken first, so a tween made by a callback during this loop waits for the
        // next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            var seconds = tween.IsUnscaled ? unscaled : scaled;
            if (tween.IsNested || seconds == 0)
                continue;

            try
            {
                tween.PlayTo(tween.Elapsed += seconds);
            }
            catch (Exception failure)
            {
                tween.Kill();
                Log.Exception(failure);
            }
        }

        // A nested tween leaves this list but lives on in its sequence, which plays it.
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsPlaying);
    }
}
