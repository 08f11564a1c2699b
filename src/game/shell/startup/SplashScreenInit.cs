namespace Orbtrail.Shell;

/// <summary>Marks the splash scene. All the work of starting up is <see cref="Init"/>'s.</summary>
public sealed class SplashScreenInit : Component;
