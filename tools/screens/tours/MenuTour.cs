namespace Orbtrail.Screens;

internal sealed class MenuTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn("MainMenu", studio.Options);
        studio.Shoot(game, "menu-main", settleSeconds: 1.5f);
    }
}
