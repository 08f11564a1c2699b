namespace Orbtrail.Shell;

/// <summary>Sorts screens into the three shapes that scenes are authored for.</summary>
public static class ScreenShape
{
    /// <summary>0 for a wide screen, 1 for about 16:9, 2 for a narrower one. The choice is logged.</summary>
    public static int ChooseVariant()
    {
        var (variant, name) = Screen.Aspect switch
        {
            >= 2.1f => (0, "Iphone X"),
            >= 1.7f => (1, "16:9"),
            >= 1.5f => (2, "3:2"),
            _ => (2, "4:3"),
        };
        Log.Info(name);
        return variant;
    }
}
