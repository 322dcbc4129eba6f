using System.Collections;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// Places the weapon pickup beside the hero: first when the level's enemy of the designer's number arrives, then
/// again some seconds after a pickup went unused or the weapon broke; never two at a time, none once the level is over.
/// </summary>
public sealed class HeroWeaponSpawnerManager : Component
{
    private static readonly RuntimeSlot<HeroWeaponSpawnerManager> Slot = new();

    public static HeroWeaponSpawnerManager? instance => Slot.Value;

    /// <summary>How far to one side of the hero a pickup lands, in world units.</summary>
    public const float NearestPlace = 2f, FarthestPlace = 3f;

    public Template? heroWeaponSpawner;
    public HeroWeaponSystem? heroWeaponSystem;
    public int heroWeaponAppearCommonEnemySerialIndex;
    public float lifetime;
    public float interval;
    public bool weaponPending;
    public bool levelResulted;

    /// <summary>The pickup on the stage: a second is never placed beside it, and the bonus level's result clears it as a level's result does.</summary>
    private HeroWeaponSpawner? onStage;

    protected override void Awake() => Slot.Value = this;

    /// <summary>Each enemy's arrival: the designer's one brings the first pickup, if the player has a weapon equipped.</summary>
    public void EvaluateWeaponSpawn()
    {
        var spawner = EnemySpawner.instance;
        var weapons = HeroWeaponUnlockedUi.instance;
        if (spawner == null || weapons == null) return;
        if (spawner.enemySpawnCount == heroWeaponAppearCommonEnemySerialIndex && weapons.eqippedWeaponIndex >= 0) SpawnWeaponSpawnerDelayed(0f);
    }

    /// <summary>A pickup <paramref name="d"/> seconds of scaled time from now, unless one is already on its way or the level is over.</summary>
    public void SpawnWeaponSpawnerDelayed(float d)
    {
        if (weaponPending || levelResulted) return;
        weaponPending = true;
        StopAllRoutines();
        StartRoutine(SpawnAfter(new WaitForSeconds(d)));
    }

    /// <summary>The equipped weapon's pickup 2 to 3 units to a random side of the hero; none while the hero is armed or one lies there.</summary>
    public void SpawnWeaponSpawner()
    {
        var weapons = HeroWeaponUnlockedUi.instance;
        if (heroWeaponSystem == null || heroWeaponSpawner == null || weapons == null) return;
        if (heroWeaponSystem.heroWeaponCurrent != HeroWeapons.None || onStage.IsAlive()) return;
        float r = Rng.Range(NearestPlace, FarthestPlace);
        bool left = Rng.Range(0, 2) == 1;
        var at = heroWeaponSystem.Transform.Position + new Vector3(left ? -r : r, 0f, 0f);
        var pickup = heroWeaponSpawner.Instantiate(at, Quaternion.Identity).GetComponent<HeroWeaponSpawner>();
        if (pickup == null) return;
        pickup.InitiateWeaponSpawner(weapons.eqippedWeaponIndex + 1);
        onStage = pickup;
    }

    public void LevelStartFun()
    {
        levelResulted = false;
        StopAllRoutines();
    }

    public void LevelResultFun()
    {
        weaponPending = false;
        levelResulted = true;
        StopAllRoutines();
        if (onStage.IsAlive()) onStage!.DestroyMe();
        onStage = null;
    }

    private IEnumerator SpawnAfter(WaitForSeconds wait)
    {
        yield return wait;
        weaponPending = false;
        SpawnWeaponSpawner();
    }
}
