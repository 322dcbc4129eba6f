namespace Sidestrike.Platform;

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From a disc of the emitter's radius, within the cone angle around the local +y axis.</summary>
    Cone,
    /// <summary>From inside a ball of the emitter's radius, in every direction.</summary>
    Sphere,
}
