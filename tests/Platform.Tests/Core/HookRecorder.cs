/*
 * Two startup hooks append to a shared static list, declared opposite to their order numbers so
 * source order can't pass for hook order.
 */
using System.Collections.Generic;

namespace Sidestrike.Platform.Tests.Core;

public static class HookRecorder
{
    public static List<string> Calls { get; } = new();

    [StartupHook(2)]
    private static void Second() => Calls.Add("second");

    [StartupHook(1)]
    private static void First() => Calls.Add("first");
}
