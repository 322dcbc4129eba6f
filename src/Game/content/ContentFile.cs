using Sidestrike.Platform;

namespace Sidestrike.Game.Content;

/// <summary>Reads a designer file that the game can't start without: any reason it can't be read is a <see cref="ContentError"/>.</summary>
public static class ContentFile
{
    /// <exception cref="ContentError">The file is missing or not valid JSON of the shape <typeparamref name="T"/>; the message names the line and position.</exception>
    public static T Load<T>(ResourceLoader resources, string resourceName, string fileName) where T : class =>
        resources.TryLoadConfig(resourceName, out T? value, out string problem) ? value! : throw new ContentError(fileName, problem);
}
