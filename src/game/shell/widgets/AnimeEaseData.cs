namespace Orbtrail.Shell;

/// <summary>An ease with its duration in seconds.</summary>
public sealed record AnimeEaseData(Ease ease, float duration = 0.5f);
