namespace Orbtrail.Services;

/// <summary>Whether the cloud clients have what they need to work.</summary>
public enum DependencyStatus
{
    Available,
    BackEndUnreachable,
}

/// <summary>The part that all cloud clients share, checked once at start-up.</summary>
public interface ICloudCore
{
    DependencyStatus CheckDependencies();

    /// <summary>Tries to make the dependencies available. It ends off the main thread, whether or not that worked.</summary>
    Task FixDependencies();
}
