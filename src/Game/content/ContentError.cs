using System;

namespace Sidestrike.Game.Content;

/// <summary>Designer data that breaks a rule: names the file, the place inside it and what was expected.</summary>
public sealed class ContentError : Exception
{
    public ContentError(string file, string place, string expected, string found)
        : base($"content/{file}: {place}: expected {expected}, found {found}.")
    {
        File = file;
        Place = place;
    }

    /// <summary>A file that could not be read as designer data at all; <paramref name="problem"/> says where and why.</summary>
    public ContentError(string file, string problem)
        : base($"content/{file} {problem}")
    {
        File = file;
        Place = "the file";
    }

    public string File { get; }
    public string Place { get; }
}
