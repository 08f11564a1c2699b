namespace Orbtrail.Shell;

/// <summary>Makes its object's button lead to a scene, optionally after a connection test and the version check.</summary>
public sealed class ButtonToScene : Component
{
    public string nextScene = "";
    public List<SceneItem?> objectsToScaleOut = [];
    public bool checkConnetionBeforeAction;
    public bool checkVersionBeforeAction;

    /// <summary>The overlay stays up into the next scene, whose screen hides it.</summary>
    public bool showLoading;
    public Ease ease = Ease.InBack;
    public float duration = 0.5f;

    private Button btn = null!;

    protected override void OnCreate()
    {
        btn = Require<Button>();
        objectsToScaleOut.RemoveAll(item => !item.Exists());
    }

    protected override void OnEnable() => btn.Clicked += OnClick;

    protected override void OnDisable() => btn.Clicked -= OnClick;

    private void OnClick()
    {
        if (showLoading)
            DialogManager.ShowLoading();
        btn.Interactable = false;

        if (checkConnetionBeforeAction)
            ConnectionTester.TestConnection(OnConnectionTested);
        else
            CheckVersion();
    }

    private void OnConnectionTested(bool isConnected, string? message)
    {
        // The player may have left by another button while the test ran.
        if (!this.Exists())
        {
            StayHere();
        }
        else if (isConnected)
        {
            CheckVersion();
        }
        else
        {
            StayHere();
            DialogManager.ShowTexts("noInternet1", "noInternet2");
        }
    }

    private void CheckVersion()
    {
        if (checkVersionBeforeAction)
        {
            btn.Interactable = true;
            GameVersionCheck.CheckGameVersion(Move, showLoadingWhenProc: true);
        }
        else
        {
            Move();
        }
    }

    private void Move()
    {
        btn.Interactable = false;
        if (!AnimToScene.ScaleOutThenLoad(nextScene, objectsToScaleOut, ease, duration, () => btn.Interactable = true))
            StayHere();
    }

    private void StayHere()
    {
        if (showLoading)
            DialogManager.HideLoading();
        btn.Interactable = true;
    }
}
