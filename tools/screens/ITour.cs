namespace Orbtrail.Screens;

/// <summary>A walk through one part of the game, once per language, that takes a picture of each screen.</summary>
internal interface ITour
{
    void Walk(Studio studio);
}
