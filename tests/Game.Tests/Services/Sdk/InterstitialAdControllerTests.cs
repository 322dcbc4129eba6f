/*
 * Checks that an interstitial request made through the wrapper ends in one callback, whether it is
 * shown, not filled or refused for coming too soon.
 */
using KavoSdk;
using Sidestrike.Platform;
using Xunit;

namespace Sidestrike.Game.Tests.Services.Sdk;

public sealed class InterstitialAdControllerTests
{
    [Theory]
    [InlineData(AdsMode.Ok, 0f, "closed")]
    [InlineData(AdsMode.NoFill, 0f, "failed")]
    [InlineData(AdsMode.Ok, 15f, "failed")]
    public void Interstitial_ends_with_exactly_one_callback(AdsMode mode, float spacing, string outcome)
    {
        using var w = new SdkWorld(mode);
        w.Ads.MinimumSecondsBetweenInterstitials = spacing;
        if (spacing > 0f)
        {
            // Shows and closes a first advertisement, so the tested request falls within the 15
            // seconds of spacing and fails.
            KavoTamselKitWrapper.InterstitialAd.ShowInterstitialAd(null, null);
            w.Host.TickSeconds(2.1f);
            w.Ads.Close();
        }
        KavoTamselKitWrapper.InterstitialAd.ShowInterstitialAd(w.Note("failed"), w.Note("closed"));
        w.Host.TickSeconds(2.1f);
        w.Ads.Close();
        Assert.Equal(new[] { outcome }, w.Calls);
    }
}
