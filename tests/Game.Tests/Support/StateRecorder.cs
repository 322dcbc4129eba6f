using System.Collections.Generic;
using Sidestrike.Game.Flow;

namespace Sidestrike.Game.Tests.Support;

/// <summary>Hears every state list of a game-state control and notes each state as it is entered, in order.</summary>
public sealed class StateRecorder
{
    private readonly List<string> entered = new();

    /// <summary>Subscribe before the control starts to hear its first menu too.</summary>
    public StateRecorder(GameStatesControl states)
    {
        states.actionMenuIdle += () => entered.Add(nameof(GameStates.MenuIdle));
        states.actionGameStart += () => entered.Add(nameof(GameStates.GameStart));
        states.actionLevelStart += () => entered.Add(nameof(GameStates.LevelStart));
        states.actionGamePlay += () => entered.Add(nameof(GameStates.GamePlay));
        states.actionLevelResult += () => entered.Add(nameof(GameStates.LevelResult));
        states.actionLevelEnd += () => entered.Add(nameof(GameStates.LevelEnd));
        states.actionBonusLevel += () => entered.Add(nameof(GameStates.BonusLevel));
    }

    public List<string> Entered => new(entered);
}
