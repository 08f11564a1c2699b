namespace Orbtrail.Shell;

/// <summary>A vertical gradient, for a material that takes its values by name.</summary>
public sealed class GradientInformation
{
    public SKColor TopColor = SKColors.White;
    public SKColor BottomColor = SKColors.White;
    public float Brightness = 1;

    public void ApplyPropertiesToMaterial(IDictionary<string, object> material)
    {
        material["_Color"] = TopColor;
        material["_Color2"] = BottomColor;
        material["_Brightness"] = Brightness;
    }
}
