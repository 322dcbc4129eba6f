using Sidestrike.Platform;
using Sidestrike.Platform.Raylib;

namespace Sidestrike.Game.Tests.Support;

/// <summary>The game in a real window played by a script: the window gives the screen's size, the script all the rest.</summary>
public sealed class ScriptedWindowInput(RaylibInputSource window, ScriptedInput script) : IInputSource
{
    public void Poll(InputState state)
    {
        window.Poll(state);
        int width = state.ScreenWidth, height = state.ScreenHeight;
        script.Poll(state);
        state.ScreenWidth = width;
        state.ScreenHeight = height;
    }
}
