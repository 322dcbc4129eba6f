/*
 * A Probe whose order of -500 runs it ahead of plain Probes.
 */
namespace Sidestrike.Platform.Tests.Core;

[ExecutionOrder(-500)]
public sealed class EarlyProbe : Probe;
