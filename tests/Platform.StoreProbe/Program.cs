using System;
using System.Globalization;
using Sidestrike.Platform;

// Writes or reads preferences or holds a data folder, so tests can check what a separate process sees and
// what a killed one leaves behind.
bool set = args.Length == 4 && args[0] == "set";
bool get = args.Length == 3 && args[0] == "get";
bool burst = args.Length == 2 && args[0] == "burst";
bool hold = args.Length == 2 && args[0] == "hold";
if (!set && !get && !burst && !hold)
{
    Console.Error.WriteLine("usage: set <folder> <key> <value> | get <folder> <key> | burst <folder> | hold <folder>");
    return 2;
}

using var log = new PlatformLog(echoToConsole: false);
// Keep stdout for the value alone.
log.LineWritten += line => Console.Error.WriteLine(line);
if (hold)
{
    // Holds the folder as a running game does, until stdin closes.
    using DataFolderAccess? access = DataFolder.Resolve(args[1], log);
    Console.Out.WriteLine(access is { IsReadOnly: false } ? "held" : "not held");
    Console.Out.Flush();
    Console.In.ReadToEnd();
    return 0;
}

using PreferenceStore store = PreferenceStore.Open(args[1], log);
if (burst)
{
    // Rounds of writes until killed: each round writes every key, then "round", then reports the round on stdout.
    for (int round = store.GetInt("round") + 1; ; round++)
    {
        for (int k = 0; k < 8; k++)
        {
            store.SetInt("key-" + k.ToString(CultureInfo.InvariantCulture), round);
            store.SetString("text-" + k.ToString(CultureInfo.InvariantCulture), new string((char)('a' + round % 26), 200 + round % 300));
        }

        store.SetInt("round", round);
        Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }
}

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
