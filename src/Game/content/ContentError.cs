using System;

namespace Sidestrike.Game.Content;

/// <summary>Designer data that breaks a rule: names the file, the place inside it and what was expected.</summary>
public sealed class ContentError(string file, string place, string expected, string found)
    : Exception($"content/{file}: {place}: expected {expected}, found {found}.")
{
    public string File { get; } = file;
    public string Place { get; } = place;
}
