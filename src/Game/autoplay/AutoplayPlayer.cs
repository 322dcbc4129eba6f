using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Combat;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Services;
using Sidestrike.Platform;

namespace Sidestrike.Game.Autoplay;

/// <summary>
/// Plays the game the way a keen player does, through the player's own commands: strikes toward the nearest
/// threat in reach, turns to an enemy behind, knocks away blades, steps out of marked zones, walks up to throwers
/// who stand off, walks into a weapon pickup lying near when nobody is in reach, fires the super move whenever it
/// is ready, and presses through the menus: start; after a win it takes every super move offered, claims the double
/// income with the swing near its middle and takes an offered skin or weapon and the bonus level; after a loss,
/// restart; it rates the game five stars when asked; in the menu it buys the first skin or weapon for sale it can pay for, then a card. It watches a rewarded
/// advertisement to its reward before closing it. A skill other than the expert's fights with a person's hand:
/// a reaction per threat, slips to the wrong side, red zones unseen, drawn from its own seed.
/// </summary>
public sealed class AutoplayPlayer : Component
{
    /// <summary>Seconds between two commands at the most: about four taps a second.</summary>
    public float commandInterval = 0.24f;

    /// <summary>Seconds a player takes to notice a new warning before reacting to it.</summary>
    public float reactionTime = 0.2f;

    /// <summary>Seconds spent on a menu screen before pressing its button.</summary>
    public float menuPause = 0.6f;

    /// <summary>Seconds of play after which a level counts as lost (a stuck fight).</summary>
    public float giveUpAfter = 300f;

    /// <summary>Seconds on a won level's end after which the player moves on without the claim (a stuck panel).</summary>
    public float levelEndGiveUpAfter = 20f;

    /// <summary>How near the middle of its swing (0) the multiplier must be for the claim: the middle pays most.</summary>
    public float claimNearMiddle = 0.15f;

    /// <summary>Whether a lost attempt takes its one revive; off, the first loss ends the attempt.</summary>
    public bool takesRevive = true;

    public int attempts;
    public int won;
    public int lost;

    /// <summary>Attempts brought back by a revive, and how many of those were then won.</summary>
    public int revived;
    public int saved;

    /// <summary>The hero's lowest health over the attempts so far, as a share of its maximum (0 once it fell).</summary>
    public float lowestHealth = 1f;

    private SkillProfile skill = SkillProfile.Expert;
    private Random hand = new(1);
    private float reactionLeft;
    private object? threat;
    private object? threatSeen;
    private readonly Dictionary<SceneObject, bool> zonesSeen = new();
    private readonly HashSet<object> noticed = new();

    // One revive an attempt, as a player would; a revive whose advertisement fails ends the attempt in the menu.
    private bool reviveUsed;
    private bool reviveAsked;

    private float commandTimer;
    private float menuTimer;
    private float levelTimer;
    private float warnedFor;
    private bool ended;
    private HeroMover? hero;
    private HeroAttackDodge? attack;
    private readonly List<ExplosiveThrowable> explosives = new();
    private readonly List<WeaponThrowable> blades = new();
    private readonly List<HeroWeaponSpawner> pickups = new();

    /// <summary>Raised after each finished attempt, with whether it was won.</summary>
    public event Action<bool>? actionAttemptDone;

    private float adTimer;
    private float endTimer;

    /// <summary>Plays with <paramref name="profile"/>'s hand, its slips drawn from <paramref name="seed"/>.</summary>
    public void UseSkill(SkillProfile profile, int seed)
    {
        skill = profile;
        hand = new Random(seed);
        commandInterval = profile.CommandInterval;
    }

