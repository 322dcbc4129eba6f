/*
 * Ranks the shapes so that ShapeOverlap.Test can order a pair.
 */
namespace Sidestrike.Platform;

internal enum ShapeKind { Box, Sphere, Capsule }
