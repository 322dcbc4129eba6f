using System;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Platform;

namespace Sidestrike.Game.Combat;

/// <summary>
/// A weapon pickup on the stage: the weapon floats and sways over a glow until the hero walks into it and takes it,
/// its time runs out and a replacement is asked for, or the level ends.
/// </summary>
public sealed class HeroWeaponSpawner : Component
{
    /// <summary>The bob's height in world units and its period in seconds; the sway's half-angle in degrees.</summary>
    private const float Bob = 0.1f, BobPeriod = 1.6f, Sway = 25f;

    /// <summary>The looks of the pickup: entry (weapon − 1).</summary>
    public Template[] weaponObjs = [];
    public int currentWeaponIndex;
    public Transform? weaponHolder;
    public float timer;

    private Vector3 holderRest;
    private bool gone;

    protected override void Start()
    {
        var states = GameStatesControl.instance;
        if (states != null)
        {
            states.actionLevelResult += LevelResultFun;
            states.actionLevelQuit += LevelResultFun;
        }
        if (weaponHolder != null) holderRest = weaponHolder.LocalPosition;
    }

    public void InitiateWeaponSpawner(int i)
    {
        currentWeaponIndex = i;
        if (weaponHolder == null || i < 1 || i > weaponObjs.Length) return;
        weaponObjs[i - 1].Instantiate(weaponHolder.Position, weaponHolder.Rotation, weaponHolder);
    }

    protected override void Update()
    {
        if (gone) return;
        timer += Time.DeltaTime;
        if (weaponHolder != null)
        {
            float phase = timer / BobPeriod * MathF.Tau;
            weaponHolder.LocalPosition = holderRest + new Vector3(0f, MathF.Sin(phase) * Bob, 0f);
            weaponHolder.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(phase * 0.5f) * Sway * Rotations.Deg2Rad);
        }
        var manager = HeroWeaponSpawnerManager.instance;
        if (manager != null && timer > manager.lifetime) DestroyMeWithAnoteherSpawn();
    }

    /// <summary>The hero walked in: it takes the weapon.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (gone) return;
        var hero = other.SceneObject.GetComponent<HeroWeaponSystem>();
        if (hero == null) return;
        hero.ChangeHeroWeaponTo((HeroWeapons)currentWeaponIndex);
        StopAllRoutines();
        DestroyMe();
    }

    public void DestroyMe()
    {
        if (gone) return;
        gone = true;
        var states = GameStatesControl.instance;
        if (states != null)
        {
            states.actionLevelResult -= LevelResultFun;
            states.actionLevelQuit -= LevelResultFun;
        }
        Destroy(SceneObject);
    }

    /// <summary>Gone unused: another comes after the manager's interval.</summary>
    public void DestroyMeWithAnoteherSpawn()
    {
        var manager = HeroWeaponSpawnerManager.instance;
        manager?.SpawnWeaponSpawnerDelayed(manager.interval);
        DestroyMe();
    }

    public void LevelResultFun() => DestroyMe();
}
