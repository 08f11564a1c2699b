/*
 * Builds the popup that reveals what a charm has won. The faces and the prize row form one side of
 * the card and a picture the other; CardReveal gets both sides, the light, the sparks and the
 * headline to animate. LotteryCardCanvas holds the individual faces, the amount labels and the
 * close button. The headlines and amounts are chosen by tests on its RewardType and Prize, so they
 * follow whatever the canvas holds.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>A charm's card: it arrives face down, and turns over in a burst of light.</summary>
internal static class RewardCardPopup
{
    private const float CardWidth = 320;
    private const float CardHeight = 448;
    private const int Sparks = 28;

    public static GameObject Build()
    {
        var screen = new LotteryCardCanvas { countingAudio = AudioClip.Load("Sound/Effects/lottery") };
        var reveal = new CardReveal { screen = screen };
        // The prize row comes last so that it lies over the faces. As part of this stack, it stays
        // hidden with them until the card turns.
        var faces = Stack(
            screen.lossCard = Face(RewardTypes.Loss),
            screen.verySmallCard = Face(RewardTypes.VerySmall),
            screen.smallWinCard = Face(RewardTypes.Small),
            screen.avgWinCard = Face(RewardTypes.Average),
            screen.bigWinCard = Face(RewardTypes.Big),
            Prize(screen).At(Anchor.Bottom, y: -38));
        screen.closeButton = TextButton("card.continue", Theme.Amber, textSize: 32).Size(240, 72).Hidden();
        // The light and the sparks come first, so they lie behind the card, and float, so they
        // take no room in the column. The close button's box keeps its height of 72 while the
        // button is hidden, so the card doesn't shift when it appears.
        var box = Column(
            reveal.light = Emblem.Of(Stack(), 760, Theme.Amber.Lighter(0.15f)).Floating(),
            Scatter(reveal),
            reveal.headline = Headlines(screen).Height(72),
            reveal.card = Stack(reveal.face = faces, reveal.back = Card("back").GameObject),
            Stack(screen.closeButton).Height(72));
        // Despite its name, eraseProgress receives the component that turns the card.
        screen.eraseProgress = reveal;

        var popup = BarePopup(screen, box).With(reveal);
        // This must follow BarePopup and relies on the shade being set by then; a null shade would
        // throw here.
        screen.shade!.Tint = Theme.Night.Darker(0.4f).Faded(0.95f);
        return popup;
    }

    private static Image Card(string name) => Picture($"Art/Cards/{name}").Size(CardWidth, CardHeight);

    /// <summary>
    /// The enum name is also the picture's file name, so renaming a reward type means renaming its
    /// art.
    /// </summary>
    private static Image Face(RewardTypes type) => Card($"{type}").Named($"{type}");

    private static GameObject Headlines(LotteryCardCanvas screen)
    {
        var headlines = Stack();
        // Each type needs a text such as "card.Big". The loop variable is new on each pass, so
        // every test keeps its own type.
        foreach (var type in Enum.GetValues<RewardTypes>())
        {
            var headline = Text($"card.{type}", type == RewardTypes.Loss ? Theme.Display(48, Theme.Quiet) : Theme.Golden(60));
            headlines.Holding(headline).Showing(headline, () => screen.RewardType == type);
        }

        return headlines;
    }

    private static GameObject Prize(LotteryCardCanvas screen)
    {
        var coins = Amount(Icons.Coin, out screen.coinsText);
        var gems = Amount(Icons.Gem, out screen.gemsText);
        var dollars = Amount(Icons.Dollar, out screen.usdText);
        var nothing = Hint("card.nothing", 22);
        // Coins, gems and dollars are tested separately and can stand side by side. The hint
        // depends on the reward type, not on the amounts being zero.
        return Row(12, coins, gems, dollars, nothing).Size(CardWidth - 56, 72)
            .Showing(coins, () => screen.Prize.coins > 0)
            .Showing(gems, () => screen.Prize.gems > 0)
            .Showing(dollars, () => screen.Prize.usd > 0)
            .Showing(nothing, () => screen.RewardType == RewardTypes.Loss);
    }

    private static GameObject Amount(Icons icon, out Label amount) => Row(2, Icon(icon, 40), amount = Readout(Theme.Golden(32)));

    private static GameObject Scatter(CardReveal reveal)
    {
        // The colours repeat every four sparks. CardReveal takes sparks from the front of the
        // list, so a small burst still gets a mix.
        SKColor[] colors = [Theme.Cream, Theme.Amber, Theme.Cream, Theme.Amber.Lighter(0.5f)];
        for (var i = 0; i < Sparks; i++)
            reveal.sparks.Add(Picture("Art/Effects/sparkle").Size(Chance.Between(28, 64)).Tinted(colors[i % colors.Length]));
        return Stack(reveal.sparks).Floating();
    }
}
