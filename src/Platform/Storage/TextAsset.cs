namespace Sidestrike.Platform;

/// <summary>A text file of the content folder, loaded once, with the resource name it was loaded by.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;

    public override string ToString() => Name;
}
