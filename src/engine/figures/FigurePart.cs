namespace Orbtrail.Engine;

/// <summary>One piece of a figure's drawing, trimmed to what it covers.</summary>
internal sealed class FigurePart : Sprite
{
    /// <summary>Clear space around the part, so that its edge stays smooth when it turns.</summary>
    private const float Margin = 4;

    private readonly SKPicture picture;

    public FigurePart(SKPicture whole)
    {
        // A recording with a spatial index shrinks its rectangle to what was drawn.
        using var recorder = new SKPictureRecorder();
        whole.Playback(recorder.BeginRecording(whole.CullRect, useRTree: true));
        picture = recorder.EndRecording();
        Bounds = SKRect.Inflate(picture.CullRect, Margin, Margin);
    }

    /// <summary>Where the part lies in the drawing.</summary>
    public SKRect Bounds { get; }

    public override Vector2 Size => new(Bounds.Width, Bounds.Height);

    public override void Paint(SKCanvas canvas, Vector2 box)
    {
        var fit = SKMatrix.CreateTranslation(-Bounds.Left, -Bounds.Top)
            .PostConcat(SKMatrix.CreateScale(box.X / Bounds.Width, box.Y / Bounds.Height));
        canvas.DrawPicture(picture, in fit);
    }
}
