using System;

namespace Sidestrike.Platform.Raylib;

/// <summary>The window cannot be opened: there is no display to open it on.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
