namespace Orbtrail.Screens;

/// <summary>A walk through one part of the game that takes a picture of each screen on the way. It runs once per language.</summary>
internal interface ITour
{
    void Walk(Studio studio);
}
