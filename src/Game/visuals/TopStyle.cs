namespace Sidestrike.Game.Visuals;

/// <summary>Cut of the upper body's clothes; the detail colours paint its panels, stripes and trims.</summary>
public enum TopStyle
{
    Plain,
    Gi,
    Hoodie,
    SafetyVest,
    FieldJacket,
    OpenJacket,
    NinjaSuit,
    TankTop,
    VestOverTee,
    Jersey,
    Stripes,
    Overalls,
    ChefCoat,
    BossJacket,
    Tracksuit,
    Biker,
}
