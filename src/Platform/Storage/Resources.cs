namespace Sidestrike.Platform;

/// <summary>Configuration and text assets of the content folder, by name without extension.</summary>
public static class Resources
{
    public static string? LoadText(string name) => Runtime.Current.Resources.LoadText(name);
    public static T? LoadConfig<T>(string name) => Runtime.Current.Resources.LoadConfig<T>(name);
}
