/*
 * Guards the frame loop against garbage: once everything has run a few times, a further round must
 * allocate nothing. Each test builds a scene, defines one round of action as a local function,
 * plays it several times as a warm-up and then hands it to Allocations.QuietestRound, which must
 * report 0. The four scenes cover plain blows and swipes, the super moves, weapons with a pickup,
 * and the enemies' attacks with the hit effects.
 */
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Tests.Combat.Enemies;
using Sidestrike.Platform;
using Sidestrike.Tests;
using Xunit;

namespace Sidestrike.Game.Tests.Combat;

public class SteadyStateTests
{
    [Fact]
    public void Once_warmed_up_the_hero_its_blows_and_the_swipe_detector_allocate_nothing_per_frame()
    {
        using var f = new CombatFixture();
        // A health of 1e9 keeps the enemy standing, so its death and all that follows from it stay
        // out of the measured rounds.
        f.AddEnemy(1.35f, maxHealth: 1e9f);
        f.Swipes.TouchEnable();
        void Fight()
        {
            f.Mover.EvaluateInputAndTakeAction(1f);
            f.Host.TickSeconds(0.6f);
            f.Mover.EvaluateInputAndTakeAction(-1f);
            f.Host.TickSeconds(0.6f);
            f.Host.Input.Drag(new Vector2(600f, 400f), new Vector2(800f, 400f), frames: 30);
            f.Host.Tick(35);
        }
        // First runs compile code and fill buffers, which allocates; these rounds get that over
        // with before the measuring starts.
        for (int i = 0; i < 4; i++) Fight();

        Assert.Equal(0, Allocations.QuietestRound(() =>
        {
            Fight();
            // A further second of standing still brings the idle frames after the fight into the
            // count.
            f.Host.Tick(60);
        }));
    }

    [Fact]
    public void Once_warmed_up_the_four_super_moves_and_their_effects_allocate_nothing_per_frame()
    {
        using var f = new CombatFixture();
        var fx = SuperEffectsBuilder.Attach(f.Hero);
        void Supers()
        {
            for (int i = 0; i < CharAnimParams.Supers.Length; i++)
            {
                // The index is set before the trigger, so that the effects match the move being
                // played.
                fx.previewIndex = i;
                f.Animator.SetTrigger(CharAnimParams.Supers[i]);
                f.Host.TickSeconds(2.2f);
            }
        }
        for (int i = 0; i < 2; i++) Supers();

        Assert.Equal(0, Allocations.QuietestRound(Supers));
    }

    [Fact]
    public void Once_warmed_up_a_weapon_in_hand_its_throws_its_swaps_and_a_floating_pickup_allocate_nothing_per_frame()
    {
        // A reach of 4 finds the enemy at 3, which lies beyond the weapons' close range of 2 and
        // draws a throw. The one at -1.5 is struck with the weapon in hand.
        using var f = new CombatFixture(CombatFixture.Tuning with { HeroAttackRange = 4f },
            equip: hero => HeroWeaponsBuilder.Attach(hero, Weapons.TestWeapons.File()));
        // The long lifetime keeps the pickup floating through all the rounds.
        f.Host.Spawn<HeroWeaponSpawnerManager>().lifetime = 1e9f;
        HeroWeaponsBuilder.Pickup().Instantiate(new Vector3(0f, 0f, 6f), Quaternion.Identity).GetComponent<HeroWeaponSpawner>()!.InitiateWeaponSpawner(1);
        f.Hero.GetComponent<HeroWeaponSystem>()!.ChangeHeroWeaponTo(Sidestrike.Game.Flow.HeroWeapons.Hammer);
        f.AddEnemy(3f, maxHealth: 1e9f);
        f.AddEnemy(-1.5f, maxHealth: 1e9f);
        void Fight()
        {
            // A throw to the right, a turn with the weapon kept in hand to the left, and back.
            f.Mover.EvaluateInputAndTakeAction(1f);
            f.Host.TickSeconds(0.6f);
            f.Mover.EvaluateInputAndTakeAction(-1f);
            f.Host.TickSeconds(0.6f);
        }
        for (int i = 0; i < 4; i++) Fight();

        Assert.Equal(0, Allocations.QuietestRound(Fight));
    }

    [Fact]
    public void Once_warmed_up_the_impact_marks_the_hurt_flash_the_tells_and_the_throw_paths_allocate_nothing_per_frame()
    {
        HurtFeedback? hurt = null;
        using var f = new EnemyFixture(build: () =>
        {
            HitMarksBuilder.Build();
            hurt = HurtFeedbackBuilder.Attach(Runtime.Current.FindFirst<HeroHealth>()!);
        });
        // The enemies swing and throw at a hero their blows never reach, so its health's saving stays out of the count.
        f.Health!.superMoveMode = true;
        var fists = EnemyFixture.Enemy(EnemyFixture.Tuning("Ordinary", "Fists", range: 2f));
        var grenade = EnemyFixture.Enemy(EnemyFixture.Tuning("Grenade", "Grenade", range: 4.5f, stop: 3.2f));
        // Both enemies start at time 0, from opposite sides; the four seconds after it let them
        // arrive and begin their attacks.
        f.StartLevel([fists, grenade], [0f, 0f], [FacingMode.Right, FacingMode.Left]);
        f.Host.TickSeconds(4f);
        var struck = f.Current.enemyAliveCurrentLevel[0].GetComponent<EnemyHealth>()!;
        // The maximum is raised before InitialTasks runs, so that the enemy outlasts twelve blows
        // of 10 a round.
        struck.maxHealth = 1e9f;
        struck.InitialTasks();
        void Fight()
        {
            for (int i = 0; i < 12; i++)
            {
                struck.DamageHeathBy(10f);
                // Of the twelve blows in a round, those at 0, 4 and 8 also flash the hurt
                // feedback.
                if (i % 4 == 0) hurt!.Hurt();
                f.Host.Tick(20);
            }
        }
        for (int i = 0; i < 3; i++) Fight();

        Assert.Equal(0, Allocations.QuietestRound(Fight));
    }
}
