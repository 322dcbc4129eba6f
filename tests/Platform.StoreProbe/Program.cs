using System;
using Sidestrike.Platform;

// Writes or reads one preference, so tests can check what a separate process sees.
bool set = args.Length == 4 && args[0] == "set";
bool get = args.Length == 3 && args[0] == "get";
if (!set && !get)
{
    Console.Error.WriteLine("usage: set <folder> <key> <value> | get <folder> <key>");
    return 2;
}

using var log = new PlatformLog(echoToConsole: false);
// Keep stdout for the value alone.
log.LineWritten += line => Console.Error.WriteLine(line);
using PreferenceStore store = PreferenceStore.Open(args[1], log);
if (set)
{
    store.SetString(args[2], args[3]);
    return 0;
}

if (!store.HasKey(args[2]))
{
    return 1;
}

Console.Out.Write(store.GetString(args[2]));
return 0;
