using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Orbtrail.Scenes;

/// <summary>The surfaces that screens are made of, lit from the upper left.</summary>
internal static class Skins
{
    private const float Round = float.MaxValue;

    private static readonly ConcurrentDictionary<(string Kind, object Key), Skin> made = new();

    /// <summary>A brass-rimmed box.</summary>
    public static Skin Panel { get; } =
        new((canvas, box) => Framed(canvas, box, 30, Theme.Plum.Blend(Theme.Violet, 0.3f), Theme.NightRaised)) { Bleed = 28 };

    /// <summary>The plate behind a panel's title.</summary>
    public static Skin Plaque { get; } = new(PaintPlaque) { Bleed = 28 };

    /// <summary>A hollow for lists, fields and bars.</summary>
    public static Skin Well { get; } = new((canvas, box) =>
    {
        Fill(canvas, Shifted(box, 2), 16, Theme.Violet.Faded(0.55f));
        Fill(canvas, box, 16, Theme.Night.Darker(0.25f));
        Fill(canvas, box with { Top = box.Top + 4 }, 16, Theme.Night.Blend(Theme.NightRaised, 0.35f));
    })
    { Bleed = 2 };

    /// <summary>Dark glass for read-outs over a backdrop.</summary>
    public static Skin Glass { get; } = new((canvas, box) =>
    {
        Fill(canvas, box, 24, Theme.Night.Faded(0.94f));
        Stroke(canvas, SKRect.Inflate(box, -1, -1), 23, 2, Theme.Brass.Faded(0.75f), Theme.Brass.Darker(0.35f).Faded(0.6f));
    });

    /// <summary>The ring around what has the focus or is chosen.</summary>
    public static Skin Ring { get; } =
        new((canvas, box) => Stroke(canvas, box, 16, 3, Theme.Amber.Lighter(0.3f), Theme.Amber)) { Bleed = 2 };

    /// <summary>A brass frame over a picture.</summary>
    public static Skin Frame { get; } = new((canvas, box) =>
    {
        Stroke(canvas, SKRect.Inflate(box, -3, -3), 0, 10, Theme.Night, Theme.Night);
        Stroke(canvas, SKRect.Inflate(box, -4, -4), 4, 4, Theme.Brass.Lighter(0.4f), Theme.Brass.Darker(0.32f));
    });

    /// <summary>A raised tile within a panel.</summary>
    public static Skin Card(SKColor? color = null) => Kept(color ?? Theme.Tile, 4, static (canvas, box, color) =>
    {
        Fill(canvas, Shifted(box, 3), 16, Theme.Night.Faded(0.6f));
        Fill(canvas, box, 16, color.Lighter(0.06f), color.Darker(0.14f));
        Stroke(canvas, SKRect.Inflate(box, -1, -1), 15, 2, SKColors.White.Faded(0.2f), SKColors.White.Faded(0.02f));
    });

    /// <summary>A dark groove in a button of that colour, on which small text can be read.</summary>
    public static Skin Inlay(SKColor color) => Kept(color, 2, static (canvas, box, color) =>
    {
        Fill(canvas, Shifted(box, 1.5f), Round, color.Lighter(0.35f));
        Fill(canvas, box, Round, color.Darker(0.68f), color.Darker(0.55f));
    });

    /// <summary>A glossy capsule: the fill of a bar, a thumb, a badge.</summary>
    public static Skin Capsule(SKColor color) => Kept(color, 0, static (canvas, box, color) =>
    {
        Fill(canvas, box, Round, color.Lighter(0.25f), color.Darker(0.15f));
        var inset = MathF.Min(box.Width, box.Height) * 0.16f;
        var shine = new SKRect(box.Left + (2 * inset), box.Top + inset, box.Right - (2 * inset), box.Top + (2.4f * inset));
        Fill(canvas, shine, Round, SKColors.White.Faded(0.35f));
    });

    /// <summary>A button: a gradient face on a darker lip, with a highlight.</summary>
    public static Skin Face(SKColor color, bool round = false) => Kept((color, round), 10, static (canvas, box, look) =>
    {
        var radius = look.round ? Round : MathF.Min(20, box.Height * 0.32f);
        var deep = look.color.Blend(Theme.Night, 0.42f);
        Shadow(canvas, Shifted(box, 3), radius, blur: 3);
        Fill(canvas, box, radius, look.color.Blend(Theme.Night, 0.82f));
        box.Inflate(-2.5f, -2.5f);
        Fill(canvas, box, radius - 2, deep);
        box.Bottom -= MathF.Min(6, box.Height * 0.1f);
        Fill(canvas, box, radius - 2, look.color.Lighter(0.1f), look.color.Darker(0.14f));
        Stroke(canvas, SKRect.Inflate(box, -1, -1), radius - 3, 2, SKColors.White.Faded(0.55f), SKColors.White.Faded(0.04f));

        var side = look.round ? box.Height * 0.2f : 7;
        var shine = new SKRect(box.Left + side, box.Top + 4, box.Right - side, box.Top + MathF.Min(32, box.Height * 0.48f));
        Fill(canvas, shine, radius - 6, SKColors.White.Faded(0.24f), SKColors.White.Faded(0.02f));
    });