    protected override void Update()
    {
        var states = GameStatesControl.instance;
        if (states == null) return;
        if (UiManage.instance?.panelGamePlay?.GetComponent<PauseControl>() is { } pause) pause.pauseOnFocusLoss = false;
        // An advertisement covers the game: a player waits for its close button and closes it.
        var ads = TamselKit.Ads;
        if (ads.Active != null)
        {
            // A rewarded advertisement may be closed at once, but only a watched one pays.
            bool done = ads.IsCloseAvailable && (ads.Active.Format != AdFormat.Rewarded || ads.IsRewardEarned);
            adTimer = done ? adTimer + Time.UnscaledDeltaTime : 0f;
            if (adTimer >= menuPause)
            {
                adTimer = 0f;
                ads.Close();
            }
            return;
        }
        float dt = Time.DeltaTime;
        if (Rate(dt)) return;
        switch (states.gameStateCurrent)
        {
            case GameStates.MenuIdle:
                if (reviveAsked)
                {
                    // The revive's advertisement failed: the level was lost after all.
                    reviveAsked = false;
                    Finish(false, press: false);
                }
                ended = false;
                reviveUsed = false;
                levelTimer = 0f;
                zonesSeen.Clear();
                noticed.Clear();
                if (!Wait(dt)) break;
                Shop();
                BuyCard();
                Press(start: true);
                break;
            case GameStates.LevelStart:
            case GameStates.GamePlay:
                menuTimer = 0f;
                endTimer = 0f;
                if (reviveAsked)
                {
                    reviveAsked = false;
                    revived++;
                }
                levelTimer += dt;
                if (levelTimer > giveUpAfter && !ended) Finish(false);
                else
                {
                    if (skill.Skill != AutoplaySkill.Random) Super();
                    Fight(dt);
                    WatchHealth();
                }
                break;
            case GameStates.LevelEnd:
                if (ended)
                {
                    TakeSkinOffer(dt);
                    if (!TakeWeaponOffer(dt)) TakeBonusOffer(dt);
                    break;
                }
                if (LevelManager.instance?.levelResultType != LevelResultType.Success) LostLevelEnd(dt);
                else LevelEndChain(dt);
                break;
            case GameStates.BonusLevel:
                BonusFight(dt);
                break;
            default:
                menuTimer = 0f;
                break;
        }
    }

    /// <summary>
    /// In the menu, before the cards: the first skin for sale that the balance pays for, bought through its tab as a
    /// player does (open the tab, press the item, which also puts it on, close the tab); one a visit.
    /// </summary>
    private static void Shop()
    {
        var manager = ShopManager.instance;
        var accounts = AccountsManager.instance;
        if (manager?.shopUi is not { ActiveInHierarchy: true } || accounts == null) return;
        var groups = new List<ShopPanelButtonsGroupManage>();
        manager.SceneObject.GetComponents(groups);
        foreach (var group in groups)
        {
            if (group is ShopPanelSuperpowerButtonsManage) continue;
            group.EvaluateAllButtonsCurrentState();
            foreach (var item in group.buttonsUnderMe)
            {
                if (item.unlockedlevel != 1 || !item.unlocksWithMoney || item.price > accounts.balanceCurrent) continue;
                group.correspondingShopButton?.OnClick.Invoke();
                item.ButtonPressFunction();
                group.correspondingBackButton?.OnClick.Invoke();
                return;
            }
        }
    }

    /// <summary>In the menu: the first card dealt that the balance pays for (the others would need an advertisement).</summary>
    private static void BuyCard()
    {
        var cards = LevelEndCardsUi.instance;
        var accounts = AccountsManager.instance;
        if (cards?.parentUiObj == null || !cards.parentUiObj.ActiveInHierarchy || accounts == null) return;
        foreach (var card in cards.cardButtons)
        {
            if (card.cardState != CardButton.CardClickState.Clickable || card.dollarPriceApp > accounts.balanceCurrent) continue;
            card.CardClickFun();
            return;
        }
    }

    /// <summary>A lost level's end: the revive is taken once an attempt, a second loss is declined.</summary>
    private void LostLevelEnd(float dt)
    {
        var countdown = LevelFailedCountdownSystem.instance;
        if (countdown == null)
        {
            if (Wait(dt)) Finish(false);
            return;
        }
        // Waits while the revive's advertisement plays or the decline's interstitial runs.
        if (!countdown.timerRunning || !Wait(dt)) return;
        if (!reviveUsed && takesRevive)
        {
            reviveUsed = true;
            reviveAsked = true;
            countdown.ButtonReviveRVCall();
            return;
        }
        Finish(false, press: false);
        countdown.NoThanks();
    }

    /// <summary>Fires the super move as soon as its button shows.</summary>
    private static void Super()
    {
        var super = ReferenceMaster.instance?.superMoveUiManage;
        if (super?.buttonSuper != null && super.buttonSuper.ActiveInHierarchy) super.ButtonSuperFun();
    }

