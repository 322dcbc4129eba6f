namespace Sidestrike.Platform;

/// <summary>The app-platform SDK's answer to its dependency check; only <see cref="Available"/> lets it work.</summary>
public enum DependencyStatus { Available = 0, Missing = 1, Disabled = 2, UpdateRequired = 3 }
