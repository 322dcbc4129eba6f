using System.Numerics;

namespace Sidestrike.Game.Visuals;

/// <summary>Where an icon's camera stands and looks, relative to the model at its sitting, and how wide it sees.</summary>
public readonly record struct IconFraming(Vector3 Eye, Vector3 Target, float FieldOfView);