    /// <summary>
    /// A won level's end, as its panels come: the progress fills, an offered super move is taken, then the double
    /// income is claimed with the swing near its middle, which moves on to the next level by itself.
    /// </summary>
    private void LevelEndChain(float dt)
    {
        endTimer += dt;
        var supers = SuperPowersUnlockSystem.instance;
        var multiplier = PlayableCoinsMultiplier.instance;
        if (supers == null || multiplier == null || endTimer > levelEndGiveUpAfter)
        {
            Finish(true, press: supers == null);
            supers?.SuperMoveLevelEndRvButtonFun();
            return;
        }
        if (supers.screenBlock != null && supers.screenBlock.ActiveSelf) return;
        if (supers.superUnlockedPopUpPrompt != null && supers.superUnlockedPopUpPrompt.ActiveSelf)
        {
            if (Wait(dt)) supers.SuperMoveRvShowFun();
            return;
        }
        if (!multiplier.IsActiveAndEnabled || !multiplier.running) return;
        menuTimer += dt;
        if (menuTimer < menuPause || MathF.Abs(multiplier.value) > claimNearMiddle) return;
        menuTimer = 0f;
        Finish(true, press: false);
        supers.DoubleIncomeRvFunDelayed();
    }

    /// <summary>The skin offer: TAKE IT, which dresses the hero when its advertisement plays and goes on either way.</summary>
    private void TakeSkinOffer(float dt)
    {
        var skins = HeroSkinUnlockSystem.instance;
        if (skins?.heroSkinPanel is { ActiveSelf: true } && Wait(dt)) skins.HeroSkinUnlockButtonFun();
    }

    /// <summary>An offered weapon: TAKE IT, then its advertisement plays; true while the offer shows.</summary>
    private bool TakeWeaponOffer(float dt)
    {
        var weapons = HeroWeaponUnlockedUi.instance;
        if (weapons?.panelHeroWeaponUnlock is not { ActiveSelf: true }) return false;
        if (Wait(dt)) weapons.ButtonGetWeaponFun();
        return true;
    }

    /// <summary>The bonus offer: PLAY, which plays when its advertisement does and goes on to the next level when it fails.</summary>
    private void TakeBonusOffer(float dt)
    {
        var bonus = BonusLevelManager.instance;
        if (bonus?.bonusLevelPromptUi is { ActiveSelf: true } && Wait(dt)) bonus.BonusLevelRvButtonFun();
    }

    /// <summary>The bonus level's fight, then its exit once it shows.</summary>
    private void BonusFight(float dt)
    {
        var bonus = BonusLevelManager.instance;
        if (bonus?.bonusLevelExitButton is { ActiveInHierarchy: true })
        {
            if (Wait(dt)) bonus.EndBonusLevel();
            return;
        }
        Super();
        Fight(dt);
    }

    /// <summary>The rating prompt and the store's dialog that follows: a keen player rates five stars. True while either is up.</summary>
    private bool Rate(float dt)
    {
        var store = StoreReviewSdk.Instance;
        if (store.IsDialogShown)
        {
            if (Wait(dt))
            {
                store.Overlay!.Pick(5);
                store.Overlay.SubmitButton.OnClick.Invoke();
            }
            return true;
        }
        var review = AppReviewPromptManager.instance;
        if (review?.panelReviewPrompt is not { ActiveSelf: true }) return false;
        if (!Wait(dt)) return true;
        review.ButtonRatingFun();
        // Without a network the rating cannot go through: the player closes the panel.
        if (review.panelReviewPrompt.ActiveSelf) review.DisAppearReviewPanel();
        return true;
    }

    private bool Wait(float dt)
    {
        menuTimer += dt;
        if (menuTimer < menuPause) return false;
        menuTimer = 0f;
        return true;
    }

    private void Finish(bool success, bool press = true)
    {
        ended = true;
        attempts++;
        if (success) won++;
        else lost++;
        if (success && reviveUsed) saved++;
        actionAttemptDone?.Invoke(success);
        if (press) Press(start: false, next: success);
    }

    private static void Press(bool start, bool next = false)
    {
        var ui = UiManage.instance;
        var states = GameStatesControl.instance;
        if (start)
        {
            if (ui != null) ui.StartButtonFun();
            else states?.ChangeGameStateTo(GameStates.GameStart);
            return;
        }
        if (ui != null)
        {
            if (next) ui.NextButtonFun();
            else ui.RestartButtonFun();
            return;
        }
        if (next) GameManagementMain.instance?.NextLevelUpdate();
        LevelManager.instance?.LevelReset();
        states?.ChangeGameStateTo(GameStates.MenuIdle);
    }

