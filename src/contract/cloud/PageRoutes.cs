namespace Orbtrail.Contract;

/// <summary>The plain pages that the back end serves to anyone, by GET.</summary>
public static class PageRoutes
{
    public const string Home = "/";
    public const string Ping = "/pages/ping";
    public const string Store = "/pages/store";
    public const string Social = "/pages/social";
    public const string News = "/pages/news";
    public const string Giveaway = "/pages/giveaway";
    public const string Tutorial = "/pages/tutorial";
    public const string Instructions = "/pages/instructions";

    /// <summary>Appended to a page for its Traditional Chinese text.</summary>
    public const string InChinese = "?lang=ch";

    /// <summary>The time in Hong Kong, as JSON.</summary>
    public const string WorldTime = "/api/timezone/Asia/Hong_Kong";
}
