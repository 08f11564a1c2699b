using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>What the renderer leaves out or puts off must not show in the end.</summary>
public sealed class DrawingTests : IDisposable
{
    private readonly Play game = Play.Empty();
    private readonly GameObject canvas = RectTransform.NewObject("Canvas").With(new Canvas()).Spawn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PanelsHideOnlyWhatTheyReallyCover()
    {
        (Sprite Sprite, SKRect Box, float Alpha)[] layers =
        [
            (new Skin((target, _) => target.Clear(SKColors.Navy)) { IsOpaque = true }, SKRect.Create(1280, 720), 1),
            (Panel(SKColors.Red), SKRect.Create(300, 200, 200, 150), 1),
            (Panel(SKColors.Gold), SKRect.Create(1000, 500, 400, 400), 1),
            (Panel(SKColors.Green), SKRect.Create(100, 100, 1000, 500), 1),
            (Panel(SKColors.White), SKRect.Create(50, 50, 400, 300), 0.6f),
            (Panel(SKColors.Teal, withHole: true), SKRect.Create(600, 300, 600, 400), 1),
        ];
        using var expected = new SKBitmap(1280, 720);
        using var plain = new SKCanvas(expected);
        foreach (var (sprite, box, alpha) in layers)
        {
            Show(sprite, box).Alpha = alpha;
            using var fade = new SKPaint { Color = SKColors.White.Faded(alpha) };
            plain.SaveLayer(box, fade);
            sprite.Paint(plain, box);
            plain.Restore();
        }

        using var drawn = game.Draw();

        Assert.InRange(drawn.Bytes.Zip(expected.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
    }

    /// <summary>
    /// A backdrop and a panel stand still and are drawn into layers; a ball moves across both, a badge on the panel
    /// changes colour once the layers are made, and a label that comes later is drawn over their pictures. The picture must be
    /// what each frame would be without them.
    /// </summary>
    [Fact]
    public void WhatStandsStillLooksTheSameWhenItIsDrawnOnce()
    {
        var badgeColor = SKColors.Gold;
        var backdrop = new Skin((target, box) =>
        {
            target.Clear(SKColors.Navy);
            using var stripes = new SKPaint { Color = SKColors.SkyBlue };
            for (var x = 0f; x < box.Width; x += 90)
                target.DrawRect(x, 0, 30, box.Height, stripes);
        })
        { IsOpaque = true };
        (Sprite Sprite, SKRect Box)[] still =
        [
            (backdrop, SKRect.Create(1280, 720)),
            (Panel(SKColors.Purple), SKRect.Create(150, 150, 700, 400)),
            (Panel(SKColors.Green.WithAlpha(160)), SKRect.Create(200, 200, 200, 120)),
            (Panel(SKColors.White), SKRect.Create(900, 100, 120, 80)),
        ];
        foreach (var (sprite, box) in still)
            Show(sprite, box);
        var badge = Show(Panel(SKColors.White), SKRect.Create(600, 300, 100, 100));
        var ball = Show(Panel(SKColors.Red.WithAlpha(200)), SKRect.Create(0, 0, 90, 90));
        Show(Panel(SKColors.Orange), SKRect.Create(400, 250, 300, 60));

        var late = SKRect.Create(200, 450, 150, 60);
        var label = Show(Panel(SKColors.Pink), late);
        for (var frame = 0; frame < 80; frame++)
        {
            if (frame == 30)
                badgeColor = SKColors.Teal;
            label.Alpha = frame < 20 ? 0 : 1;
            badge.Tint = badgeColor;
            ball.Rect.AnchoredPosition = new Vector2(frame % 40 * 25, frame % 40 * 12);
            using var drawn = game.Draw();

            using var expected = new SKBitmap(1280, 720);
            using var plain = new SKCanvas(expected);
            foreach (var (sprite, box) in still)
                sprite.Paint(plain, box);
            PaintTinted(plain, Panel(SKColors.White), SKRect.Create(600, 300, 100, 100), badgeColor);
            Panel(SKColors.Red.WithAlpha(200)).Paint(plain, SKRect.Create(frame % 40 * 25, frame % 40 * 12, 90, 90));
            Panel(SKColors.Orange).Paint(plain, SKRect.Create(400, 250, 300, 60));
            if (frame >= 20)
                Panel(SKColors.Pink).Paint(plain, late);
            Assert.InRange(drawn.Bytes.Zip(expected.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
        }
    }

    /// <summary>
    /// Pictures that share a sheet look as they do on their own, however they are turned and wherever they fall between
    /// pixels; none takes in a speck of its neighbours on the sheet, though each is inked to its very edge.
    /// </summary>
    [Fact]
    public void PicturesOnASheetLookAsTheyDoAlone()
    {
        SKColor[] colors = [SKColors.Red, SKColors.Gold, SKColors.Teal, SKColors.White, SKColors.Purple, SKColors.Lime];
        var sheeted = colors.Select(Square).ToList();
        _ = new SpriteSheet(sheeted);
        const int Below = 300;
        for (var i = 0; i < colors.Length; i++)
        {
            foreach (var (sprite, top) in (ReadOnlySpan<(Sprite, float)>)[(sheeted[i], 100.4f), (Square(colors[i]), 100.4f + Below)])
                Show(sprite, SKRect.Create(80.7f + (i * 190), top, 90 + (i * 7), 100)).Transform.LocalRotation = i * 17;
        }

        using var drawn = game.Draw();

        var rows = drawn.Width * 4 * Below;
        var (sheet, alone) = (drawn.Bytes.AsSpan(0, rows).ToArray(), drawn.Bytes.AsSpan(rows, rows).ToArray());
        Assert.Contains(sheet, channel => channel != 0);
        Assert.InRange(sheet.Zip(alone, (a, b) => Math.Abs(a - b)).Max(), 0, 2);

        static Sprite Square(SKColor color) => new PaintedSprite(new Vector2(100), target =>
        {
            using var paint = new SKPaint { Color = color };
            target.DrawRect(SKRect.Create(-1, -1, 102, 102), paint);
            paint.Color = SKColors.Black;
            target.DrawCircle(30, 40, 20, paint);
        })
        { Bleed = 1 };
    }

    [Fact]
    public void AHurriedFrameGoesOnWithoutASlowPictureOrWithAnotherSizeOfIt()
    {
        // The first picture of all is never hurried.
        game.Draw().Dispose();
        using var mayFinish = new SemaphoreSlim(0);
        var image = Show(
            new Skin((target, box) => target.Clear(mayFinish.Wait(30_000) && box.Width < 500 ? SKColors.Red : SKColors.Lime)),
            SKRect.Create(400, 400));

        Assert.Equal(SKColors.Black, HurriedPixel(10, 10));
        mayFinish.Release();
        Assert.True(SpinWait.SpinUntil(() => HurriedPixel(10, 10) == SKColors.Red, 30_000));

        image.Rect.Width = 800;
        Assert.Equal(SKColors.Red, HurriedPixel(700, 10));
        mayFinish.Release();
        Assert.True(SpinWait.SpinUntil(() => HurriedPixel(700, 10) == SKColors.Lime, 30_000));
    }

    /// <summary>
    /// The pictures that a hurried frame lacks are painted side by side on other threads while the frame goes on, each once:
    /// here each can only be finished once all have begun.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AHurriedFramePaintsItsNewPicturesTogether(int count)
    {
        game.Draw().Dispose();
        using var allBegun = new Barrier(count);
        var (painted, metTheOthers) = (0, 0);
        SKColor[] colors = [SKColors.Red, SKColors.Gold, SKColors.Teal, SKColors.Lime];
        for (var i = 0; i < count; i++)
        {
            var color = colors[i];
            Show(new Skin((target, _) =>
            {
                Interlocked.Increment(ref painted);
                if (allBegun.SignalAndWait(TimeSpan.FromSeconds(20)))
                    Interlocked.Increment(ref metTheOthers);
                target.Clear(color);
            }), SKRect.Create(i * 200, 0, 100, 100));
        }

        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                using var picture = DrawHurried();
                return Enumerable.Range(0, count).All(i => picture.GetPixel((i * 200) + 50, 50) == colors[i]);
            },
            30_000));
        Assert.Equal((count, count), (painted, metTheOthers));
    }

    /// <summary>
    /// A panel put on show while frames hurry is left out of the picture, and of the pointer's way, until its picture is
    /// painted, and then opens: in no frame does it show without its picture, and it opens only once the picture is painted
    /// or it has waited as long as it may. Where frames don't hurry, it opens at once and is drawn whole.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APanelPutOnShowOpensOnceItsPicturesArePainted(bool hurries)
    {
        game.Draw().Dispose();
        game.PlayFrame = seconds => game.Engine.Tick(seconds, hurries);
        game.Frames(1);
        var before = game.FramesPlayed;
        using var mayFinish = new SemaphoreSlim(0);
        var painted = false;
        var panel = Show(
            new Skin((target, _) =>
            {
                mayFinish.Wait(30_000);
                target.Clear(SKColors.Red);
                Volatile.Write(ref painted, true);
            }),
            SKRect.Create(100, 100, 400, 300));
        var button = panel.GameObject.Add(new Button());
        var (opened, since, openedEarly) = (-1, System.Diagnostics.Stopwatch.StartNew(), false);
        game.Run(() => panel.GameObject.ShowWhenPainted(() =>
        {
            opened = game.FramesPlayed;
            openedEarly = !Volatile.Read(ref painted) && since.Elapsed < PaintedFirst.MostDelay;
        }));
        if (!hurries)
        {
            Assert.Equal(before, opened);
            mayFinish.Release();
            using var whole = game.Draw();
            Assert.Equal(SKColors.Red, whole.GetPixel(300, 250));
            return;
        }

        for (var frame = 0; frame < 3; frame++)
        {
            Assert.False(opened < 0 && game.Run(() => button.IsReachable));
            game.Frames(1);
            Assert.Equal(SKColors.Black, HurriedPixel(300, 250));
        }

        mayFinish.Release();
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                game.Frames(1);
                return HurriedPixel(300, 250) == SKColors.Red;
            },
            30_000));
        Assert.False(openedEarly);
        Assert.InRange(opened, before + 1, game.FramesPlayed);
        Assert.True(game.Run(() => button.IsReachable));
    }

    [Fact]
    public void ASceneAppearsWholeEvenInAHurry()
    {
        game.Load("SignIn");
        using var hurried = DrawHurried();
        using var whole = game.Draw();

        Assert.True(whole.Bytes.AsSpan().SequenceEqual(hurried.Bytes));
    }

    private static Skin Panel(SKColor color, bool withHole = false) => new((target, box) =>
    {
        using var paint = new SKPaint { Color = color };
        if (withHole)
            target.ClipRect(SKRect.Create(100, 60, 40, 40), SKClipOperation.Difference);
        target.DrawRoundRect(box, 30, 30, paint);
    });

    private static void PaintTinted(SKCanvas target, Sprite sprite, SKRect box, SKColor tint)
    {
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        target.SaveLayer(box, paint);
        sprite.Paint(target, box);
        target.Restore();
    }

    private Image Show(Sprite sprite, SKRect box)
    {
        var image = RectTransform.NewObject("Picture").Add(new Image { Sprite = sprite });
        (image.Rect.Anchor, image.Rect.Width, image.Rect.Height) = (Anchor.TopLeft, box.Width, box.Height);
        image.Rect.AnchoredPosition = new Vector2(box.Left, box.Top);
        canvas.Holding(image);
        return image;
    }

    private SKColor HurriedPixel(int x, int y)
    {
        using var picture = DrawHurried();
        return picture.GetPixel(x, y);
    }

    private SKBitmap DrawHurried()
    {
        var picture = new SKBitmap(1280, 720);
        using var target = new SKCanvas(picture);
        game.Engine.Draw(target, hurries: true);
        return picture;
    }
}
