/*
 * Tells ProductAnalytics.AddProgressionEvent which status text to record; unlisted values give
 * "fail".
 */
namespace Sidestrike.Platform;

public enum ProgressionStatus { Start, Complete, Fail }
