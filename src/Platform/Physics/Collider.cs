/*
 * Base component type through which Rigidbody finds shapes for its mass box.
 */
namespace Sidestrike.Platform;

public abstract class Collider : Component
{
}
