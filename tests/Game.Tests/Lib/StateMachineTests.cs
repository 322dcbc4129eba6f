/*
 * Checks three state holders: the static GameStateManager, StateMate and StateStation. A switch is
 * tried and the tests then look at the current state, the order in which callbacks ran and the
 * lines logged, because a refused switch shows up there and not as an exception. StateMate
 * switches by exit callbacks, transition callbacks, an optional log line and entry callbacks, and
 * can also turn scene objects on and off per state. Logs are cleared after setup wherever a test
 * counts lines.
 */
using System.Collections.Generic;
using System.Linq;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class StateMachineTests
{
    private static int Lines(HeadlessHost host, LogLevel level) => host.Runtime.Log.Lines.Count(l => l.Level == level);

    [Fact]
    public void TheGameStateManagerFollowsItsTable()
    {
        using var host = HeadlessHost.Create(seed: 1);
        host.Spawn<GameStateManager>();
        host.Runtime.Log.ClearCaptured();

        // Init to Fail is not in the table, so the request is dropped without a log line and the
        // state stays Init.
        GameStateManager.RequestSwitch(GameState.Fail);
        Assert.Equal(GameState.Init, GameStateManager.State);
        Assert.Empty(host.Runtime.Log.Lines);

        GameStateManager.RequestSwitch(GameState.Action);
        Assert.True(GameStateManager.inAction);
        Assert.Equal("Switching from Init to Action", Assert.Single(host.Runtime.Log.Lines).Message);

        GameStateManager.RequestSwitch(GameState.Success);
        // Action can be entered from Init but not from Success, so this request changes nothing.
        GameStateManager.RequestSwitch(GameState.Action);
        Assert.Equal(GameState.Success, GameStateManager.State);
    }

    [Fact]
    public void ASwitchRunsExitTransitionLogAndEntryInThatOrder()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var calls = new List<string>();
        // Log lines go into the same list as the callbacks, which lets one comparison check where
        // the log falls in the order.
        host.Runtime.Log.LineWritten += l => calls.Add("log");
        var mate = new StateMate<GameState>(GameState.Init, true, true) { logStateSwitches = true };
        mate.AddTransition(GameState.Init, GameState.Upgrade, () => calls.Add("transition"));
        mate.AddStateExitCallback(GameState.Init, () => calls.Add("exit"));
        mate.AddStateEntryCallback(GameState.Upgrade, () => calls.Add("entry"));
        // Adds to the transition that already exists, so both callbacks run, in the order they
        // were added. A second AddTransition for the same pair would be refused instead.
        mate.AddTranstionCallback(GameState.Init, GameState.Upgrade, () => calls.Add("transition 2"));

        Assert.True(mate.SwitchState(GameState.Upgrade));

        Assert.Equal(new[] { "exit", "transition", "transition 2", "log", "entry" }, calls);
        Assert.Equal(GameState.Upgrade, mate.CurrentState);
    }

    [Fact]
    public void ADuplicateTransitionIsRefusedAndKeepsTheFirstCallback()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var calls = new List<string>();
        var mate = new StateMate<GameState>(GameState.Init, true, true);
        mate.AddTransition(GameState.Init, GameState.Action, () => calls.Add("first"));

        // The refused call loses its callback as well, so only "first" runs on the switch.
        mate.AddTransition(GameState.Init, GameState.Action, () => calls.Add("second"));
        mate.SwitchState(GameState.Action);

        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Transition Already Exists Init=>Action"));
        Assert.Equal(new[] { "first" }, calls);
    }

    [Fact]
    public void AnObjectListedUnderTwoStatesStaysActiveInEither()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var shared = new SceneObject(host.Runtime, "shared");
        var onlyInit = new SceneObject(host.Runtime, "init");
        var onlyAction = new SceneObject(host.Runtime, "action");
        // With false as the second argument, the switches below work although no transition was
        // added.
        var mate = new StateMate<GameState>(GameState.Init, false, true);
        mate.AddStateWithEnableList(GameState.Init, new[] { shared, onlyInit });
        // The shared object is in both lists. If the old state's objects were switched off after
        // the new state's were switched on, it would end up inactive.
        mate.AddStateWithEnableList(GameState.Action, new[] { onlyAction, shared });

        mate.SwitchState(GameState.Action);
        Assert.Equal((true, false, true), (shared.ActiveSelf, onlyInit.ActiveSelf, onlyAction.ActiveSelf));

        mate.SwitchState(GameState.Init);
        Assert.Equal((true, true, false), (shared.ActiveSelf, onlyInit.ActiveSelf, onlyAction.ActiveSelf));
    }

    [Fact]
    public void SwitchingToTheCurrentStateRunsItsCallbacksWhenAllowed()
    {
        using var host = HeadlessHost.Create(seed: 1);
        int entries = 0, exits = 0;
        var mate = new StateMate<GameState>(GameState.Fail, false, true);
        mate.AddStateEntryCallback(GameState.Fail, () => entries++);
        mate.AddStateExitCallback(GameState.Fail, () => exits++);

        // Going from Fail to Fail counts as a full switch: it returns true and runs exit and entry
        // once each.
        Assert.True(mate.SwitchState(GameState.Fail));
        Assert.Equal((1, 1), (entries, exits));
    }

    [Fact]
    public void StatesWithoutABoardAreReportedAndNothingChanges()
    {
        using var host = HeadlessHost.Create(seed: 1);
        // With false as the last argument, states are not there until they are added, so only Init
        // is known here; a null object list is accepted for it.
        var mate = new StateMate<GameState>(GameState.Init, false, false);
        mate.AddStateWithEnableList(GameState.Init, null);
        host.Runtime.Log.ClearCaptured();

        mate.AddTransition(GameState.Action, GameState.Init, null);
        mate.AddStateEntryCallback(GameState.Fail, () => { });
        mate.AddTranstionCallback(GameState.Init, GameState.Success, () => { });

        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Action state dont exist"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Fail state dont exist"));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Transition doesnt Exists Init=>Success"));
        Assert.False(mate.SwitchState(GameState.Upgrade));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Upgrade state dont exist"));
        Assert.Equal(GameState.Init, mate.CurrentState);
        // One error for each of the four failed calls: the transition, the entry callback, the
        // transition callback and the switch.
        Assert.Equal(4, Lines(host, LogLevel.Error));
    }

    [Fact]
    public void AStateStationRunsTheTransitionThenItsEvent()
    {
        using var host = HeadlessHost.Create(seed: 1);
        var calls = new List<string>();
        var station = new StateStation<GameState>(GameState.Init);
        station.onTransition += (from, to) => calls.Add($"event {from}>{to}");
        station.Transition(GameState.Init, GameState.Action, () => calls.Add("one"));
        // Unlike StateMate, a station accepts the same pair again and runs both callbacks,
        // followed by its event.
        station.Transition(GameState.Init, GameState.Action, () => calls.Add("two"));

        station.Set(GameState.Action);
        // No transition leads back from Action, so this logs an error, raises no event and leaves
        // the state at Action.
        station.Set(GameState.Init);

        Assert.Equal(new[] { "one", "two", "event Init>Action" }, calls);
        Assert.Equal(GameState.Action, station.currentState);
        Assert.True(host.Runtime.Log.Contains(LogLevel.Error, "Transition Action => Init not defined"));
    }
}
