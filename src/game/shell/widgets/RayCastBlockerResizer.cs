namespace Orbtrail.Shell;

/// <summary>Shows the one of three objects that suits the screen's shape.</summary>
public sealed class RayCastBlockerResizer : Component
{
    public List<GameObject> objects = [];

    protected override void OnStart()
    {
        objects.ForEach(item => item.SetActive(false));
        objects[ScreenShape.ChooseVariant()].SetActive(true);
    }
}
