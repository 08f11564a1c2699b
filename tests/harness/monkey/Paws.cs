using System.Numerics;
using Orbtrail.Engine;

namespace Orbtrail.Harness;

/// <summary>Everything that the monkey does to the pointer, the keyboard and the window. It never waits for anything.</summary>
internal sealed class Paws(Play game, Dice dice, MonkeyReport report)
{
    private static readonly Vector2[] shapes =
        [new(640, 360), new(1024, 768), new(1680, 720), new(1, 1), new(33, 17), new(360, 900), new(2000, 40), new(1279, 721)];

    private readonly Queue<string> trail = new();

    /// <summary>The last few deeds, to tell how a fault came about.</summary>
    public string Trail => string.Join('\n', trail);

    /// <summary>How the names begin of the controls that it prefers just now.</summary>
    public string[] Craving { get; set; } = [];

    private InputQueue Input => game.Engine.Input;

    public void Note(string deed)
    {
        trail.Enqueue($"frame {game.FramesPlayed}, {game.Scene}: {deed}");
        if (trail.Count > 25)
            trail.Dequeue();
    }

    /// <summary>Clicks a control, the less familiar the sooner. A field then gets some text.</summary>
    public void UseControl(int clicks)
    {
        if (game.Reachable() is not { Count: > 0 } controls)
            return;

        // A long list of like rows must not crowd out the button beside it.
        var kinds = controls.GroupBy(control => control.Name).ToList();
        var kind = dice.Pick(kinds, kind => Appeal(kind.Key));
        var control = dice.Pick(kind.ToList());
        report.Presses[kind.Key] = report.Presses.GetValueOrDefault(kind.Key) + 1;
        Note($"{clicks} x {control.Name}");
        Click(Play.Centre(control), clicks);
        if (control is InputField)
            Retype(dice.OneIn(3) ? dice.Pick(Phrases.Hostile) : Phrases.Fitting(control.Name, dice));
    }

    /// <summary>Two controls in the time that the first needs to react.</summary>
    public void UseTwoControls()
    {
        UseControl(1);
        UseControl(1);
    }

    public void FillInForm()
    {
        foreach (var field in game.Reachable().OfType<InputField>())
        {
            Click(Play.Centre(field), 1);
            Retype(Phrases.Fitting(field.Name, dice));
        }
    }

    public void ClickAnywhere() => Click(Anywhere(), dice.Next(1, 3));

    /// <summary>Now and then the button stays down into whatever comes next.</summary>
    public void Drag()
    {
        Note("drag");
        if (dice.OneIn(5))
            Input.PressPointer(Anywhere());
        else
            game.Drag(Anywhere(), Anywhere(), dice.Next(1, 8));
    }

    public void TurnWheel()
    {
        Input.MovePointer(Anywhere());
        Input.TurnWheel(dice.Between(-30, 30));
    }

    public void MashKeys()
    {
        game.Device.Clipboard = dice.Pick(Phrases.Hostile);
        for (var left = dice.Next(1, 12); left > 0; left--)
        {
            var key = dice.Pick(Enum.GetValues<Key>());
            var text = key is Key.Text or Key.Composition ? dice.Pick(Phrases.Hostile) : "";
            Input.Send(new KeyInput(key, text, Shift: dice.OneIn(3), ByWord: dice.OneIn(3)));
        }

        Note("mash keys");
    }

    public void Resize()
    {
        game.Engine.ScreenSize = dice.OneIn(2) ? Screen.DesignSize : dice.Pick(shapes);
        Note($"resize to {game.Engine.ScreenSize}");
    }

    /// <summary>A minimised window plays no frames, while the wall clock runs on.</summary>
    public void Minimise(float seconds)
    {
        Note($"minimise for {seconds} s");
        game.Engine.SetPaused(true);
        game.AdvanceClock(TimeSpan.FromSeconds(seconds));
        game.Engine.SetPaused(false);
    }

    private double Appeal(string control) => Craving.Any(start => control.StartsWith(start, StringComparison.Ordinal))
        ? 3
        : 1 / Math.Sqrt(1 + report.Presses.GetValueOrDefault(control));

    private Vector2 Anywhere() => game.Engine.ScreenSize * new Vector2(dice.Between(-0.05f, 1.05f), dice.Between(-0.05f, 1.05f));

    private void Click(Vector2 pixel, int times)
    {
        for (var click = 0; click < times; click++)
            game.Click(pixel);
    }

    private void Retype(string text)
    {
        Note($"type {text[..Math.Min(text.Length, 30)]}");
        Input.Send(new KeyInput(Key.SelectAll));
        Input.Send(new KeyInput(Key.Text, text));
        if (dice.OneIn(3))
            Input.Send(new KeyInput(Key.Enter));
        game.Frames(1);
    }
}
