namespace Orbtrail.Engine;

/// <summary>A component that hears of the contacts of the collider on its object.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    /// <summary>At the end of each step in which the two touch, the first one included.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The two have parted. One that was switched off or destroyed leaves without a notice.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
