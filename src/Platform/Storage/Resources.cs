namespace Sidestrike.Platform;

/// <summary>Configuration and text assets of the content folder, by name without extension.</summary>
public static class Resources
{
    public static string? LoadText(string name) => Runtime.Current.Resources.LoadText(name);
    /// <summary>The text asset of that name, or null after the loader has logged why.</summary>
    public static TextAsset? LoadTextAsset(string name) => LoadText(name) is string text ? new TextAsset(name, text) : null;

    public static T? LoadConfig<T>(string name) => Runtime.Current.Resources.LoadConfig<T>(name);
}
