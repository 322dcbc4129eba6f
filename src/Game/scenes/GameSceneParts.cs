using Sidestrike.Platform;

namespace Sidestrike.Game.Scenes;

/// <summary>What one part of the scene build hands to the next: the objects later parts hang their own on.</summary>
public sealed class GameSceneParts
{
    public SceneObject Flow { get; set; } = null!;
    public SceneObject LevelValues { get; set; } = null!;
    public SceneObject Stage { get; set; } = null!;
    public SceneObject Camera { get; set; } = null!;
    public SceneObject? Hero { get; set; }
    public SceneObject? Canvas { get; set; }
}
