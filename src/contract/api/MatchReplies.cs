namespace Orbtrail.Contract;

/// <summary>What a finished match earned.</summary>
public sealed record GameRewards
{
    public int stars;
    public int coins;
    public int gems;
    public int xp;
    public int score;
    public int scoreLost;
    public int tickets;
    public int charms;
}

/// <summary>A league match after one scored removal; <c>gameFinished</c> means the server has ended it.</summary>
public sealed record SurvivalScoreResult
{
    public int score;
    public int combos;
    public int nextLevel;
    public int nextLevelCombos;
    public int reward;
    public bool gameFinished;
}

/// <summary>The drawn winners of a league.</summary>
public sealed record Users
{
    public User[] users = [];
}

/// <summary>One drawn winner; <c>Rank</c> names a <see cref="PlayerRank"/>.</summary>
public sealed record User
{
    public string ID = "";
    public int Place;
    public int Score;
    public string Email = "";
    public string UserName = "";
    public string Rank = "";
}

/// <summary>One row of a league table; <c>Rank</c> names a <see cref="PlayerRank"/>.</summary>
public sealed record LeaguePlayer
{
    public string Email = "";
    public string GameStarted = "";
    public string Rank = "";
    public int Score;
    public int Time;
    public int TimePlayed;
    public string UserName = "";
}