    private void WatchHealth()
    {
        var health = ReferenceMaster.instance?.heroHealth;
        if (health == null) return;
        float share = health.isDead ? 0f : health.currentHeath / MathF.Max(1f, health.maxHealthApp);
        if (share < lowestHealth) lowestHealth = share;
    }

    private void Fight(float dt)
    {
        hero ??= ReferenceMaster.instance?.heroAnimControl?.GetComponent<HeroMover>();
        if (hero == null) return;
        attack ??= hero.GetComponent<HeroAttackDodge>();
        commandTimer -= dt;
        if (skill.Skill == AutoplaySkill.Random)
        {
            if (commandTimer > 0f) return;
            Command(hand.NextDouble() < 0.5 ? -1f : 1f);
            return;
        }
        // A person keeps watching while the hand rests; the bot looks only when it can act.
        if (commandTimer > 0f && !skill.Human) return;

        float x = hero.Transform.Position.X;
        float reach = attack?.heroAttackRange ?? 2f;

        threat = null;
        float side = Danger(x, dt);
        if (side == 0f) side = Blade(x, reach + 1f);
        if (side == 0f) side = Target(x, reach);
        if (side == 0f) side = Pickup(x, reach + 1.5f);
        if (skill.Human && !Reacted(dt)) return;
        if (side == 0f || commandTimer > 0f) return;
        if (skill.Human && hand.NextDouble() < skill.WrongSide) side = -side;
        Command(side);
    }

    /// <summary>Whether the reaction to the threat in sight is over; a new threat draws a new reaction.</summary>
    private bool Reacted(float dt)
    {
        if (threat == null)
        {
            threatSeen = null;
            return false;
        }
        // Once noticed, an enemy stays noticed when the eye goes to another and back.
        if (noticed.Contains(threat)) return true;
        if (!ReferenceEquals(threat, threatSeen))
        {
            threatSeen = threat;
            reactionLeft = skill.DrawReaction(hand);
        }
        reactionLeft -= dt;
        if (reactionLeft > 0f) return false;
        noticed.Add(threat);
        return true;
    }

    private void Command(float side)
    {
        // Through the pads when they are the controls, as a player's thumb would.
        var pads = InputTouchModeControl.instance;
        if (pads is { inputTouchModeCurrent: InputTouchMode.Tap }) { if (side > 0f) pads.RightTapButtonFun(); else pads.LeftTapButtonFun(); }
        else hero!.EvaluateInputAndTakeAction(side > 0f ? 1f : -1f);
        commandTimer = commandInterval;
    }

    /// <summary>Whether a person fails to see this red zone; drawn once while it shows.</summary>
    private bool Unseen(SceneObject zone)
    {
        if (!skill.Human) return false;
        if (!zonesSeen.TryGetValue(zone, out bool missed))
        {
            missed = hand.NextDouble() < skill.MissZone;
            zonesSeen[zone] = missed;
        }
        return missed;
    }

    private void Forget(SceneObject? zone)
    {
        if (zone == null || !skill.Human) return;
        // The next swing or throw marks the zone afresh.
        zonesSeen.Remove(zone);
        noticed.Remove(zone);
    }

    /// <summary>The side to move to when the hero stands in a marked zone, once the warning has been seen.</summary>
    private float Danger(float x, float dt)
    {
        float away = 0f;
        Runtime.FindAll(explosives);
        for (int i = 0; i < explosives.Count && away == 0f; i++)
        {
            var e = explosives[i];
            var zone = e.redZone;
            if (zone == null || !zone.ActiveSelf)
            {
                Forget(zone);
                continue;
            }
            float zx = zone.Transform.Position.X;
            if (MathF.Abs(zx - x) > e.explosionRange + 0.3f || Unseen(zone)) continue;
            threat = zone;
            // Toward the thrower: out of the blast and closer to the one who threw it.
            float owner = e.enemyAttackSystem?.Transform.Position.X ?? zx;
            away = owner >= x ? 1f : -1f;
            if (Blocked(x, away)) away = -away;
        }
        var current = LevelValuesCurrent.instance;
        if (away == 0f && current != null)
        {
            away = HammerZone(current.enemyAliveCurrentLevel, x);
            if (away == 0f) away = HammerZone(current.bossAliveCurrentLevel, x);
        }
        explosives.Clear();
        if (away == 0f)
        {
            warnedFor = 0f;
            return 0f;
        }
        warnedFor += dt;
        // A person's reaction is drawn per threat instead.
        return skill.Human || warnedFor >= reactionTime ? away : 0f;
    }

