/*
 * Lists the answers ProductAnalytics can hand to a tracking listener.
 */
namespace Sidestrike.Platform;

public enum TrackingAuthorizationStatus { NotDetermined, Restricted, Denied, Authorized }
