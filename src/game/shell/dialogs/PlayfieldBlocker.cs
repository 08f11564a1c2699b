namespace Orbtrail.Shell;

/// <summary>The collider that keeps touches from the playfield while a dialog or the pause screen is open.</summary>
public static class PlayfieldBlocker
{
    public const string ObjectName = "Cube_dialog";

    /// <summary>Does nothing in a scene without a playfield.</summary>
    public static void Set(bool blocking) => GameObject.Find(ObjectName)?.Get<BoxCollider>()?.Enabled = blocking;
}
