/*
 * KitAds gives Rewarded and Interstitial one shared slot, Banner its own.
 */
namespace Sidestrike.Platform;

public enum AdFormat { Rewarded, Interstitial, Banner }
