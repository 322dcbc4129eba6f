/*
 * Chooses whether SetSizeWithCurrentAnchors rewrites the X or Y of SizeDelta.
 */
namespace Sidestrike.Platform;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
