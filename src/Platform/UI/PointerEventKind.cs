/*
 * Names each pointer event, one value per method of the handler interfaces.
 */
namespace Sidestrike.Platform;

internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
}
