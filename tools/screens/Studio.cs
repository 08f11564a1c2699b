using Orbtrail.Shell;

namespace Orbtrail.Screens;

/// <summary>Takes a tour's pictures in one language, in each window shape.</summary>
internal sealed class Studio(string folder, LanguageId language)
{
    private static readonly Vector2[] shapes = [new(1024, 768), new(2520, 1080), new(1280, 720), new(2560, 1440)];

    /// <summary>Options for a game that starts in the studio's language.</summary>
    public PlayOptions Options => new() { Language = language };

    /// <summary>Lets the screen settle, then saves it as SHAPE/LANGUAGE/NAME.png.</summary>
    public void Shoot(Play game, string name, float settleSeconds = 0.7f)
    {
        game.Engine.Input.MovePointer(-Vector2.One);
        game.Seconds(settleSeconds);
        foreach (var shape in shapes)
        {
            game.Engine.ScreenSize = shape;
            game.Frames(2, length: 0);
            game.SavePng(Path.Combine(folder, $"{(int)shape.X}x{(int)shape.Y}", language.ToString(), name + ".png"));
        }
    }
}
