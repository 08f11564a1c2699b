namespace Orbtrail.Menus;

/// <summary>Asks whether the league is on, so that its button can say when entering would lead nowhere.</summary>
public sealed class LeagueStatus : Component
{
    /// <summary>False until the server answers.</summary>
    public bool IsClosed { get; private set; }

    protected override void OnEnable() =>
        GameAPI.GetEventStatus("league", status => IsClosed = status is { enabled: false }, null).Forget();
}
