using System;
using System.Collections.Generic;
using System.Numerics;
using Sidestrike.Game.Flow;
using Sidestrike.Game.Progression;
using Sidestrike.Game.Scenes;
using Sidestrike.Platform;

namespace Sidestrike.Game.Autoplay;

/// <summary>
/// The real game scene driven by seeded random input: taps (half of them on a live button, so menus, fights,
/// pop-ups and advertisements are all reached), drags, holds, keys and window sizes from 1×1 to 5000×5000, with the
/// game's invariants checked after every frame.
/// </summary>
public static class RandomInputRun
{
    // The states each state may hand over to: the flow's own follow-ups, the revive back into the fight, the bonus
    // level after a won level, and the menu from the result, the bonus level, the saved-progress prompt and the pause menu.
    private static readonly Dictionary<GameStates, GameStates[]> FollowUps = new()
    {
        [GameStates.MenuIdle] = [GameStates.MenuIdle, GameStates.GameStart],
        [GameStates.GameStart] = [GameStates.LevelStart],
        [GameStates.LevelStart] = [GameStates.GamePlay],
        [GameStates.GamePlay] = [GameStates.LevelResult, GameStates.MenuIdle],
        [GameStates.LevelResult] = [GameStates.LevelEnd],
        [GameStates.LevelEnd] = [GameStates.MenuIdle, GameStates.GamePlay, GameStates.BonusLevel],
        [GameStates.BonusLevel] = [GameStates.MenuIdle],
    };

    // The player's keys first, so they come up often; the rest of the keyboard now and then.
    private static readonly Key[] PlayerKeys = [Key.A, Key.D, Key.S, Key.Left, Key.Right, Key.Escape, Key.Space, Key.Enter];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private const string QuitGameButton = "Quit Game Button", QuitToMenuButton = "Quit To Menu Button";

