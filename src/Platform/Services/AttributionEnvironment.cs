/*
 * Selects the sandbox or production side when an AttributionConfig is constructed.
 */
namespace Sidestrike.Platform;

public enum AttributionEnvironment { Sandbox = 0, Production = 1 }
