using System;
using System.Runtime.ExceptionServices;

namespace Sidestrike.Platform;

/// <summary>Calls one UI listener so that its failure is reported and the others still run.</summary>
internal static class UiListener
{
    public static void Call(Action listener)
    {
        try { listener(); }
        catch (Exception e) { Report(e); }
    }

    public static void Call<T>(Action<T> listener, T value)
    {
        try { listener(value); }
        catch (Exception e) { Report(e); }
    }

    private static void Report(Exception e)
    {
        if (Runtime.HasCurrent) Runtime.Current.HandleException(e, null, "UI listener");
        else ExceptionDispatchInfo.Capture(e).Throw();
    }
}
