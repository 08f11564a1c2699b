/*
 * Plays the turning of a reward card. OnStart shrinks the headline, light and sparks to nothing,
 * then runs a sequence that shakes the card, narrows it to no width, lets ShowFace swap the
 * pictures, and widens it again. ShowFace also scales the light and the number of sparks by the
 * reward type, and Throw sends each chosen spark outwards. The public fields must be filled before
 * OnStart, and the reward type before the card is half turned.
 */
namespace Orbtrail.Scenes;

/// <summary>Turns a reward card face up. The greater the prize, the more light and sparks come out from behind it.</summary>
internal sealed class CardReveal : Component
{
    private const float HalfTurnSeconds = 0.16f;
    private const float BloomSeconds = 0.6f;

    /// <summary>Spreads any number of sparks evenly around the card.</summary>
    private const float GoldenAngle = 2.4f;

    private static readonly Vector2 NearestSpark = new(240, 200);
    private static readonly Vector2 FarthestSpark = new(500, 320);

    public LotteryCardCanvas screen = null!;
    public GameObject card = null!, face = null!, back = null!, headline = null!, light = null!;
    public List<Image> sparks = [];

    protected override void OnStart()
    {
        face.SetActive(false);
        foreach (var item in sparks.Concat<SceneItem>([headline, light]))
            item.Transform.LocalScale = Vector2.Zero;

        // The swap has to come when the width is 0, or the change of picture would be seen.
        // Opening out takes 0.32 seconds, twice as long as closing.
        new Sequence(this)
            .Append(card.Shake(6, PopupScreen.ScaleSeconds + 0.2f, shakes: 7))
            .Append(card.ScaleTo(new Vector2(0, 1.1f), HalfTurnSeconds).Eased(Ease.InQuad))
            .Call(ShowFace)
            .Append(card.ScaleTo(1, 2 * HalfTurnSeconds).Eased(Ease.OutBack))
            .Join(headline.ScaleTo(1, BloomSeconds).Eased(Ease.OutBack))
            .Unscaled();
    }

    private static void Throw(Image spark, int index)
    {
        // Spark 0 flies along the x axis and each next one 2.4 radians, about 137.5 degrees,
        // further round. One random value sets both axes of the reach, which keeps the burst wider
        // than it is high.
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        var reach = Vector2.Lerp(NearestSpark, FarthestSpark, Chance.Value);
        spark.MoveTo(new Vector2(cos, sin) * reach, BloomSeconds).Eased(Ease.OutCubic).Unscaled();
        // OnStart left the spark at scale 0, so it needs its full size before the twinkle shrinks
        // it to 0.3 and back.
        spark.Transform.LocalScale = Vector2.One;
        spark.ScaleTo(0.3f, Chance.Between(0.5f, 1.1f)).Eased(Ease.InOutSine).Looping(thereAndBack: true).Unscaled();
    }

    private void ShowFace()
    {
        back.SetActive(false);
        face.SetActive(true);

        // The share is 1 for the Big type. A share of 0.5 would scale the light to 0.825 and throw
        // 14 of 28 sparks; the cast rounds down, and sparks left out stay at scale 0.
        var splendour = (float)screen.RewardType / (float)RewardTypes.Big;
        if (splendour <= 0)
            return;

        light.ScaleTo(float.Lerp(0.65f, 1, splendour), BloomSeconds).Eased(Ease.OutCubic).Unscaled();
        foreach (var (index, spark) in sparks.Take((int)(sparks.Count * splendour)).Index())
            Throw(spark, index);
    }
}