    /// <summary>Boots the game scene on <paramref name="host"/> and plays <paramref name="events"/> random events.</summary>
    /// <param name="violation">Hears each broken invariant as it happens, with the frame it happened on.</param>
    /// <param name="afterEvent">Hears the count of events played after each one.</param>
    public static RandomInputResult Play(HeadlessHost host, int events, int seed, Action<string>? violation = null, Action<int>? afterEvent = null)
    {
        var runtime = host.Runtime;
        var rng = new Random(seed);
        int exceptions = 0, violations = 0, ads = 0;
        var visited = new HashSet<GameStates>();
        void Broken(string what)
        {
            violations++;
            violation?.Invoke("frame " + runtime.Clock.FrameCount + ": " + what);
        }
        runtime.Log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error && line.Message.Contains(" failed: ", StringComparison.Ordinal)) exceptions++;
        };

        GameScene.Register(runtime);
        host.Boot(GameScene.BuildIndex);
        host.Tick();
        var states = GameStatesControl.instance!;
        var last = states.gameStateCurrent;
        visited.Add(last);
        foreach (var state in FollowUps.Keys) Hear(states, state, entered =>
        {
            if (Array.IndexOf(FollowUps[last], entered) < 0) Broken($"{last} went to {entered}");
            last = entered;
            visited.Add(entered);
        });

        var buttons = new List<Button>();
        int width = 1280, height = 720;
        var adsKit = TamselKit.Ads;
        bool adShown = false;
        for (int e = 0; e < events; e++)
        {
            int frames = Queue(host.Input, rng, buttons, runtime, ref width, ref height);
            for (int f = 0; f < frames; f++)
            {
                host.Tick();
                if (adsKit.Active != null && !adShown) ads++;
                adShown = adsKit.Active != null;
                Check(runtime, adShown, Broken);
            }
            afterEvent?.Invoke(e + 1);
        }
        return new RandomInputResult(events, runtime.Clock.FrameCount, exceptions, violations, visited.Count, ads);
    }

    /// <summary>Queues one random event and returns how many frames it and the pause after it take.</summary>
    private static int Queue(ScriptedInput input, Random rng, List<Button> buttons, Runtime runtime, ref int width, ref int height)
    {
        int pause = rng.Next(0, 12);
        double pick = rng.NextDouble();
        var point = new Vector2(rng.NextSingle() * width, rng.NextSingle() * height);
        if (pick < 0.45)
        {
            // Half the taps find a button the player could press now; a pointer never lands outside the window.
            if (rng.Next(2) == 0 && LiveButton(runtime, rng, buttons) is { } b)
            {
                var r = b.RectTransform.Rect;
                var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
                if (centre.X >= 0f && centre.Y >= 0f && centre.X < width && centre.Y < height) point = centre;
            }
            input.Tap(point.X, point.Y);
            return 2 + pause;
        }
        if (pick < 0.6)
        {
            int steps = rng.Next(1, 20);
            input.Drag(point, new Vector2(rng.NextSingle() * width, rng.NextSingle() * height), steps);
            return steps + 2 + pause;
        }
        if (pick < 0.7)
        {
            int held = rng.Next(5, 90);
            input.Press(point.X, point.Y).Wait(held).Release();
            return held + 2 + pause;
        }
        if (pick < 0.97)
        {
            var key = rng.Next(4) == 0 ? AllKeys[rng.Next(AllKeys.Length)] : PlayerKeys[rng.Next(PlayerKeys.Length)];
            int held = rng.Next(1, 8);
            input.KeyDown(key).Wait(held - 1).KeyUp(key);
            return held + 1 + pause;
        }
        // Sizes from a 1×1 sliver to 5000×5000, landscape and portrait alike.
        width = Side(rng);
        height = Side(rng);
        input.SetScreen(width, height).Wait(1);
        return 1 + pause;
    }

    private static int Side(Random rng) => rng.Next(6) switch
    {
        0 => 1,
        1 => 5000,
        2 => rng.Next(1, 5001),
        _ => rng.Next(320, 2561),
    };

    private static Button? LiveButton(Runtime runtime, Random rng, List<Button> buttons)
    {
        buttons.Clear();
        foreach (var o in runtime.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var b = o.GetComponent<Button>();
            // The pause menu's ways out are left to blind taps: aimed at, they would end nearly every fight before
            // its result (and QUIT GAME ends a real run, where here it would only leave the fight frozen).
            if (b != null && b.IsInteractable() && o.Name is not (QuitGameButton or QuitToMenuButton)) buttons.Add(b);
        }
        return buttons.Count == 0 ? null : buttons[rng.Next(buttons.Count)];
    }

    private static void Check(Runtime runtime, bool adShown, Action<string> broken)
    {
        foreach (var o in runtime.Objects)
        {
            if (o.IsDestroyed) continue;
            var t = o.Transform;
            if (!Finite(t.LocalPosition) || !Finite(t.LocalScale) || !Finite(t.LocalRotation))
                broken($"{o.Name} has a transform that is not finite");
        }
        if (AccountsManager.instance is { } accounts)
        {
            float stored = Prefs.GetFloat(AccountsManager.BalanceKey, 0f);
            if (accounts.balanceCurrent < 0f) broken($"balance {accounts.balanceCurrent} below 0");
            if (accounts.balanceCurrent != stored) broken($"balance {accounts.balanceCurrent} but {stored} stored");
        }
        // The pause veil freezes the fight on purpose, with its RESUME on screen.
        bool paused = UiManage.instance?.panelGamePlay?.GetComponent<PauseControl>()?.IsPaused ?? false;
        if (Time.TimeScale == 0f && !adShown && !paused) broken("time frozen with no advertisement or pause veil on screen");
    }

    private static void Hear(GameStatesControl s, GameStates state, Action<GameStates> entered)
    {
        Action a = () => entered(state);
        switch (state)
        {
            case GameStates.MenuIdle: s.actionMenuIdle += a; break;
            case GameStates.GameStart: s.actionGameStart += a; break;
            case GameStates.LevelStart: s.actionLevelStart += a; break;
            case GameStates.GamePlay: s.actionGamePlay += a; break;
            case GameStates.LevelResult: s.actionLevelResult += a; break;
            case GameStates.LevelEnd: s.actionLevelEnd += a; break;
            case GameStates.BonusLevel: s.actionBonusLevel += a; break;
        }
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
