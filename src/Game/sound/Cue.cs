namespace Sidestrike.Game.Sound;

/// <summary>Every sound the game makes; the order is the catalogue's (<see cref="SoundCatalogue"/>).</summary>
public enum Cue
{
    HitLight, HitHeavy, HitBlocked, Swing, Dodge, HeroHurt, Knockout,
    CoinLand, CoinCount, Explosion, Fire, BladeThrow, BladeKnocked,
    SuperEarth, SuperLaser, SuperFirestorm, SuperThunder,
    UiClick, PopUp, AdJingle,
    MenuMusic, FightMusic,
}
