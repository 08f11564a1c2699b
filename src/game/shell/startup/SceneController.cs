namespace Orbtrail.Shell;

/// <summary>Switches the objects that belong to one platform: those of the first list on, those of the second off.</summary>
public sealed class SceneController : Component
{
    public List<GameObject> androidList = [];
    public List<GameObject> ioList = [];

    protected override void OnCreate()
    {
        androidList.ForEach(item => item.SetActive(true));
        ioList.ForEach(item => item.SetActive(false));
    }
}