    /// <summary>A picture's shape in night, a little larger and lower, to lie behind it.</summary>
    public static Skin Outline(Sprite picture) => Kept(picture, 6, static (canvas, box, picture) =>
    {
        const int copies = 12;
        using var night = SKColorFilter.CreateBlendMode(Theme.Night, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = night };
        var reach = box.Height * 0.07f;
        canvas.SaveLayer(paint);
        for (var copy = 0; copy < copies; copy++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * copy / copies);
            var shifted = box;
            shifted.Offset(reach * cos, reach * (0.3f + (1.3f * sin)));
            picture.Paint(canvas, shifted);
        }

        canvas.Restore();
    });

    /// <summary>A backdrop that covers any window, with its middle at the scale of the design area.</summary>
    public static Skin Covering(Sprite picture) => made.GetOrAdd((nameof(Covering), picture), _ => new Skin((canvas, box) =>
    {
        var size = picture.Size * MathF.Max(1, MathF.Max(box.Width / picture.Size.X, box.Height / picture.Size.Y));
        picture.Paint(canvas, SKRect.Create(box.MidX - (size.X / 2), box.MidY - (size.Y / 2), size.X, size.Y));
    })
    { IsOpaque = true });

    /// <summary>Fills a rounded box, with a vertical gradient when given two colours.</summary>
    public static void Fill(SKCanvas canvas, SKRect box, float radius, SKColor top, SKColor? bottom = null) =>
        Stroke(canvas, box, radius, 0, top, bottom ?? top);

    /// <summary>Outlines a rounded box with a vertical gradient; a width of 0 fills it.</summary>
    public static void Stroke(SKCanvas canvas, SKRect box, float radius, float width, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new(0, box.Top), new(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, IsStroke = width > 0, StrokeWidth = width };
        DrawRounded(canvas, box, radius, paint);
    }

    /// <summary>One skin for each look, so that all its users share their pixels.</summary>
    public static Skin Kept<T>(
        T look, float bleed, Action<SKCanvas, SKRect, T> paint, [CallerMemberName] string kind = "")
        where T : notnull =>
        made.GetOrAdd((kind, look), _ => new Skin((canvas, box) => paint(canvas, box, look)) { Bleed = bleed });

    private static void Framed(SKCanvas canvas, SKRect box, float radius, SKColor top, SKColor bottom)
    {
        Shadow(canvas, Shifted(box, 7), radius, blur: 7);
        Fill(canvas, box, radius, Theme.Brass.Blend(Theme.Night, 0.8f));
        Fill(canvas, SKRect.Inflate(box, -2, -2), radius - 2, Theme.Brass.Lighter(0.4f), Theme.Brass.Darker(0.32f));
        Fill(canvas, SKRect.Inflate(box, -7, -7), radius - 7, Theme.Night);
        Fill(canvas, SKRect.Inflate(box, -9, -9), radius - 9, top, bottom);
        Stroke(canvas, SKRect.Inflate(box, -10, -10), radius - 10, 2, SKColors.White.Faded(0.16f), SKColors.White.Faded(0.02f));
    }

    private static void PaintPlaque(SKCanvas canvas, SKRect box)
    {
        Framed(canvas, box, box.Height / 2, new SKColor(0x9B, 0x4F, 0xD8), new SKColor(0x55, 0x2A, 0x9C));
        foreach (var x in (float[])[box.Left + 4, box.Right - 4])
        {
            canvas.Dot(new Vector2(x, box.MidY), 13, Theme.Brass.Blend(Theme.Night, 0.8f));
            canvas.Dot(new Vector2(x, box.MidY), 11, Theme.Brass);
            canvas.Bead(new Vector2(x, box.MidY), 6.5f, new SKColor(0x5C, 0xF0, 0xE6));
        }
    }

    private static void Shadow(SKCanvas canvas, SKRect box, float radius, float blur)
    {
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.Faded(0.45f), MaskFilter = soft };
        DrawRounded(canvas, box, radius, paint);
    }

    private static void DrawRounded(SKCanvas canvas, SKRect box, float radius, SKPaint paint)
    {
        radius = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    private static SKRect Shifted(SKRect box, float down) => box with { Top = box.Top + down, Bottom = box.Bottom + down };
}
