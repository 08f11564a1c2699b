namespace Orbtrail.Menus;

/// <summary>Shows a figure on its own object, and makes it jump on request.</summary>
public sealed class Character : Component
{
    public Figure? skeletonDataAsset;
    public string startingAnimation = InitCharacter.Idle, jumpAnim = InitCharacter.Jump, startingSkin = Figure.DefaultSkin;

    /// <summary>Figures are all drawn the same way, so this has no effect.</summary>
    public string skeletonGraphicMaterial = "";

    public FigureView? skeletonGraphic;
    public bool buttonClicked;

    /// <summary>Jumps once, when the current animation has run through.</summary>
    public void ChangeAnim()
    {
        if (skeletonGraphic?.Figure != null)
            skeletonGraphic.Queue(jumpAnim);
        buttonClicked = true;
    }

    protected override void OnStart()
    {
        skeletonGraphic = GameObject.Add(new FigureView { Figure = skeletonDataAsset, Skin = startingSkin });
        if (skeletonDataAsset != null)
            skeletonGraphic.Play(startingAnimation, loop: true);
    }
}
