/*
 * Ties the shop to the button only while enabled; the button is fetched at creation, so an object
 * without one can't work.
 */
namespace Orbtrail.Menus;

/// <summary>Makes its object's button open the shop.</summary>
public sealed class ShopCanvasLoader : Component
{
    private Button executer = null!;

    protected override void OnCreate() => executer = Require<Button>();

    protected override void OnEnable() => executer.BindOnce(ShopCanvas.Show);

    protected override void OnDisable() => executer.Clicked -= ShopCanvas.Show;
}
