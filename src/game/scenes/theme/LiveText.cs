namespace Orbtrail.Scenes;

/// <summary>Keeps its object's label showing a text that can change at any time.</summary>
internal sealed class LiveText(Func<string> read) : Component
{
    protected override void OnStart() => OnFrame();

    protected override void OnFrame() => Require<Label>().Text = read();
}
