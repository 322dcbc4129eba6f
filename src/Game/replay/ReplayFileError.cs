using System;

namespace Sidestrike.Game.Replay;

/// <summary>A recording that cannot be read or is damaged; the message names the file and, where it can, the line.</summary>
internal sealed class ReplayFileError(string message) : Exception(message);