    /// <summary>Away from a swing whose red zone covers the hero; the dodge keeps facing the swinger.</summary>
    private float HammerZone(List<SceneObject> list, float x)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var a = list[i].GetComponent<EnemyAttackSystem>();
            if (a == null || a.hammerRedZone == null) continue;
            if (!a.hammerRedZone.ActiveSelf)
            {
                Forget(a.hammerRedZone);
                continue;
            }
            float ex = a.Transform.Position.X;
            if (MathF.Abs(ex - x) > a.enemyAttackRange + 0.2f || Unseen(a.hammerRedZone)) continue;
            threat = a.hammerRedZone;
            return ex > x ? -1f : 1f;
        }
        return 0f;
    }

    /// <summary>Toward a blade flying at the hero, so the attack step knocks it away.</summary>
    private float Blade(float x, float within)
    {
        float side = 0f, best = within;
        Runtime.FindAll(blades);
        for (int i = 0; i < blades.Count; i++)
        {
            var b = blades[i];
            if (!b.running) continue;
            var p = b.Transform.Position;
            float d = p.X - x;
            bool coming = Vector3.Dot(b.Transform.Forward, new Vector3(-MathF.Sign(d), 0f, 0f)) > 0.5f;
            if (!coming || MathF.Abs(d) > best) continue;
            best = MathF.Abs(d);
            side = d > 0f ? 1f : -1f;
            threat = b;
        }
        blades.Clear();
        return side;
    }

    /// <summary>Toward a weapon pickup within <paramref name="within"/>, for an unarmed hero.</summary>
    private float Pickup(float x, float within)
    {
        if (HeroWeaponSystem.instance is not { heroWeaponCurrent: HeroWeapons.None }) return 0f;
        float side = 0f;
        Runtime.FindAll(pickups);
        for (int i = 0; i < pickups.Count && side == 0f; i++)
        {
            float d = pickups[i].Transform.Position.X - x;
            if (MathF.Abs(d) > within) continue;
            side = d > 0f ? 1f : -1f;
            threat = pickups[i];
        }
        pickups.Clear();
        return side;
    }

    /// <summary>The side of the nearest living enemy in reach, or of a distant one worth walking up to.</summary>
    private float Target(float x, float reach)
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return 0f;
        float nearest = float.PositiveInfinity, side = 0f;
        SceneObject? who = null;
        Nearest(current.enemyAliveCurrentLevel, x, ref nearest, ref side, ref who);
        Nearest(current.bossAliveCurrentLevel, x, ref nearest, ref side, ref who);
        if (side == 0f) return 0f;
        // Nobody in reach: walk up to an enemy that has stopped out of reach (a thrower); the spawn points follow.
        if (nearest > reach && !Standing(current, x, side, nearest)) return 0f;
        threat = who;
        return side;
    }

    private static void Nearest(List<SceneObject> list, float x, ref float nearest, ref float side, ref SceneObject? who)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            var h = e.GetComponent<EnemyHealth>();
            if (h == null || h.isDead) continue;
            float d = e.Transform.Position.X - x;
            if (MathF.Abs(d) >= nearest) continue;
            nearest = MathF.Abs(d);
            side = d > 0f ? 1f : -1f;
            who = e;
        }
    }

    private static bool Standing(LevelValuesCurrent current, float x, float side, float distance)
    {
        var list = current.enemyAliveCurrentLevel;
        for (int i = 0; i < list.Count; i++)
        {
            float d = list[i].Transform.Position.X - x;
            if (MathF.Sign(d) != side || MathF.Abs(MathF.Abs(d) - distance) > 0.01f) continue;
            var m = list[i].GetComponent<EnemyMover>();
            return m != null && !m.moving;
        }
        var bosses = current.bossAliveCurrentLevel;
        for (int i = 0; i < bosses.Count; i++)
        {
            var m = bosses[i].GetComponent<EnemyMover>();
            if (m != null && !m.moving) return true;
        }
        return false;
    }

    /// <summary>Whether an enemy stands close on <paramref name="side"/>, so a step that way would stop short.</summary>
    private static bool Blocked(float x, float side)
    {
        var current = LevelValuesCurrent.instance;
        if (current == null) return false;
        var list = current.enemyAliveCurrentLevel;
        for (int i = 0; i < list.Count; i++)
        {
            float d = (list[i].Transform.Position.X - x) * side;
            if (d > 0f && d < 1.8f) return true;
        }
        return false;
    }
}
