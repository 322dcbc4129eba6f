/*
 * Offers handlers of several shapes, public and private, without or with a string, float or int
 * argument, plus an iterator. Each appends its name, and any argument after a colon, to Calls, so
 * tests can compare firing order and values.
 */
using System.Collections;
using System.Collections.Generic;

namespace Sidestrike.Platform.Tests.Animation;

/// <summary>Receives clip events and writes down each call.</summary>
internal sealed class EventProbe : Component
{
    public List<string> Calls { get; } = new();

    public int Times(string call)
    {
        int n = 0;
        foreach (var c in Calls)
            if (c == call) n++;
        return n;
    }

    public void Begin() => Calls.Add("Begin");
    public void A() => Calls.Add("A");
    public void B() => Calls.Add("B");
    public void End() => Calls.Add("End");
    public void Zero() => Calls.Add("Zero");
    public void HeroHitEnemy() => Calls.Add("HeroHitEnemy");
    public void Text(string value) => Calls.Add("Text:" + value);
    /// <summary>
    /// The invariant culture keeps the decimal point the same on machines with other locales.
    /// </summary>
    public void Number(float value) => Calls.Add("Number:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void Count(int value) => Calls.Add("Count:" + value);

    private void Hidden() => Calls.Add("Hidden");

    /// <summary>
    /// As an iterator, it records nothing until something steps it; "Later:end" needs a second
    /// step.
    /// </summary>
    private IEnumerator Later()
    {
        Calls.Add("Later:begin");
        yield return null;
        Calls.Add("Later:end");
    }
}
