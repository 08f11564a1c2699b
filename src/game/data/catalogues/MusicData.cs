namespace Orbtrail.Data;

/// <summary>One track of the music catalogue.</summary>
public sealed class MusicData : GameItemData
{
    public string subTitle = "";

    /// <summary>The loop points, in seconds.</summary>
    public float loopStart, loopEnd;
    public bool enableForRandomBGM = true;
    public int displayPriority;
}
