using System.Numerics;
using Orbtrail.Engine;
using Orbtrail.Match;
using Orbtrail.Scenes;
using SkiaSharp;

namespace Orbtrail.Harness;

/// <summary>
/// A match on a level of the test's own, with chains laid out by hand. A chain is written as it is seen on a track that runs
/// to the right, so tail first: a letter for each orb (R, Y, G, B) and a blank for each orb's width of gap.
/// </summary>
public sealed class MatchRig : IDisposable
{
    private const string Letters = "RYGBVC";

    public MatchRig(Play game, LevelFile level)
    {
        Game = game;
        game.Engine.Catalog.AddScene("Rig", () => MatchScene.Build(new LevelPlan("Rig", level)));
        game.Load("Rig");
        (Thrower, Bonuses, Flow) = (game.Find<ControlOfPl>(), game.Find<BonuseCenter>(), game.Find<InGame>());
    }

    public Play Game { get; }

    public ControlOfPl Thrower { get; }

    public BonuseCenter Bonuses { get; }

    public InGame Flow { get; }

    public MainStart Chain => Thrower.SetOfLines[0];

    /// <summary>The first chain as it stands.</summary>
    public string Orbs =>
        string.Concat(Chain.GeneratedBalls.Select((ball, index) => Letter(ball.Color) + GapAhead(index)).Reverse());

    public static TrackFile Track(string path) => new() { Path = path, Balls = 50, Speed = 30, StartBalls = 2 };

    public static TrackFile Straight(float y = 300) => Track(FormattableString.Invariant($"M 70 {y} H 1210"));

    public static LevelFile LevelOf(params TrackFile[] tracks) => new()
    {
        Region = LevelRegion.Moss,
        ScoreFor2Stars = 1000,
        ScoreFor3Stars = 2000,
        Thrower = new Spot(640, 620),
        Character = new Spot(490, 660),
        Colors = [OrbColor.Red, OrbColor.Yellow, OrbColor.Green, OrbColor.Blue],
        Tracks = tracks,
    };

    /// <summary>A match whose throwing has opened, with one standing chain on each track and no bonus marks.</summary>
    public static MatchRig With(string orbs, LevelFile? level = null, Play? game = null)
    {
        var rig = new MatchRig(game ?? Play.Empty(), level ?? LevelOf(Straight()));
        rig.Bonuses.stopCreate = true;
        rig.Game.WaitUntil(() => rig.Thrower.CanThrow == Vector3.Zero, seconds: 300);
        foreach (var chain in rig.Thrower.SetOfLines)
            rig.Lay(chain, orbs);
        return rig;
    }

    public static SKColor ColorOf(char letter) => OrbArt.Colors[Letters.IndexOf(letter)];

    /// <summary>Replaces a chain by a standing one, to which nothing more will come. Its tail is at a sample.</summary>
    public void Lay(MainStart chain, string orbs, int tailSample = 50) => Game.Run(() =>
    {
        chain.GeneratedBalls.ForEach(ball => ball.GameObject.Destroy());
        chain.GeneratedBalls.Clear();
        (chain.NumberOfBalls, chain.BaseSpeed) = (0, 0);
        foreach (var (slot, letter) in orbs.Index().Where(orb => orb.Item != ' ').Reverse())
        {
            var ball = chain.BaseBall.Copy();
            ball.PlaceFrom(chain.BaseBall, tailSample + (slot * chain.BallIntervals));
            ball.Paint(ColorOf(letter));
            ball.GameObject.SetParent(chain.Track);
            ball.GameObject.SetActive(true);
            ball.LocalUpdate(0.001f);
            chain.GeneratedBalls.Add(ball);
            chain.ballsGenerated++;
        }

        chain.FindPushedPart();
    });

    /// <summary>Loads a colour, if one is given, and clicks at a point of the world.</summary>
    public void ShootAt(char? color, Vector2 point)
    {
        Game.WaitUntil(() => Thrower.CanThrow == Vector3.Zero);
        if (color is { } letter)
            Thrower.MoveBallStart!.Paint(ColorOf(letter));
        ClickAt(point);
    }

    /// <summary>
    /// Moves the launcher straight below a place of the first chain, so that a shot meets it squarely, and shoots.
    /// </summary>
    public void Shoot(char? color, float orbsFromTail)
    {
        var point = Chain[^1].Transform.Position + new Vector2(orbsFromTail * Chain.distance, 0);
        var launcher = Thrower.Player.Transform.Parent!;
        launcher.Position = launcher.Position with { X = point.X };
        ShootAt(color, point);
    }

    public void Swap() => ClickAt(Thrower.Player.Transform.Position);

    /// <summary>Grants a special shot and brings it onto the launcher.</summary>
    public void Load(BonusKind special)
    {
        Game.Run(() => Bonuses.Grant(special));
        Game.Frames(1);
        Swap();
    }

    public void Dispose() => Game.Dispose();

    private static string Letter(SKColor color) =>
        color == SKColors.White ? "W" : $"{Letters[OrbArt.Colors.ToList().IndexOf(color)]}";

    private string GapAhead(int index) => new(' ', index == 0 ? 0 : (int)MathF.Round(MathF.Abs(Chain.GapBehind(index - 1) - 1)));

    private void ClickAt(Vector2 point) => Game.Click(Game.Run(() => Camera.Main!.WorldToScreen(point)));
}
