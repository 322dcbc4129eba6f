using Sidestrike.Platform;

namespace Sidestrike.Game.Ui;

/// <summary>The parts of the super dial: the whole dial, its charge ring and percentage, and the ready face that is the button.</summary>
public sealed record SuperDial(SceneObject Root, Image Ring, Text Percent, SceneObject Ready, Button Button, Image VideoIcon);
