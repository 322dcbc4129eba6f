namespace Sidestrike.Game.Visuals;

/// <summary>What stands along the street beyond its floor: the buildings, the props and what fills the sky.</summary>
public enum StreetScenery
{
    Downtown,
    Harbour,
    NightDistrict,
}
